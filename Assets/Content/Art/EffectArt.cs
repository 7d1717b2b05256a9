namespace Deadrows.Content.Art;

/// <summary>Blood drops, stains and ray lines.</summary>
public static class EffectArt
{
    public static readonly Sprite BloodDrop = new("Effects/BloodDrop", new SpriteRecipe(12, 12)
        .Circle(new(6, 6), 5, Fill.Radial(new(4.5f, 7.5f), 6, Palette.BloodLight, Palette.Blood, Palette.BloodDark), outlined: false), new Vector2(0.5f, 0.5f));

    public static readonly Sprite BloodStain = new("Effects/BloodStain", new SpriteRecipe(40, 14)
        .Blob(Palette.BloodDark.WithAlpha(0.9f), new(2, 7), new(8, 12), new(20, 13), new(33, 11), new(38, 6), new(30, 2), new(16, 1), new(6, 3))
        .Blob(Palette.Blood.WithAlpha(0.85f), new(8, 7), new(14, 10), new(25, 10), new(31, 7), new(24, 4), new(12, 4)), new Vector2(0.5f, 0.5f));

    /// <summary>A ray's colour where it meets nothing, and where it stops at a body.</summary>
    public static readonly Color RayFree = new(1f, 0.92f, 0.6f, 0.55f);

    public static readonly Color RayHit = new(1f, 0.35f, 0.2f, 0.9f);
}
