using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// Walks the broad phase along a ray like the library's own ray cast, but turns a shape away by its
/// layer before testing the ray against it: where a crowd's parts are heaped, a drop of blood looking
/// for the ground under it would otherwise test every part it passes.
/// </summary>
internal sealed class LayerRayCaster
{
    private readonly PhysicsModule module;
    private readonly BroadPhaseRayCastCallback proxyCallback;
    private RayCastReportFixtureDelegate? report;
    private int mask;

    public LayerRayCaster(PhysicsModule module)
    {
        this.module = module;
        proxyCallback = OnProxy;
    }

    /// <summary>
    /// Reports the shapes on the mask's layers that the segment crosses, as the library's ray cast does:
    /// the report's answer clips the ray (its fraction), lets it go on (1) or ignores the shape (−1).
    /// </summary>
    public void Cast(RayCastReportFixtureDelegate callback, XnaVector2 from, XnaVector2 to, int layerMask)
    {
        report = callback;
        mask = layerMask;
        var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = 1f };
        module.World.ContactManager.BroadPhase.RayCast(proxyCallback, ref input);
        report = null;
    }

    private float OnProxy(ref RayCastInput input, int proxyId)
    {
        var proxy = module.World.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (fixture.Tag is not Collider2D collider || (mask & (1 << collider.GameObject.Layer)) == 0) return input.MaxFraction;
        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        var fraction = output.Fraction;
        var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
        return report!(fixture, point, output.Normal, fraction);
    }
}
