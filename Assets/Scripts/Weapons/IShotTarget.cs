namespace Deadrows;

/// <summary>What a gun's ray strikes on the shootable layers: it takes the hit and spends the ray's budget by its resistance.</summary>
public interface IShotTarget
{
    float Resistance { get; }

    void TakeHit(Weapon weapon, Vector2 direction, Vector2 contactPoint);
}
