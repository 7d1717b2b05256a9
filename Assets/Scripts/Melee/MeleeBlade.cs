namespace Deadrows;

/// <summary>The edge a swing animation moves: what it touches is struck by the weapon it belongs to.</summary>
public sealed class MeleeBlade : Behaviour
{
    public MeleeWeapon? weapon;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsAlive(weapon)) MeleeBlow.Strike(weapon, other);
    }
}
