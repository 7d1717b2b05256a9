namespace Deadrows;

/// <summary>The rig of the worn suit, with the suit's statistics.</summary>
public sealed class PlayerBody : Behaviour
{
    public float armor;
    public float strength;
    public float speed;
    public int kick;
    public float vomitResistance;
    public float backlashChance;
    public float backlashDamage;
}
