namespace Deadrows;

/// <summary>How a day stood when its recording ended: what a replay of it must reach again.</summary>
public sealed record DaySummary
{
    public int kills { get; init; }
    public int income { get; init; }
    public bool playerDead { get; init; }
    public float playerX { get; init; }
    public float playerY { get; init; }
    /// <summary>The live zombies' positions, x then y, in the order they joined.</summary>
    public float[] zombies { get; init; } = [];

    /// <summary>The running day now, or null outside a day scene.</summary>
    public static DaySummary? Of(DayState state)
    {
        if (!state.IsRunning) return null;
        var position = state.DayPlayer?.Transform.Position ?? default;
        var zombies = new List<float>(state.Zombies.Count * 2);
        foreach (var zombie in state.Zombies)
        {
            if (!EngineObject.IsAlive(zombie)) continue;
            var at = zombie.Transform.Position;
            zombies.Add(at.X);
            zombies.Add(at.Y);
        }
        return new DaySummary
        {
            kills = state.zombieKillCount,
            income = state.dayIncome,
            playerDead = state.DayPlayer is { isDead: true },
            playerX = position.X,
            playerY = position.Y,
            zombies = zombies.ToArray(),
        };
    }

    /// <summary>The same day's end, to the last bit of every position.</summary>
    public bool SameAs(DaySummary other) =>
        kills == other.kills && income == other.income && playerDead == other.playerDead
        && playerX.Equals(other.playerX) && playerY.Equals(other.playerY) && zombies.AsSpan().SequenceEqual(other.zombies);
}
