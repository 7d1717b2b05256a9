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
        var body = AnimalArtKit.SpriteChild("Body", root.Transform, null, new Vector2(0f, shape.StandHeight), 0);
        AnimalArtKit.SpriteChild("Torso", body, shape.Torso, Vector2.Zero, 5);
        AnimalArtKit.SpriteChild("Head", body, shape.Head, shape.HeadJoint, 8);
        AnimalArtKit.SpriteChild("Tail", body, shape.Tail, shape.TailJoint, 1);
        AnimalArtKit.SpriteChild("FrontFar", body, shape.Leg, new Vector2(shape.FrontLegX - 0.04f, shape.LegY), 2).GameObject.GetComponent<SpriteRenderer>()!.Color = FarTint;
        AnimalArtKit.SpriteChild("HindFar", body, shape.Leg, new Vector2(shape.HindLegX - 0.04f, shape.LegY), 2).GameObject.GetComponent<SpriteRenderer>()!.Color = FarTint;
        AnimalArtKit.SpriteChild("FrontNear", body, shape.Leg, new Vector2(shape.FrontLegX, shape.LegY), 7);
        AnimalArtKit.SpriteChild("HindNear", body, shape.Leg, new Vector2(shape.HindLegX, shape.LegY), 7);
    }
}
