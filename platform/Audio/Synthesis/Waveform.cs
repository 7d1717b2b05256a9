namespace Deadrows.Platform;

/// <summary>The shapes an oscillator draws.</summary>
public enum Waveform
{
    Sine,
    Square,

    /// <summary>A rising ramp: bright and buzzy.</summary>
    Saw,
    Triangle,
}
