using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Deadrows.Platform;

/// <summary>A rectangle centred on the offset, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [TemplateField] private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var half = Vector2.Abs(size) * 0.5f;
        shapes.Add(ShapeFactory.Polygon(toBody,
            Offset + new Vector2(-half.X, -half.Y), Offset + new Vector2(half.X, -half.Y),
            Offset + new Vector2(half.X, half.Y), Offset + new Vector2(-half.X, half.Y)));
    }
}
