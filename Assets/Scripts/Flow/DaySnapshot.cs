namespace Deadrows;

/// <summary>Where a day stands, for a run report: its waves, kills, income, the player and the street.</summary>
public sealed record DaySnapshot(
    bool IsPlayground,
    int Day,
    int WaveCount,
    int WaveTotal,
    int ZombieTotal,
    int Kills,
    int DayIncome,
    float PlayerHealth,
    bool PlayerDead,
    int LiveZombies,
    bool Finished,
    bool GameOver)
{
    /// <summary>The running day, or null when the scene has no day controller.</summary>
    public static DaySnapshot? Of(DayState state)
    {
        if (state.Running is not { } game) return null;
        var player = game.player;
        var dead = player is { isDead: true };
        return new DaySnapshot(
            game.isPlayground, game.day, game.waveCount, game.waveTotal, game.zombieTotal,
            state.zombieKillCount, state.dayIncome,
            dead ? player!.healthAtDeath : DO.Campaign.playerHealth, dead,
            game.zombies.Count, game.finished, game.gameOverCanvas is { ActiveSelf: true });
    }
}
