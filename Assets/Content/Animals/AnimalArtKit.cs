using Deadrows.Content.Art;

namespace Deadrows.Content.Animals;

/// <summary>The outlined recipes and strokes every animal's parts are drawn with, in the street's cartoon ink.</summary>
internal static class AnimalArtKit
{
    public static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    public static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>A child at a local place, drawn with a sprite (or none: a joint the clips move) on the characters' layer.</summary>
    public static Transform SpriteChild(string name, Transform parent, Sprite? sprite, Vector2 at, int order)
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

    /// <summary>A round eye with a glint.</summary>
    public static SpriteRecipe Eye(this SpriteRecipe recipe, Vector2 at, float radius) => recipe
        .Circle(at, radius, Palette.Ink, outlined: false)
        .Circle(at + new Vector2(radius * 0.35f, radius * 0.35f), radius * 0.35f, Color.White, outlined: false);

    /// <summary>A leg from its hip (top) down to a paw, drawn as one rounded bar.</summary>
    public static Sprite Leg(string name, int width, int height, Color light, Color shade, Color paw) => new(name, Outlined(width, height)
        .RoundRect(2, 4, width - 4, height - 6, (width - 4) / 2f, Fill.Linear(new(2, 0), new(width - 2, 0), light, shade))
        .Ellipse(new(width / 2f + 1, 5), width / 2f - 0.5f, 3.5f, paw, outlined: false), new Vector2(0.5f, 0.88f));
}
