using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// A shape outline for a <see cref="SpriteRecipe"/>, in recipe pixels from the bottom-left corner, y up:
/// straight lines, quadratic and cubic curves, and whole ovals and rounded rectangles.
/// </summary>
public sealed class RecipePath
{
    private readonly List<PathCommand> commands = new();

    internal IReadOnlyList<PathCommand> Commands => commands;

    /// <summary>Starts a new figure.</summary>
    public RecipePath MoveTo(Vector2 point) => Add(new PathCommand(PathVerb.Move, point));

    public RecipePath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public RecipePath LineTo(Vector2 point) => Add(new PathCommand(PathVerb.Line, point));

    public RecipePath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    /// <summary>A curve bending toward the control point.</summary>
    public RecipePath QuadTo(Vector2 control, Vector2 point) => Add(new PathCommand(PathVerb.Quad, control, point));

    public RecipePath CubicTo(Vector2 control1, Vector2 control2, Vector2 point) =>
        Add(new PathCommand(PathVerb.Cubic, control1, control2, point));

    /// <summary>Closes the figure back to its first point.</summary>
    public RecipePath Close() => Add(new PathCommand(PathVerb.Close));

    /// <summary>A whole ellipse inside the rectangle (x, y bottom-left).</summary>
    public RecipePath Oval(float x, float y, float width, float height) =>
        Add(new PathCommand(PathVerb.Oval, new Vector2(x, y), new Vector2(x + width, y + height)));

    /// <summary>A whole rectangle with corners rounded by radius (x, y bottom-left).</summary>
    public RecipePath RoundRect(float x, float y, float width, float height, float radius) =>
        Add(new PathCommand(PathVerb.RoundRect, new Vector2(x, y), new Vector2(x + width, y + height), new Vector2(radius, radius)));

    /// <summary>A closed polygon through the points.</summary>
    public RecipePath Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return this;
        MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) LineTo(points[i]);
        return Close();
    }

    /// <summary>A closed figure through the points with corners smoothed by quadratic curves.</summary>
    public RecipePath SmoothPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return Polygon(points);
        MoveTo(Vector2.Lerp(points[^1], points[0], 0.5f));
        for (var i = 0; i < points.Length; i++)
        {
            var next = points[(i + 1) % points.Length];
            QuadTo(points[i], Vector2.Lerp(points[i], next, 0.5f));
        }
        return Close();
    }

    private RecipePath Add(PathCommand command)
    {
        commands.Add(command);
        return this;
    }
}
