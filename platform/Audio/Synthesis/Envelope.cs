namespace Deadrows.Platform;

/// <summary>A loudness shape over time, 0..1, multiplied into a sound.</summary>
public abstract class Envelope
{
    /// <summary>The level at a time in seconds from the sound's start.</summary>
    public abstract double ValueAt(double time);

    /// <summary>Attack to 1, decay to the sustain level, hold until the release starts at holdSeconds, release to 0.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release, double holdSeconds) =>
        new AdsrEnvelope(attack, decay, sustain, release, holdSeconds);

    /// <summary>A short rise then an exponential fall: the level drops to 1/e every timeConstant seconds.</summary>
    public static Envelope Decay(double timeConstant, double attack = 0.001) => new DecayEnvelope(timeConstant, attack);
}
