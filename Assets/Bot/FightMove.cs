namespace Deadrows;

/// <summary>What the bot does with its hands in a frame of the fight.</summary>
public readonly record struct FightMove(int Target, bool Fire, bool Reload, bool Kick, int Across, int Along)
{
    /// <summary>No target: -1.</summary>
    public const int NoTarget = -1;
}
