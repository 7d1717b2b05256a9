using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>A part that counts the rays striking it, at a set resistance.</summary>
public sealed class ShotTargetPart : Behaviour, IShotTarget
{
    public float resistance;
    public int hits;
    public float lastDamage;

    public float Resistance => resistance;

    public void TakeHit(Weapon weapon, Vector2 direction, Vector2 contactPoint)
    {
        hits++;
        lastDamage = weapon.damage;
    }
}
