/*
 * Builds a jointed figure from the table in FigurePlan and poses it by writing transforms. Build
 * makes the root, then one body per plan entry, and keeps the part transforms in plan order.
 * Animate later walks the plan again with the same indexes, so the two arrays must stay aligned.
 * Each pose is worked out from the start position and t, not from the previous pose.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>The figure of <see cref="FigurePlan"/> as engine objects: 11 hinged kinematic parts with trigger boxes under a root.</summary>
internal sealed class WalkingFigure
{
    private readonly Transform root;
    private readonly Vector2 start;
    private readonly float phase;
    private readonly Transform[] parts;

    private WalkingFigure(Transform root, float phase)
    {
        this.root = root;
        // Read once here as the origin of the walk, so Build has to place the root before it calls
        // this constructor.
        start = root.Position;
        this.phase = phase;
        parts = new Transform[FigurePlan.Parts.Length];
    }

    public static WalkingFigure Build(Vector2 feet, int layer, float phase)
    {
        var rootObject = new GameObject("Zombie") { Tag = "Zombie" };
        rootObject.Transform.Position = feet;
        var figure = new WalkingFigure(rootObject.Transform, phase);
        var bodies = new Rigidbody2D[FigurePlan.Parts.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            var plan = FigurePlan.Parts[i];
            // A negative parent index hangs the part on the root with no hinge. Otherwise the
            // parent's body must already be in the array, so the plan has to list parents before
            // their children; a later parent would still be null here and the part would land on
            // the root unhinged.
            var parent = plan.Parent < 0 ? null : bodies[plan.Parent];
            bodies[i] = Part(parent?.Transform ?? rootObject.Transform, parent, plan, layer);
            figure.parts[i] = bodies[i].Transform;
        }
        return figure;
    }

    /// <summary>Poses the figure at time t: walking left, limbs swinging.</summary>
    public void Animate(float t)
    {
        root.Position = FigurePlan.RootAt(start, t);
        for (var i = 0; i < parts.Length; i++)
        {
            var plan = FigurePlan.Parts[i];
            // Parts with no swing keep the rotation they were built with.
            if (plan.Swing != 0f) parts[i].LocalRotation = FigurePlan.SwingDegrees(plan, t, phase);
        }
    }

    private static Rigidbody2D Part(Transform parent, Rigidbody2D? connected, FigurePlan.Part plan, int layer)
    {
        var go = new GameObject(plan.Name) { Layer = layer, Tag = "Body" };
        // Parented first, so that the position set next is read in the parent's frame.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = plan.LocalPosition;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = plan.Size;
        box.IsTrigger = true;
        if (connected is not null)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = connected;
            hinge.Anchor = plan.Anchor;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(-FigurePlan.HingeLimit, FigurePlan.HingeLimit);
        }
        return rb;
    }
}
