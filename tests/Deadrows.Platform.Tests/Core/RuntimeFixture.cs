using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

/// <summary>
/// A fresh headless runtime per test, with a runner at 50 frames per second (one fixed step a frame).
/// An exception the engine logs fails the test when the runtime is disposed, unless the test expects it.
/// </summary>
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

    /// <summary>For a test that throws on purpose: something was logged, and only exceptions with this message.</summary>
    protected void ExpectLoggedFailures(string message)
    {
        var logged = Runtime.TakeLoggedExceptions();
        Assert.NotEmpty(logged);
        Assert.All(logged, exception => Assert.Equal(message, exception.InnerException?.Message));
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
