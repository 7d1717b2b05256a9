namespace Deadrows;

/// <summary>Setting a body part alight, as flames and burning areas do.</summary>
public static class PartIgnition
{
    /// <summary>Whether a part can catch: not burning already, and not a part that takes less than full damage (armour, gear).</summary>
    public static bool CanCatch(BodyPart part) => !EngineObject.IsAlive(part.onFire) && part.damageRatio >= 1f;

    /// <summary>A copy of the fire on the part, burning with the given damage.</summary>
    public static void Light(BodyPart part, BodyPartFire fire, float damage)
    {
        part.onFire = EngineObject.Instantiate(fire, part.Transform);
        part.onFire.damage = damage;
    }
}
