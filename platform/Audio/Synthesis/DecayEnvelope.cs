namespace Deadrows.Platform;

/// <summary>A fast linear rise (no click), then an exponential decay.</summary>
public sealed class DecayEnvelope(double timeConstant, double attack) : Envelope
{
    public override double ValueAt(double time)
    {
        if (time < 0) return 0;
        if (time < attack) return time / attack;
        return Math.Exp(-(time - attack) / Math.Max(timeConstant, 1e-9));
    }
}
