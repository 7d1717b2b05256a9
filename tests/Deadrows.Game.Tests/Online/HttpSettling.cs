using System.Diagnostics;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>
/// Runs real-time frames until the runtime's web requests have all ended and their answers were applied.
/// The wait ends as soon as they have; its cap is generous because on a machine loaded by tests running side
/// by side the thread pool can be slow to run a request's time-out or answer.
/// </summary>
internal static class HttpSettling
{
    public static void RunUntilAnswered(GameRuntime runtime, HeadlessRunner runner, double seconds = 30)
    {
        var http = runtime.Module<HttpService>();
        var waited = Stopwatch.StartNew();
        do
        {
            runner.RunFrames(1);
            Thread.Sleep(1);
        }
        while (http.PendingCount > 0 && waited.Elapsed.TotalSeconds < seconds);
        runner.RunFrames(2);
        Assert.Equal(0, http.PendingCount);
    }
}
