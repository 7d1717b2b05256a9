namespace Deadrows.Platform;

/// <summary>Yield to resume after unscaled seconds; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
