namespace Deadrows.Platform;

/// <summary>Noise spectra: white is flat (hiss), pink falls 3 dB per octave (rain), brown 6 dB (rumble).</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
