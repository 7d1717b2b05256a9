/*
 * Builds the library's circles and polygons from local points and a matrix into body space.
 * Polygon and Outline transform their points first and end in ConvexOrPoint, which fixes the
 * winding and replaces shapes with almost no area; Circle works out its radius from the matrix
 * alone.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Deadrows.Platform;

/// <summary>Turns local collider geometry into physics shapes in body space (scale and mirroring baked in).</summary>
internal static class ShapeFactory
{
    private const float Density = 1f;
    private const float MinimumExtent = 0.001f;

    public static Shape Polygon(Matrix3x2 toBody, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var vertices = new Vertices(4)
        {
            Vector2.Transform(a, toBody).ToXna(),
            Vector2.Transform(b, toBody).ToXna(),
            Vector2.Transform(c, toBody).ToXna(),
            Vector2.Transform(d, toBody).ToXna(),
        };
        return ConvexOrPoint(vertices);
    }

    /// <summary>
    /// A circle cannot become an ellipse, so the larger axis scale wins: radius 0.5 under scale (2,
    /// -3) gives 1.5. Row lengths ignore rotation and mirroring.
    /// </summary>
    public static Shape Circle(Matrix3x2 toBody, Vector2 center, float radius)
    {
        var scaleX = new Vector2(toBody.M11, toBody.M12).Length();
        var scaleY = new Vector2(toBody.M21, toBody.M22).Length();
        var worldRadius = MathF.Max(MinimumExtent, MathF.Abs(radius) * MathF.Max(scaleX, scaleY));
        return new CircleShape(worldRadius, Density) { Position = Vector2.Transform(center, toBody).ToXna() };
    }

    /// <summary>Adds one shape per convex piece of the outline.</summary>
    public static void Outline(Matrix3x2 toBody, Vector2 offset, Vector2[] points, List<Shape> shapes)
    {
        var vertices = new Vertices(points.Length);
        foreach (var point in points) vertices.Add(Vector2.Transform(point + offset, toBody).ToXna());
        // A mirroring matrix flips the winding, so the order is made counter-clockwise before the
        // convexity test and the split.
        if (vertices.GetSignedArea() < 0f) vertices.Reverse();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(ConvexOrPoint(vertices));
            return;
        }
        // Slivers up to 1e-8 in area are dropped; pieces between that and 1e-6 become tiny circles
        // in ConvexOrPoint.
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip))
            if (piece.Count >= 3 && MathF.Abs(piece.GetArea()) > 1e-8f) shapes.Add(ConvexOrPoint(piece));
    }

    private static Shape ConvexOrPoint(Vertices vertices)
    {
        // Below an area of 1e-6, as when one axis is scaled to 0, a circle of radius 0.001 stands
        // in for the polygon.
        if (MathF.Abs(vertices.GetArea()) < MinimumExtent * MinimumExtent)
            return new CircleShape(MinimumExtent, Density) { Position = vertices.GetCentroid() };
        if (vertices.GetSignedArea() < 0f) vertices.Reverse();
        return new PolygonShape(vertices, Density);
    }
}
