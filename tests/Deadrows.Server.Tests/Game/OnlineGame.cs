using System.Diagnostics;
using Deadrows.Platform;

namespace Deadrows.Server.Tests.Game;

/// <summary>A headless runtime pointed at a service as the game points itself at start-up; frames run in real time so answers arrive.</summary>
public sealed class OnlineGame : IDisposable
{
    private readonly HeadlessRunner runner;

    public OnlineGame(string endpoint)
    {
        Runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        runner = new HeadlessRunner(Runtime);
        Api.endpoint = endpoint;
        OnlineEndpoints.Apply(Runtime);
    }

    public GameRuntime Runtime { get; }

    public void RunFrames(int frames) => runner.RunFrames(frames);

    /// <summary>Runs frames until the condition holds or ten seconds pass.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed.TotalSeconds < 10)
        {
            runner.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
    }
}
