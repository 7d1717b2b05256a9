namespace Deadrows.Platform;

/// <summary>A value that moves over time: a pitch or cutoff sweep. Holds its end value after the sweep.</summary>
public sealed class Sweep
{
    private readonly Func<double, double> valueAt;

    private Sweep(Func<double, double> valueAt) => this.valueAt = valueAt;

    public static implicit operator Sweep(double value) => Constant(value);

    public static Sweep Constant(double value) => new(_ => value);

    /// <summary>A straight line from one value to another over some seconds.</summary>
    public static Sweep Linear(double from, double to, double seconds) =>
        new(t => from + (to - from) * Progress(t, seconds));

    /// <summary>An even glide in ratio (musical for pitch): half-way in time is the geometric middle.</summary>
    public static Sweep Exponential(double from, double to, double seconds) =>
        from > 0 && to > 0 ? new(t => from * Math.Pow(to / from, Progress(t, seconds))) : Linear(from, to, seconds);

    /// <summary>Straight lines through (time, value) points, holding the ends.</summary>
    public static Sweep Through(params (double Time, double Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        if (sorted.Length == 0) throw new ArgumentException("A sweep needs a point.", nameof(points));
        return new(t =>
        {
            if (t <= sorted[0].Time) return sorted[0].Value;
            for (var i = 1; i < sorted.Length; i++)
            {
                if (t > sorted[i].Time) continue;
                var (t0, v0) = sorted[i - 1];
                var (t1, v1) = sorted[i];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
            return sorted[^1].Value;
        });
    }

    /// <summary>This sweep with a slow wobble: value × (1 + depth · sin(2π · rate · t)), a vibrato or a waver.</summary>
    public Sweep Wobble(double rateHertz, double depth) =>
        new(t => valueAt(t) * (1 + depth * Math.Sin(2 * Math.PI * rateHertz * t)));

    /// <summary>The value at a time in seconds.</summary>
    public double ValueAt(double time) => valueAt(time);

    private static double Progress(double time, double seconds) => Math.Clamp(time / Math.Max(seconds, 1e-9), 0.0, 1.0);
}
