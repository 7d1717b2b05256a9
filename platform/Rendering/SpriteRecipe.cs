using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// How a sprite's pixels are drawn: a canvas size and a list of shapes painted in order, in pixels
/// from the bottom-left corner with y up (as in the world). With <see cref="WithOutline"/> every
/// outlined shape also gets a dark rim around the whole silhouette: the outline of all of them is
/// painted first, then the fills, so parts of one sprite join without lines between them.
/// Baked once per window; headless runs only read the size.
/// </summary>
public sealed class SpriteRecipe
{
    private readonly List<RecipeShape> shapes = new();

    public SpriteRecipe(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Width = width;
        Height = height;
    }

    /// <summary>Canvas width in pixels.</summary>
    public int Width { get; }

    /// <summary>Canvas height in pixels.</summary>
    public int Height { get; }

    /// <summary>Smooth edges (on unless pixel-exact art is wanted).</summary>
    public bool AntiAlias { get; private set; } = true;

    /// <summary>The silhouette outline's colour, or null for none.</summary>
    public Color? OutlineColor { get; private set; }

    /// <summary>How far the silhouette outline reaches outside the shapes, in pixels.</summary>
    public float OutlineWidth { get; private set; }

    internal IReadOnlyList<RecipeShape> Shapes => shapes;

    /// <summary>Gives every outlined shape a rim of this colour and width (pixels outside the shape).</summary>
    public SpriteRecipe WithOutline(Color color, float width)
    {
        OutlineColor = color;
        OutlineWidth = width;
        return this;
    }

    /// <summary>Hard pixel edges instead of smoothed ones.</summary>
    public SpriteRecipe WithoutAntiAlias()
    {
        AntiAlias = false;
        return this;
    }

    /// <summary>A rectangle from its bottom-left corner.</summary>
    public SpriteRecipe Rect(float x, float y, float width, float height, Fill fill, Stroke? stroke = null, bool outlined = true) =>
        Shape(new RecipePath().Polygon([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]), fill, stroke, outlined);

    public SpriteRecipe RoundRect(float x, float y, float width, float height, float radius, Fill fill, Stroke? stroke = null, bool outlined = true) =>
        Shape(new RecipePath().RoundRect(x, y, width, height, radius), fill, stroke, outlined);

    public SpriteRecipe Circle(Vector2 center, float radius, Fill fill, Stroke? stroke = null, bool outlined = true) =>
        Ellipse(center, radius, radius, fill, stroke, outlined);

    public SpriteRecipe Ellipse(Vector2 center, float radiusX, float radiusY, Fill fill, Stroke? stroke = null, bool outlined = true) =>
        Shape(new RecipePath().Oval(center.X - radiusX, center.Y - radiusY, 2f * radiusX, 2f * radiusY), fill, stroke, outlined);

    /// <summary>A closed polygon through the points.</summary>
    public SpriteRecipe Polygon(Fill fill, params Vector2[] points) => Shape(new RecipePath().Polygon(points), fill, null, true);

    /// <summary>A closed figure through the points with rounded corners (soft, organic shapes).</summary>
    public SpriteRecipe Blob(Fill fill, params Vector2[] points) => Shape(new RecipePath().SmoothPolygon(points), fill, null, true);

    /// <summary>Any path, filled and/or stroked.</summary>
    public SpriteRecipe Path(RecipePath path, Fill? fill, Stroke? stroke = null, bool outlined = true) =>
        Shape(path, fill, stroke, outlined);

    /// <summary>An open line through the points with round ends (stitches, cracks, mouths); never outlined.</summary>
    public SpriteRecipe Line(Color color, float width, params Vector2[] points)
    {
        var path = new RecipePath();
        if (points.Length > 0) path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) path.LineTo(points[i]);
        shapes.Add(new RecipeShape(path, null, new Stroke(color, width), false, true));
        return this;
    }

    private SpriteRecipe Shape(RecipePath path, Fill? fill, Stroke? stroke, bool outlined)
    {
        shapes.Add(new RecipeShape(path, fill, stroke, outlined, false));
        return this;
    }
}
