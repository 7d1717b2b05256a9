using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>A root that walks left with 11 hinged kinematic parts whose limbs swing like a walk cycle.</summary>
internal sealed class WalkingFigure
{
    private readonly Transform root;
    private readonly Vector2 start;
    private readonly float phase;
    private readonly List<(Transform Limb, float Swing, float Offset)> limbs = new();

    private WalkingFigure(Transform root, float phase)
    {
        this.root = root;
        start = root.Position;
        this.phase = phase;
    }

    public static WalkingFigure Build(Vector2 feet, int layer, float phase)
    {
        var rootObject = new GameObject("Zombie") { Tag = "Zombie" };
        rootObject.Transform.Position = feet;
        var figure = new WalkingFigure(rootObject.Transform, phase);
        var pelvis = figure.Part(rootObject.Transform, null, "Pelvis", new(0f, 0.95f), new(0.3f, 0.15f), Vector2.Zero, layer);
        var torso = figure.Part(pelvis.Transform, pelvis, "Torso", new(0f, 0.35f), new(0.35f, 0.55f), new(0f, -0.25f), layer);
        figure.Part(torso.Transform, torso, "Head", new(0f, 0.45f), new(0.3f, 0.3f), new(0f, -0.15f), layer);
        foreach (var side in new[] { -1f, 1f })
        {
            var upperArm = figure.Part(torso.Transform, torso, "UpperArm", new(0.05f * side, 0.05f), new(0.1f, 0.35f), new(0f, 0.15f), layer);
            figure.Part(upperArm.Transform, upperArm, "LowerArm", new(0f, -0.33f), new(0.09f, 0.33f), new(0f, 0.15f), layer);
            var thigh = figure.Part(pelvis.Transform, pelvis, "Thigh", new(0.05f * side, -0.25f), new(0.12f, 0.42f), new(0f, 0.2f), layer);
            var calf = figure.Part(thigh.Transform, thigh, "Calf", new(0f, -0.42f), new(0.1f, 0.4f), new(0f, 0.2f), layer);
            figure.limbs.Add((upperArm.Transform, 35f, side > 0 ? 0f : MathF.PI));
            figure.limbs.Add((thigh.Transform, 30f, side > 0 ? MathF.PI : 0f));
            figure.limbs.Add((calf.Transform, 15f, side > 0 ? MathF.PI : 0f));
        }
        return figure;
    }

    /// <summary>Poses the figure at time t: walking left at 0.5 units per second, limbs swinging.</summary>
    public void Animate(float t)
    {
        root.Position = start + new Vector2(-0.5f * t, 0f);
        foreach (var (limb, swing, offset) in limbs)
            limb.LocalRotation = swing * MathF.Sin(t * 5f + phase + offset);
    }

    private Rigidbody2D Part(Transform parent, Rigidbody2D? connected, string name, Vector2 localPosition, Vector2 size, Vector2 anchor, int layer)
    {
        var go = new GameObject(name) { Layer = layer, Tag = "Body" };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        if (connected is not null)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = connected;
            hinge.Anchor = anchor;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(-60f, 60f);
        }
        return rb;
    }
}
