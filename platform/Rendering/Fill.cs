using System.Numerics;

namespace Deadrows.Platform;

/// <summary>How a recipe shape is filled: one colour, or a linear or radial gradient in recipe pixels.</summary>
public sealed class Fill
{
    private Fill(FillKind kind, Color[] colors, float[]? positions, Vector2 start, Vector2 end, float radius)
    {
        Kind = kind;
        Colors = colors;
        Positions = positions;
        Start = start;
        End = end;
        Radius = radius;
    }

    public FillKind Kind { get; }

    /// <summary>The colours of the fill, from the gradient's start to its end.</summary>
    public IReadOnlyList<Color> Colors { get; }

    /// <summary>Where each colour sits along the gradient (0..1); null spreads them evenly.</summary>
    public IReadOnlyList<float>? Positions { get; }

    /// <summary>A linear gradient's start, or a radial gradient's centre (recipe pixels).</summary>
    public Vector2 Start { get; }

    /// <summary>A linear gradient's end.</summary>
    public Vector2 End { get; }

    /// <summary>A radial gradient's radius in pixels.</summary>
    public float Radius { get; }

    public static Fill Solid(Color color) => new(FillKind.Solid, [color], null, default, default, 0f);

    /// <summary>Colours spread evenly from one point to another.</summary>
    public static Fill Linear(Vector2 from, Vector2 to, params Color[] colors) =>
        new(FillKind.Linear, RequireColors(colors), null, from, to, 0f);

    /// <summary>Colours at given positions (0..1, one per colour) from one point to another.</summary>
    public static Fill Linear(Vector2 from, Vector2 to, Color[] colors, float[] positions) =>
        new(FillKind.Linear, RequireColors(colors), RequirePositions(colors, positions), from, to, 0f);

    /// <summary>Colours spread evenly from a centre outward to a radius.</summary>
    public static Fill Radial(Vector2 center, float radius, params Color[] colors) =>
        new(FillKind.Radial, RequireColors(colors), null, center, center, radius);

    /// <summary>A vertical gradient from a bottom colour at y0 to a top colour at y1.</summary>
    public static Fill Vertical(float y0, Color bottom, float y1, Color top) =>
        Linear(new Vector2(0f, y0), new Vector2(0f, y1), bottom, top);

    public static implicit operator Fill(Color color) => Solid(color);

    private static Color[] RequireColors(Color[] colors) =>
        colors.Length > 0 ? (Color[])colors.Clone() : throw new ArgumentException("A gradient needs at least one colour.", nameof(colors));

    private static float[] RequirePositions(Color[] colors, float[] positions) =>
        positions.Length == colors.Length ? (float[])positions.Clone() : throw new ArgumentException("One position per colour.", nameof(positions));
}
