/*
 * Draws a random start point and flight direction for one new particle from the emitter's shape
 * settings; the caller scales the direction by a speed and moves both into the simulation space.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Where a new particle starts and which way it flies, in the emitter's local space.</summary>
internal static class ParticleShapes
{
    public static (Vector2 Position, Vector2 Direction) Sample(ParticleSystem system, RandomSource random)
    {
        switch (system.Shape)
        {
            case ParticleShapeKind.Circle:
            {
                var point = random.InsideUnitCircle();
                // A point almost at the centre has no usable direction of its own, so a random one
                // is drawn.
                var direction = point.LengthSquared() > 1e-8f ? Vector2.Normalize(point) : random.OnUnitCircle();
                return (point * system.ShapeRadius, direction);
            }
            case ParticleShapeKind.Box:
            {
                var size = system.ShapeBoxSize;
                var point = new Vector2(random.Range(-0.5f, 0.5f) * size.X, random.Range(-0.5f, 0.5f) * size.Y);
                return (point, Vector2.UnitX);
            }
            default:
            {
                // The angle and the sideways offset are drawn independently, so neighbouring
                // particles may cross paths.
                var angle = random.Range(-system.ShapeAngle, system.ShapeAngle);
                var offset = system.ShapeRadius > 0f ? random.Range(-system.ShapeRadius, system.ShapeRadius) : 0f;
                return (new Vector2(0f, offset), Mathf.Direction(angle));
            }
        }
    }
}
