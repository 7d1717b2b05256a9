using Deadrows.Platform;

namespace Deadrows.App;

/// <summary>The report's "replay": the frames played, why it stopped, and whether the day ended where it did when it was played.</summary>
internal static class ReplayReport
{
    public static Dictionary<string, object?> Of(ReplayOutcome outcome) => new()
    {
        ["frames"] = outcome.Frames,
        ["stoppedBy"] = outcome.End == ReplayEnd.Finished ? "end" : "viewer",
        ["sameEnd"] = outcome.Matches,
        ["recorded"] = outcome.Recorded,
        ["replayed"] = outcome.Replayed,
    };
}
