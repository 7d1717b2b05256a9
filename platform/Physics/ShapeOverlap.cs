/*
 * Picks the library's contact routine for the pair of shape types and reads the answer from the
 * manifold: at least one contact point means touching. StillPairFinder calls it last, after its
 * cheaper box, body and joint checks.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>Whether two shapes touch, by the same contact tests the solver uses (cheaper than a distance query).</summary>
internal static class ShapeOverlap
{
    public static bool Touching(Shape a, ref AetherTransform xfA, Shape b, ref AetherTransform xfB)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                return manifold.PointCount > 0;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                return manifold.PointCount > 0;
            // The library routine takes the polygon first, so shapes and transforms are swapped
            // together; the point count does not depend on that order.
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xfB, ca, ref xfA);
                return manifold.PointCount > 0;
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                return manifold.PointCount > 0;
            // Other shape types use the general overlap test, on child 0 of each shape.
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref xfA, ref xfB);
        }
    }
}
