namespace Deadrows;

/// <summary>
/// Samples a sandbox run once every simulated minute into the report, so a long run shows whether the
/// street's objects and the heap stay bounded and whether anything went wrong on the way. The heap is
/// the one the latest collection left: forcing a full collection here would pause the very frames the
/// run measures.
/// </summary>
public sealed class SoakWatch
{
    public const float SampleEvery = 60f;

    private readonly GameRuntime runtime;
    private readonly List<SoakSample> samples;
    private int exceptions;
    private double next = SampleEvery;

    public SoakWatch(GameRuntime runtime, List<SoakSample> samples)
    {
        this.runtime = runtime;
        this.samples = samples;
        runtime.Log.ExceptionWritten += (_, _) => exceptions++;
    }

    /// <summary>Called every frame; takes a sample when the next minute of game time has come.</summary>
    public void Track()
    {
        var now = runtime.Clock.FrameTime;
        if (now < next) return;
        next += SampleEvery;
        var zombies = runtime.Module<DayState>().Zombies.Count;
        var objects = EngineObject.FindObjectsOfType<Transform>().Count;
        samples.Add(new SoakSample((int)Math.Round(now / SampleEvery), zombies, objects, Math.Round(HeapAfterLastCollection() / 1e6, 1), exceptions, runtime.Log.WarningCount));
    }

    /// <summary>What the latest collection kept (before any, what is allocated so far).</summary>
    private static long HeapAfterLastCollection()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        return info.Index == 0 ? GC.GetTotalMemory(forceFullCollection: false) : info.HeapSizeBytes - info.FragmentedBytes;
    }
}
