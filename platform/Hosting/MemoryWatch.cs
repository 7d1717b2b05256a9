namespace Deadrows.Platform;

/// <summary>
/// The low-memory notice: looks at the memory load once per <see cref="CheckSeconds"/> of real time (never
/// every frame) and raises <see cref="LowMemory"/> when it reaches the high-load level. It is raised once
/// per episode: again only after the load has fallen clearly below the level.
/// </summary>
public sealed class MemoryWatch : EngineModule
{
    /// <summary>Real seconds between two looks at the memory load.</summary>
    public const float CheckSeconds = 1f;

    /// <summary>The share of the high-load level the use must fall under before the notice can come again.</summary>
    public const float RecoveredShare = 0.95f;

    private float sinceCheck;

    /// <summary>Where the figures come from; the garbage collector's by default (a look allocates a few hundred bytes).</summary>
    public Func<MemoryLoad> Source { get; set; } = MemoryLoad.FromGarbageCollector;

    /// <summary>True from a low-memory notice until the load has recovered.</summary>
    public bool IsLow { get; private set; }

    /// <summary>Raised at a frame's end when memory runs low.</summary>
    public event Action? LowMemory;

    protected internal override void FrameEnd()
    {
        sinceCheck += Runtime.Clock.UnscaledDelta;
        if (sinceCheck < CheckSeconds) return;
        sinceCheck = 0f;
        var load = Source();
        if (!IsLow && load.IsHigh)
        {
            IsLow = true;
            Runtime.Log.Warning($"Memory is low: {load.UsedBytes / (1024 * 1024)} MB in use, high-load level {load.HighLoadBytes / (1024 * 1024)} MB.");
            LowMemory?.Invoke();
        }
        else if (IsLow && load.UsedBytes < load.HighLoadBytes * (double)RecoveredShare)
        {
            IsLow = false;
        }
    }
}
