namespace Deadrows.Platform;

/// <summary>Yield to resume a sequence after scaled seconds; it never elapses at time scale 0. Reusable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
