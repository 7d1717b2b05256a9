using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// A ray cast like the library's own, but walking only the broad phase's trees of the mask's layers:
/// where a crowd's parts are heaped, a drop of blood looking for the ground under it would otherwise
/// walk and test every part it passes.
/// </summary>
internal sealed class LayerRayCaster
{
    private readonly PhysicsModule module;
    private readonly BroadPhaseRayCastCallback proxyCallback;
    private RayCastReportFixtureDelegate? report;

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
        var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = 1f };
        module.BroadPhase.RayCast(proxyCallback, ref input, layerMask);
        report = null;
    }

    private float OnProxy(ref RayCastInput input, int proxyId)
    {
        var proxy = module.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (fixture.Tag is not Collider2D) return input.MaxFraction;
        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        var fraction = output.Fraction;
        var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
        return report!(fixture, point, output.Normal, fraction);
    }
}
