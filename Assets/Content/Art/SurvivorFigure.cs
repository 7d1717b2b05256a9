namespace Deadrows.Content.Art;

/// <summary>
/// The survivor drawn as a few parts facing right: a "Body" joint at the hips holding two legs, the
/// jacket torso, the head and the near arm, listed back to front. Clips move them by those names.
/// </summary>
public static class SurvivorFigure
{
    /// <summary>The hips' height above the soles, in world units.</summary>
    public const float HipHeight = 0.9f;

    private const float HipSpread = 0.035f;

    /// <summary>Adds the figure under a root, its parts on a sorting layer; returns the "Body" joint.</summary>
    public static GameObject AddTo(GameObject root, string sortingLayer = SortingLayerNames.Default)
    {
        var body = Joint("Body", root, new Vector2(0f, HipHeight));
        Part("LegL", body, new Vector2(-HipSpread, 0f), SurvivorArt.Leg, 0, sortingLayer).Color = Palette.FarLimbTint;
        Part("LegR", body, new Vector2(HipSpread, 0f), SurvivorArt.Leg, 1, sortingLayer);
        Part("Torso", body, Vector2.Zero, SurvivorArt.Torso, 2, sortingLayer);
        Part("Head", body, SurvivorArt.NeckOffset, SurvivorArt.Head, 3, sortingLayer);
        Part("Arm", body, SurvivorArt.ShoulderOffset, SurvivorArt.Arm, 4, sortingLayer);
        return body;
    }

    private static GameObject Joint(string name, GameObject parent, Vector2 position)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent.Transform, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    private static SpriteRenderer Part(string name, GameObject parent, Vector2 position, Sprite sprite, int order, string sortingLayer)
    {
        var renderer = Joint(name, parent, position).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
