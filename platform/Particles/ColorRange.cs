namespace Deadrows.Platform;

/// <summary>A colour drawn between two colours (one uniform blend factor) for each particle.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static ColorRange Constant(Color color) => new(color, color);

    internal Color Draw(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value());
}
