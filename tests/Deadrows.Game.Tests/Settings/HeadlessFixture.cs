using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>A fresh in-memory test runtime with a runner (60 frames a second unless told) and simulated clicks.</summary>
public abstract class HeadlessFixture : IDisposable
{
    protected HeadlessFixture(float frameSeconds = 1f / 60f)
    {
        Runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        Runner = new HeadlessRunner(Runtime, frameSeconds);
        Clicks = new SimulatedClicks(Runtime, Runner);
    }

    protected GameRuntime Runtime { get; }

    protected HeadlessRunner Runner { get; }

    internal SimulatedClicks Clicks { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
