namespace Deadrows;

/// <summary>What a gun throws that hurts with the gun's own damage (a flame, a burning round): the gun hands itself over as it throws.</summary>
public interface IGunProjectile
{
    void ThrownBy(Weapon gun);
}
