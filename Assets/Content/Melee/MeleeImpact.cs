namespace Deadrows.Content.Melee;

/// <summary>How a weapon sounds when it lands.</summary>
public enum MeleeImpact
{
    Cut,
    Blunt,
    Chop,
    Saw,
}
