using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Deadrows.Platform;

/// <summary>A closed outline of points in local space; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [TemplateField] private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>The outline (at least 3 points, either winding). Setting it copies the array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs at least 3 points.", nameof(value));
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeFactory.Outline(toBody, Offset, points, shapes);
}
