namespace Deadrows.Content.Zombies;

/// <summary>
/// How one body part takes damage: its share of a weapon's damage, how much a shot's penetration it
/// stops, the share of the zombie's health after which it breaks off, its addition to the knockback
/// roll, its chance to hang broken from the start, and whether it shows a growing wound.
/// </summary>
public sealed record PartNumbers(float DamageRatio, float Resistance, float BreakAfterShare, float KnockbackChance, float BrokenChance, bool Wounds);
