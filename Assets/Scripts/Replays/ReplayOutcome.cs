namespace Deadrows;

/// <summary>How a watched replay went: its frames, the day's end as recorded and as replayed, and why it stopped.</summary>
public sealed record ReplayOutcome(int Frames, DaySummary? Recorded, DaySummary? Replayed, ReplayEnd End)
{
    /// <summary>The replayed day ended where the recorded one did.</summary>
    public bool Matches => Recorded is not null && Replayed is not null && Recorded.SameAs(Replayed);
}
