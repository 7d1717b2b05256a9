using Deadrows.Content.Art;

namespace Deadrows.Content.Flow;

/// <summary>The vitals' small icons in the game's flat style, rimmed in ink: a red cross for health, a steel shield for armour.</summary>
internal static class HudIcons
{
    private const int Size = 40;

    public static readonly Sprite Health = new("Hud/HealthIcon", CrossRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Armor = new("Hud/ArmorIcon", ShieldRecipe(), new(0.5f, 0.5f));

    private static SpriteRecipe CrossRecipe() => new SpriteRecipe(Size, Size).WithOutline(Palette.Ink, 3f)
        .Polygon(Fill.Solid(Color.Hex("#d8342a")),
            new(14, 4), new(26, 4), new(26, 14), new(36, 14), new(36, 26), new(26, 26), new(26, 36), new(14, 36), new(14, 26), new(4, 26), new(4, 14), new(14, 14));

    private static SpriteRecipe ShieldRecipe() => new SpriteRecipe(Size, Size).WithOutline(Palette.Ink, 3f)
        .Path(new RecipePath().Polygon([new(6, 6), new(20, 3), new(34, 6), new(32, 24), new(20, 37), new(8, 24)]), Fill.Solid(Color.Hex("#6fa8dc")))
        .Line(Color.Hex("#cfe2f3"), 3f, new Vector2(20, 8), new Vector2(20, 30));
}
