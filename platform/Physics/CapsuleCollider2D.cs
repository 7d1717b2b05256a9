/*
 * Supplies a capsule as overlapping physics shapes that ColliderBinder turns into fixtures when it
 * binds the collider; a size or direction change only queues a rebuild for the next flush.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Deadrows.Platform;

/// <summary>A rectangle with round ends (two circles and a box), sized by its bounding box.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [TemplateField] private Vector2 size = new(0.5f, 1f);
    [TemplateField] private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    /// <summary>The bounding box of the capsule in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>The long axis.</summary>
    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // Half extents; a negative size gives the same capsule as its positive counterpart.
        var extent = Vector2.Abs(size) * 0.5f;
        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = vertical ? extent.X : extent.Y;
        // Distance from the offset to each circle's centre: the default 0.5 by 1 vertical capsule
        // has radius 0.25 and centres 0.25 above and below. Clamped because a vertical 2 by 1
        // would give 0.5 - 1 = -0.5.
        var halfLength = MathF.Max(0f, (vertical ? extent.Y : extent.X) - radius);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        shapes.Add(ShapeFactory.Circle(toBody, Offset + axis * halfLength, radius));
        shapes.Add(ShapeFactory.Circle(toBody, Offset - axis * halfLength, radius));
        // With no straight part both circles coincide, and the box between them would have no
        // area.
        if (halfLength <= 0f) return;
        shapes.Add(ShapeFactory.Polygon(toBody,
            Offset - axis * halfLength - across * radius, Offset + axis * halfLength - across * radius,
            Offset + axis * halfLength + across * radius, Offset - axis * halfLength + across * radius));
    }
}
