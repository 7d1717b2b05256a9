using Deadrows.Content.Art;

namespace Deadrows.Content.Lab.Physics;

/// <summary>The stain a blood drop leaves on the ground, drawn on the ground just over the road.</summary>
internal static class BloodStainTemplate
{
    public const string Path = "Lab/BloodStain";

    public static GameObject Build()
    {
        var stain = new GameObject("BloodStain");
        var renderer = stain.AddComponent<SpriteRenderer>();
        renderer.Sprite = EffectArt.BloodStain;
        renderer.SortingLayerName = SortingLayerNames.Ground;
        renderer.SortingOrder = 16;
        return stain;
    }
}
