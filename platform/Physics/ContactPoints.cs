using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>Up to two contact points of a new solid contact, with the normal seen from collider A.</summary>
internal readonly struct ContactPoints
{
    private readonly Vector2 first;
    private readonly Vector2 second;
    private readonly Vector2 normalTowardA;
    private readonly int count;

    private ContactPoints(Vector2 first, Vector2 second, Vector2 normalTowardA, int count)
    {
        this.first = first;
        this.second = second;
        this.normalTowardA = normalTowardA;
        this.count = count;
    }

    public static ContactPoints From(Contact? contact, Collider2D a)
    {
        if (contact is null) return default;
        contact.GetWorldManifold(out XnaVector2 normal, out FixedArray2<XnaVector2> points);
        // The library's normal points from its fixture A to its fixture B.
        var fromLibraryA = contact.FixtureA.Tag == a;
        var towardA = (fromLibraryA ? -normal : normal).ToNumerics();
        var n = Math.Clamp(contact.Manifold.PointCount, 0, 2);
        return new ContactPoints(points[0].ToNumerics(), points[1].ToNumerics(), towardA, n);
    }

    /// <summary>The points for collider A (normal toward A) or, mirrored, for collider B.</summary>
    public ReadOnlySpan<ContactPoint2D> For(bool mirrored)
    {
        if (count == 0) return ReadOnlySpan<ContactPoint2D>.Empty;
        var normal = mirrored ? -normalTowardA : normalTowardA;
        var result = new ContactPoint2D[count];
        result[0] = new ContactPoint2D(first, normal);
        if (count > 1) result[1] = new ContactPoint2D(second, normal);
        return result;
    }
}
