using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Deadrows.Platform;

/// <summary>A circle around the offset; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [TemplateField] private float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        shapes.Add(ShapeFactory.Circle(toBody, Offset, radius));
}
