/*
 * Turns one collider into library shapes and appends them to the caller's list, which RawMirror
 * clears before each call and then makes into fixtures. Add picks the conversion by collider type;
 * each applies the collider's offset first and the matrix to body space second. Boxes, capsule
 * middles and polygon pieces end in Convex, which settles winding and very thin outlines, while
 * round parts go through Circle.
 */
using System.Numerics;
using Deadrows.Platform;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Benchmarks;

/// <summary>
/// A collider's geometry as library shapes in its body's space, read from its public settings and
/// its transform (scale and mirroring baked in). A capsule is two circles and a box, as the library
/// has no capsule; a concave outline is split into convex pieces.
/// </summary>
internal static class RawShapes
{
    /// <summary>
    /// The same for each shape, so area decides how they share a body's mass; RawMirror.SetMass
    /// then scales a dynamic body to its twin's mass.
    /// </summary>
    private const float Density = 1f;
    /// <summary>
    /// Smallest circle radius; its square is the area below which Convex gives up on a polygon.
    /// </summary>
    private const float MinimumExtent = 0.001f;

    public static void Add(Collider2D collider, Matrix3x2 toBody, List<Shape> shapes)
    {
        var offset = collider.Offset;
        switch (collider)
        {
            case BoxCollider2D box:
                var half = Vector2.Abs(box.Size) * 0.5f;
                shapes.Add(Rectangle(toBody, offset, half.X * Vector2.UnitX, half.Y * Vector2.UnitY));
                break;
            case CapsuleCollider2D capsule:
                Capsule(capsule, toBody, offset, shapes);
                break;
            case CircleCollider2D circle:
                shapes.Add(Circle(toBody, offset, circle.Radius));
                break;
            case PolygonCollider2D polygon:
                Outline(toBody, offset, polygon.Points, shapes);
                break;
            default:
                // Throwing keeps a collider from going missing in the library world, which would
                // make the two timings incomparable.
                throw new NotSupportedException($"no raw shape for a {collider.GetType().Name}");
        }
    }

    private static void Capsule(CapsuleCollider2D capsule, Matrix3x2 toBody, Vector2 offset, List<Shape> shapes)
    {
        var extent = Vector2.Abs(capsule.Size) * 0.5f;
        var vertical = capsule.Direction == CapsuleDirection2D.Vertical;
        var radius = vertical ? extent.X : extent.Y;
        // Half the distance between the circle centres. A vertical capsule of size (1, 3) has
        // radius 0.5 and axis (0, 1): circles at +1 and -1 with a 1 by 2 box between them. When
        // the length does not exceed the width the axis is zero, the circles coincide and no box
        // is added.
        var axis = (vertical ? Vector2.UnitY : Vector2.UnitX) * MathF.Max(0f, (vertical ? extent.Y : extent.X) - radius);
        shapes.Add(Circle(toBody, offset + axis, radius));
        shapes.Add(Circle(toBody, offset - axis, radius));
        if (axis != Vector2.Zero) shapes.Add(Rectangle(toBody, offset, axis, (vertical ? Vector2.UnitX : Vector2.UnitY) * radius));
    }

    /// <summary>The rectangle around the centre spanned by two half-sides.</summary>
    private static Shape Rectangle(Matrix3x2 toBody, Vector2 centre, Vector2 halfA, Vector2 halfB) =>
        Convex(new Vertices(4)
        {
            Point(centre - halfA - halfB, toBody), Point(centre + halfA - halfB, toBody),
            Point(centre + halfA + halfB, toBody), Point(centre - halfA + halfB, toBody),
        });

    private static Shape Circle(Matrix3x2 toBody, Vector2 centre, float radius)
    {
        // The lengths of the transformed x and y axes. A circle cannot become an ellipse, so the
        // larger one counts: radius 0.5 under scale (2, 1) becomes 1.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        return new CircleShape(MathF.Max(MinimumExtent, MathF.Abs(radius) * scale), Density) { Position = Point(centre, toBody) };
    }

    private static void Outline(Matrix3x2 toBody, Vector2 offset, Vector2[] points, List<Shape> shapes)
    {
        var vertices = new Vertices(points.Length);
        foreach (var point in points) vertices.Add(Point(point + offset, toBody));
        // A mirroring matrix reverses the winding, so the order is made counter-clockwise here
        // whichever way the points came.
        if (vertices.GetSignedArea() < 0f) vertices.Reverse();
        // A convex outline with too many corners for one library polygon is split as well.
        var pieces = vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex()
            ? [vertices]
            : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip);
        foreach (var piece in pieces)
            if (piece.Count >= 3) shapes.Add(Convex(piece));
    }

    /// <summary>A convex outline in either winding; one too thin for the library is a point-sized circle.</summary>
    private static Shape Convex(Vertices vertices)
    {
        if (MathF.Abs(vertices.GetArea()) < MinimumExtent * MinimumExtent)
            return new CircleShape(MinimumExtent, Density) { Position = vertices.GetCentroid() };
        // Corners arrive clockwise from a mirroring matrix, or from a vertical capsule's box,
        // whose first half-side is y and second x; the polygon shape needs them counter-clockwise.
        if (vertices.GetSignedArea() < 0f) vertices.Reverse();
        return new PolygonShape(vertices, Density);
    }

    private static XnaVector2 Point(Vector2 local, Matrix3x2 toBody)
    {
        var point = Vector2.Transform(local, toBody);
        return new XnaVector2(point.X, point.Y);
    }
}
