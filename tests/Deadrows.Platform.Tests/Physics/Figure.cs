/*
 * Builds a jointed test figure whose transform tree matches its hinges: a part is a child of the
 * part it is hinged to. Build makes the pelvis first, since whatever attaches to it needs its
 * transform and body, and works outwards through Part, which creates one object and appends its
 * body to the shared list. The root carries no body, so physics does not move it when a caller
 * turns the parts dynamic.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>
/// A standing figure of 11 hinged parts (torso, head, two-part arms and legs, and a pelvis) under a
/// root object, every part a kinematic body with a trigger-free box on the given layer.
/// </summary>
public sealed class Figure
{
    private Figure(GameObject root, List<Rigidbody2D> parts)
    {
        Root = root;
        Parts = parts;
    }

    public GameObject Root { get; }

    public List<Rigidbody2D> Parts { get; }

    public static Figure Build(Vector2 feet, int layer, bool triggers = false)
    {
        var root = new GameObject("Figure");
        root.Transform.Position = feet;
        var parts = new List<Rigidbody2D>();
        // Offsets add up down the tree: a calf's centre is 0.95 - 0.25 - 0.42 = 0.28 above the
        // feet point, and its lower edge 0.08.
        var pelvis = Part(root.Transform, null, "Pelvis", new Vector2(0f, 0.95f), new Vector2(0.3f, 0.15f), Vector2.Zero, layer, triggers, parts);
        var torso = Part(pelvis.Transform, pelvis, "Torso", new Vector2(0f, 0.35f), new Vector2(0.35f, 0.55f), new Vector2(0f, -0.25f), layer, triggers, parts);
        Part(torso.Transform, torso, "Head", new Vector2(0f, 0.45f), new Vector2(0.3f, 0.3f), new Vector2(0f, -0.15f), layer, triggers, parts);
        foreach (var side in new[] { -1f, 1f })
        {
            var upperArm = Part(torso.Transform, torso, "UpperArm", new Vector2(0.22f * side, 0.05f), new Vector2(0.1f, 0.35f), new Vector2(0f, 0.15f), layer, triggers, parts);
            Part(upperArm.Transform, upperArm, "LowerArm", new Vector2(0f, -0.33f), new Vector2(0.09f, 0.33f), new Vector2(0f, 0.15f), layer, triggers, parts);
            var thigh = Part(pelvis.Transform, pelvis, "Thigh", new Vector2(0.09f * side, -0.25f), new Vector2(0.12f, 0.42f), new Vector2(0f, 0.2f), layer, triggers, parts);
            Part(thigh.Transform, thigh, "Calf", new Vector2(0f, -0.42f), new Vector2(0.1f, 0.4f), new Vector2(0f, 0.2f), layer, triggers, parts);
        }
        return new Figure(root, parts);
    }

    private static Rigidbody2D Part(Transform parent, Rigidbody2D? connected, string name, Vector2 localPosition, Vector2 size,
        Vector2 anchor, int layer, bool trigger, List<Rigidbody2D> parts)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        // Mass follows the box area, so the torso weighs 0.35 * 0.55 * 20 = 3.85 and the pelvis
        // 0.9.
        rb.Mass = size.X * size.Y * 20f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        // The pelvis passes null and gets no hinge, which leaves ten hinges for eleven parts.
        if (connected is not null)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = connected;
            // The anchor is in the part's own space: the torso's -0.25 lies 0.35 - 0.25 = 0.1
            // above the pelvis centre.
            hinge.Anchor = anchor;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(-60f, 60f);
        }
        parts.Add(rb);
        return rb;
    }
}
