using Deadrows.Content.Art;
using Deadrows.Lab;

namespace Deadrows.Content.Lab.Physics;

/// <summary>
/// Builds the lab's hinged figure: a root at its feet, the parts nested joint by joint, each with a
/// kinematic body, a collider tagged "Body" and a limited hinge on its parent, drawn as one sorting group.
/// </summary>
internal static class LabFigure
{
    public const string BodyTag = "Body";

    /// <summary>Creates the figure standing at a point; its parts go on the given layer.</summary>
    public static LabWalker Create(string name, Vector2 feet, int layer, float fallAfter)
    {
        var root = new GameObject(name) { Layer = layer };
        root.Transform.Position = feet;
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var made = new Dictionary<string, GameObject>();
        foreach (var part in LabPart.Zombie)
        {
            var parent = part.Parent is null ? null : made[part.Parent];
            made.Add(part.Name, CreatePart(part, parent?.Transform ?? root.Transform, parent, layer));
        }
        var walker = root.AddComponent<LabWalker>();
        walker.FallAfter = fallAfter;
        return walker;
    }

    private static GameObject CreatePart(LabPart part, Transform parentTransform, GameObject? parentPart, int layer)
    {
        var go = new GameObject(part.Name) { Layer = layer, Tag = BodyTag };
        go.Transform.SetParent(parentTransform, worldPositionStays: false);
        go.Transform.LocalPosition = part.Joint;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = part.Sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = part.Order;
        if (part.Far) renderer.Color = Palette.FarLimbTint;

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Mass = part.Mass;
        // Living parts only need triggers and contacts with dynamic things; a crowd stays cheap.
        body.KinematicSolidContacts = false;
        body.AngularDrag = 2f;
        AddCollider(go, part);
        if (parentPart?.GetComponent<Rigidbody2D>() is { } parentBody)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = parentBody;
            hinge.Anchor = Vector2.Zero;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(part.MinAngle, part.MaxAngle);
        }
        return go;
    }

    private static void AddCollider(GameObject go, LabPart part)
    {
        if (part.Name is "Hips" or "Chest")
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = part.ColliderSize;
            box.Offset = part.ColliderOffset;
            return;
        }
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = part.ColliderSize;
        capsule.Offset = part.ColliderOffset;
        capsule.Direction = CapsuleDirection2D.Vertical;
    }
}
