using Deadrows.Platform;

namespace Deadrows.App;

/// <summary>--replay FILE: the recorded day from the start; a replay that cannot be played is said in one line.</summary>
internal static class ReplayLaunch
{
    /// <summary>Null when the replay plays; otherwise the line that says why it does not.</summary>
    public static string? Start(GameRuntime runtime, string path, bool headless)
    {
        var watch = runtime.Module<ReplayWatch>();
        // In a window the game goes on at the main menu; headless, the run ends with the replay.
        var refusal = watch.WatchFile(path, headless ? null : DayScenes.Main);
        return refusal switch
        {
            ReplayRefusal.None => null,
            ReplayRefusal.ReplayOtherVersion => $"The replay {path} was recorded by another version of the game; this is {Application.Version}, so it is not played.",
            ReplayRefusal.ReplayMissing => $"There is no replay to read at {path}.",
            _ => $"The replay {path} is damaged and cannot be played (the log says why).",
        };
    }
}
