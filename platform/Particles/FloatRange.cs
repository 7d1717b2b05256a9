namespace Deadrows.Platform;

/// <summary>A value drawn uniformly between Min and Max (both included) for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives the same value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
