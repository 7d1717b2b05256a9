namespace Deadrows;

/// <summary>How hard the battle music plays: between waves, during a wave, during the day's last wave.</summary>
public enum BattleIntensity
{
    Rest,
    Fight,
    Final,
}
