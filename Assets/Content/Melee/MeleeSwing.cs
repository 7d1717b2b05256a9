namespace Deadrows.Content.Melee;

/// <summary>How a weapon is swung: a stab, a chop from above, a flat sweep, or a chainsaw's shoving thrust.</summary>
public enum MeleeSwing
{
    Stab,
    Chop,
    Sweep,
    Thrust,
}
