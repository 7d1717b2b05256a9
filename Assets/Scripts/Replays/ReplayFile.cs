namespace Deadrows;

/// <summary>
/// One recorded day as it is kept in the data folder's "Replays/": the game version, the day scene, the
/// generator's state (the seed), the three records the day started from (enciphered as their save files), the preferences,
/// how the loop stood, the input of every frame, and how the day stood when the recording ended.
/// </summary>
public sealed record ReplayFile
{
    public const int CurrentFormat = 1;

    public int format { get; init; } = CurrentFormat;
    public string version { get; init; } = string.Empty;
    public string scene { get; init; } = string.Empty;
    public string recordedUtc { get; init; } = string.Empty;
    public uint[] seed { get; init; } = [];
    public string player { get; init; } = string.Empty;
    public string campaign { get; init; } = string.Empty;
    public string playground { get; init; } = string.Empty;
    /// <summary>The preferences as the day found them (which pets come along, for one).</summary>
    public string preferences { get; init; } = string.Empty;
    public ReplayStart start { get; init; } = new();
    public int frameCount { get; init; }
    public byte[] frames { get; init; } = [];
    public DaySummary? end { get; init; }

    public ReplayTake Take => new(start, frames, frameCount);
}
