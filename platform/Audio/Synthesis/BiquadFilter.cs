namespace Deadrows.Platform;

/// <summary>
/// A second-order filter (the audio cookbook's low-pass, high-pass and band-pass), with a cutoff that
/// may sweep over time; coefficients are recomputed every 32 samples.
/// </summary>
public sealed class BiquadFilter
{
    private const int CoefficientBlock = 32;
    private readonly FilterKind kind;
    private readonly Sweep cutoff;
    private readonly double q;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private BiquadFilter(FilterKind kind, Sweep cutoff, double q)
    {
        this.kind = kind;
        this.cutoff = cutoff;
        this.q = Math.Max(q, 0.05);
    }

    /// <summary>Keeps what is below the cutoff (Hz); q 0.707 is flat, higher rings at the cutoff.</summary>
    public static BiquadFilter LowPass(Sweep cutoff, double q = 0.707) => new(FilterKind.LowPass, cutoff, q);

    public static BiquadFilter HighPass(Sweep cutoff, double q = 0.707) => new(FilterKind.HighPass, cutoff, q);

    /// <summary>Keeps a band around the centre (Hz); higher q is narrower.</summary>
    public static BiquadFilter BandPass(Sweep centre, double q = 1.0) => new(FilterKind.BandPass, centre, q);

    /// <summary>Filters samples in place, from a clean state.</summary>
    public void Process(float[] samples, int sampleRate)
    {
        x1 = x2 = y1 = y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % CoefficientBlock == 0) Prepare(cutoff.ValueAt((double)i / sampleRate), sampleRate);
            double x = samples[i];
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = (float)y;
        }
    }

    private void Prepare(double frequency, int sampleRate)
    {
        frequency = Math.Clamp(frequency, 10.0, sampleRate * 0.45);
        var w = 2 * Math.PI * frequency / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    private enum FilterKind
    {
        LowPass,
        HighPass,
        BandPass,
    }
}
