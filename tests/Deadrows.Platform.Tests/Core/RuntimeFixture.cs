using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

/// <summary>A fresh headless runtime per test, with a runner at 50 frames per second (one fixed step a frame).</summary>
public abstract class RuntimeFixture : IDisposable
{
    protected RuntimeFixture()
    {
        Runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        Runner = new HeadlessRunner(Runtime, Clock.FixedStep);
    }

    protected GameRuntime Runtime { get; }

    protected HeadlessRunner Runner { get; }

    protected void Frames(int count) => Runner.RunFrames(count);

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
