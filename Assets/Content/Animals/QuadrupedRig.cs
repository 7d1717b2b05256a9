using Deadrows.Content.Art;

namespace Deadrows.Content.Animals;

/// <summary>
/// Builds a four-legged animal's drawn rig under its root: a "Body" that the clips move, holding the
/// torso, the head, the tail and four legs, the far pair darker and behind the torso.
/// </summary>
public static class QuadrupedRig
{
    public const string Body = "Body";
    public const string Head = Body + "/Head";
    public const string Tail = Body + "/Tail";
    public const string FrontFar = Body + "/FrontFar";
    public const string FrontNear = Body + "/FrontNear";
    public const string HindFar = Body + "/HindFar";
    public const string HindNear = Body + "/HindNear";

    private static readonly Color FarTint = new(0.78f, 0.74f, 0.72f);

    public static void Build(GameObject root, QuadrupedShape shape)
    {
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var body = Part("Body", root.Transform, new Vector2(0f, shape.StandHeight), null, 0);
        Part("Torso", body, Vector2.Zero, shape.Torso, 5);
        Part("Head", body, shape.HeadJoint, shape.Head, 8);
        Part("Tail", body, shape.TailJoint, shape.Tail, 1);
        Part("FrontFar", body, new Vector2(shape.FrontLegX - 0.04f, shape.LegY), shape.Leg, 2).GameObject.GetComponent<SpriteRenderer>()!.Color = FarTint;
        Part("HindFar", body, new Vector2(shape.HindLegX - 0.04f, shape.LegY), shape.Leg, 2).GameObject.GetComponent<SpriteRenderer>()!.Color = FarTint;
        Part("FrontNear", body, new Vector2(shape.FrontLegX, shape.LegY), shape.Leg, 7);
        Part("HindNear", body, new Vector2(shape.HindLegX, shape.LegY), shape.Leg, 7);
    }

    private static Transform Part(string name, Transform parent, Vector2 at, Sprite? sprite, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        if (sprite is null) return go.Transform;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = order;
        return go.Transform;
    }
}
