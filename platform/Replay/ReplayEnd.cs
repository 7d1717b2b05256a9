namespace Deadrows.Platform;

/// <summary>Why a playback stopped.</summary>
public enum ReplayEnd
{
    /// <summary>Every recorded frame was played.</summary>
    Finished,

    /// <summary>The viewer left before the end.</summary>
    Left,
}
