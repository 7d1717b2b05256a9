/*
 * Draws the bus as two sprites, built once with the class, which BusTemplate puts together: one
 * body, and one wheel image used at two places and sorted above it. BodyRecipe layers the details
 * over the painted shell and adds the side windows in a loop. Y runs upwards here, so the light
 * paint at 160 is the roof.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Story;

/// <summary>The story's city bus, facing left: a dented yellow body with a dark stripe, windows, a door and a cracked windscreen, and its wheels.</summary>
public static class BusArt
{
    private static readonly Color Paint = Color.Hex("#e0b43a");
    private static readonly Color PaintLight = Color.Hex("#f0cf62");
    private static readonly Color PaintShade = Color.Hex("#a87f22");
    private static readonly Color Glass = Color.Hex("#7d9bb0");
    private static readonly Color GlassDark = Color.Hex("#4c6578");
    private static readonly Color Rubber = Color.Hex("#222325");

    /// <summary>
    /// Static fields initialise in textual order, so this stays below the colours BodyRecipe reads,
    /// which would otherwise still be defaults. The pivot sits at 0.12 × 170 ≈ 20, just under the
    /// shell's lower edge at 22.
    /// </summary>
    public static readonly Sprite Body = new("Bus/Body", BodyRecipe(), new Vector2(0.5f, 0.12f));

    public static readonly Sprite Wheel = new("Bus/Wheel", new SpriteRecipe(48, 48).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Circle(new(24, 24), 21f, Rubber)
        .Circle(new(24, 24), 11f, Fill.Radial(new(21, 27), 12f, Palette.MetalLight, Palette.Metal, Palette.MetalDark), new Stroke(Palette.Ink, 1.5f))
        .Line(Palette.MetalDark, 2.5f, new(24, 15), new(24, 33))
        .Line(Palette.MetalDark, 2.5f, new(15, 24), new(33, 24))
        .Circle(new(24, 24), 3f, Palette.Ink, outlined: false), new Vector2(0.5f, 0.5f));

    private static SpriteRecipe BodyRecipe()
    {
        var recipe = new SpriteRecipe(340, 170).WithOutline(Palette.Ink, Palette.OutlineWidth)
            .RoundRect(6, 22, 328, 140, 18, Fill.Linear(new(0, 160), new(0, 22), PaintLight, Paint, PaintShade))
            .Rect(6, 58, 328, 12, Palette.Ink, outlined: false)
            .Polygon(Glass, new(10, 80), new(12, 146), new(44, 150), new(52, 84))
            .Line(Color.White.WithAlpha(0.7f), 1.5f, new(20, 120), new(34, 134), new(30, 140))
            .Rect(60, 30, 36, 112, GlassDark, new Stroke(Palette.Ink, 2f))
            .Line(Palette.Ink, 2f, new(78, 30), new(78, 142))
            .Rect(300, 80, 30, 30, Color.Hex("#c2312b"), new Stroke(Palette.Ink, 1.5f))
            .Circle(new(16, 40), 7f, Color.Hex("#ffe9a8"), new Stroke(Palette.Ink, 1.5f))
            .Polygon(Palette.Blood.WithAlpha(0.8f), new(140, 64), new(150, 80), new(170, 72), new(160, 62))
            .Line(PaintShade, 2f, new(220, 40), new(236, 52), new(230, 44));
        // Five windows, at x = 108, 148, 188, 228 and 268, each 32 wide with a gap of 8. The last
        // ends at 300, where the red panel begins, so a sixth would cover it.
        for (var x = 108; x <= 268; x += 40)
            recipe.Rect(x, 84, 32, 56, Glass, new Stroke(Palette.Ink, 2f)).Line(Color.White.WithAlpha(0.5f), 1.5f, new(x + 6, 128), new(x + 16, 136));
        return recipe;
    }
}
