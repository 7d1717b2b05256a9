using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>
/// Finds the touching pairs of a trigger and another shape where at least one body is dynamic, in place of
/// the library's sensor contacts, which make two vertex lists for every pair on every step (the contact
/// filter keeps triggers out of the library's contacts). It runs just before the world steps, on the
/// poses the library would have tested: each trigger's tight box is looked up in the broad phase on the
/// layers it meets (among the dynamic bodies' shapes only, for a trigger that is not dynamic itself); a
/// candidate passes the library's own pairing rules (another body, no joint that turns collision off,
/// collision groups and categories, the layer matrix); then the library's distance query decides, with
/// shape proxies made once per collider, as its overlap test would. As in the library, a pair of which
/// neither body is awake and moving keeps the decision it had. The pairs wait for the step's end, when
/// the contact tracker takes them.
/// </summary>
internal sealed class DynamicTriggerFinder
{
    private static readonly float TouchingDistance = 10f * Settings.Epsilon;

    private readonly PhysicsModule module;
    private readonly BroadPhaseQueryCallback onCandidate;
    private TriggerPair[] found = new TriggerPair[64];
    private int foundCount;
    private Fixture trigger = null!;
    private Collider2D triggerCollider = null!;
    private int triggerShape;
    private AetherTransform triggerPose;
    private bool triggerDynamic;
    private bool triggerActive;

    public DynamicTriggerFinder(PhysicsModule module)
    {
        this.module = module;
        onCandidate = OnCandidate;
    }

    /// <summary>The pairs of the last search, each once.</summary>
    public ReadOnlySpan<TriggerPair> Found => found.AsSpan(0, foundCount);

    /// <summary>Searches every bound trigger; the world must not be stepping.</summary>
    public void Find()
    {
        foundCount = 0;
        var colliders = module.ColliderBinder.Bound;
        for (var c = 0; c < colliders.Count; c++)
        {
            var collider = colliders[c];
            if (!collider.IsTrigger) continue;
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++) Search(collider, f);
        }
    }

    private void Search(Collider2D collider, int shape)
    {
        var fixture = collider.Fixtures[shape];
        var body = fixture.Body;
        if (body is null || !body.Enabled) return;
        body.GetTransform(out triggerPose);
        fixture.Shape.ComputeAABB(out AABB box, ref triggerPose, 0);
        (trigger, triggerCollider, triggerShape) = (fixture, collider, shape);
        triggerDynamic = body.BodyType == BodyType.Dynamic;
        triggerActive = Active(body);
        module.BroadPhase.QueryPartners(collider.GameObject.Layer, dynamicOnly: !triggerDynamic, ref box, onCandidate);
    }

    private bool OnCandidate(int proxyId)
    {
        var proxy = module.BroadPhase.GetProxy(proxyId);
        var other = proxy.Fixture;
        if (other?.Tag is not Collider2D otherCollider) return true;
        var body = trigger.Body;
        var otherBody = other.Body;
        if (body == otherBody || !otherBody.Enabled) return true;
        if (!triggerDynamic && otherBody.BodyType != BodyType.Dynamic) return true;
        // Two triggers find each other: the one with the smaller id keeps the pair.
        if (other.IsSensor && otherCollider.PhysicsId < triggerCollider.PhysicsId) return true;
        if (JointedWithoutCollision(body, otherBody) || !GroupsMeet(trigger, other) || !module.LayersMeet(trigger, other)) return true;
        var touching = triggerActive || Active(otherBody)
            ? Touching(otherCollider, other)
            : module.Contacts.IsTouchingTrigger(triggerCollider.PhysicsId, otherCollider.PhysicsId);
        if (touching) Add(otherCollider);
        return true;
    }

    private bool Touching(Collider2D otherCollider, Fixture other)
    {
        other.Body.GetTransform(out AetherTransform otherPose);
        var input = new DistanceInput
        {
            ProxyA = triggerCollider.DistanceProxyOf(triggerShape),
            ProxyB = otherCollider.DistanceProxyOf(otherCollider.Fixtures.IndexOf(other)),
            TransformA = triggerPose,
            TransformB = otherPose,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < TouchingDistance;
    }

    private void Add(Collider2D other)
    {
        if (foundCount == found.Length) Array.Resize(ref found, foundCount * 2);
        found[foundCount++] = new TriggerPair(triggerCollider, other);
    }

    /// <summary>Awake and able to move: the library updates a contact only when one of its bodies is.</summary>
    private static bool Active(Body body) => body.Awake && body.BodyType != BodyType.Static;

    private static bool JointedWithoutCollision(Body body, Body other)
    {
        for (var edge = body.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == other && !edge.Joint.CollideConnected) return true;
        return false;
    }

    /// <summary>The library's own filter of collision groups and categories.</summary>
    private static bool GroupsMeet(Fixture a, Fixture b)
    {
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }
}
