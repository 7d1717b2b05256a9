/*
 * Draws the backdrop and four icons as vector recipes, each composed by a private method and kept
 * as a Sprite in a static field that the screen builders share. The recipes measure y upwards from
 * the bottom edge. Later shapes paint over earlier ones, so the order of calls in a recipe is its
 * depth order.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Screens;

/// <summary>The pictures of the screens between days, in the game's outlined cartoon style.</summary>
internal static class ScreenArt
{
    private const int BackdropWidth = 640;
    private const int BackdropHeight = 360;
    /// <summary>
    /// Has to stay above the icon sprites: static initialisers run in textual order, and a later
    /// Centre would still be (0, 0) when they read it.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Before the backdrop: static fields are set in order and its recipe reads these.
    private static readonly (float X, float Y)[] Windows =
        [(20, 168), (34, 168), (86, 190), (100, 176), (160, 150), (214, 182), (228, 182), (300, 160), (372, 194), (386, 174),
         (452, 150), (520, 186), (534, 168), (600, 156)];

    public static readonly Sprite Backdrop = new("Screens/Backdrop", BackdropRecipe(), Vector2.Zero);
    public static readonly Sprite Coin = new("Screens/Coin", CoinRecipe(), Centre);
    public static readonly Sprite Cash = new("Screens/Cash", CashRecipe(), Centre);
    public static readonly Sprite Padlock = new("Screens/Padlock", PadlockRecipe(), Centre);
    public static readonly Sprite Heart = new("Screens/Heart", HeartRecipe(), Centre);

    /// <summary>Dusk over the street the days are fought on: sky, sun, two rows of roofs with lit windows, the road.</summary>
    private static SpriteRecipe BackdropRecipe()
    {
        // The sky covers the full canvas first, so no strip is left unpainted. Its gradient ends
        // at y 110, just under the lowest near roof at 118.
        const int w = BackdropWidth;
        var recipe = new SpriteRecipe(w, BackdropHeight)
            .Rect(0, 0, w, BackdropHeight, Fill.Linear(new(0, BackdropHeight), new(0, 110), Palette.SkyTop, Palette.SkyMiddle, Palette.SkyHorizon))
            .Circle(new(470, 150), 34f, Palette.Sun.WithAlpha(0.85f), outlined: false)
            .Polygon(Palette.CityFar, new(0, 90), new(0, 200), new(50, 200), new(50, 222), new(76, 222), new(76, 190), new(130, 190),
                new(130, 236), new(146, 248), new(162, 236), new(162, 172), new(250, 172), new(250, 210), new(330, 210), new(330, 180),
                new(410, 180), new(410, 230), new(440, 230), new(440, 196), new(560, 196), new(560, 226), new(640, 226), new(640, 90))
            .Polygon(Palette.CityNear, new(0, 90), new(0, 160), new(70, 160), new(70, 140), new(120, 140), new(120, 168), new(200, 168),
                new(200, 124), new(260, 124), new(260, 150), new(350, 150), new(350, 118), new(430, 118), new(430, 146), new(500, 146),
                new(500, 130), new(640, 130), new(640, 90));
        // Lit after both rows of roofs, or the walls would cover them. Each y is lowered by 40:
        // (20, 168) gives a pane from 128 to 136, under the near roof at 160.
        foreach (var (x, y) in Windows) recipe.Rect(x, y - 40, 6, 8, Palette.Window.WithAlpha(0.8f), outlined: false);
        // The curb spans y 58 to 62 and hides the seam between sidewalk and asphalt. Lane marks
        // repeat every 180, so the last one ends exactly at the right edge, 640.
        return recipe
            .Rect(0, 60, w, 30, Fill.Linear(new(0, 90), new(0, 60), Palette.Sidewalk, Palette.SidewalkShade), outlined: false)
            .Rect(0, 58, w, 4, Palette.Curb, outlined: false)
            .Rect(0, 0, w, 58, Fill.Linear(new(0, 58), new(0, 0), Palette.Asphalt, Palette.AsphaltDark), outlined: false)
            .Rect(40, 26, 60, 4, Palette.LaneMark, outlined: false)
            .Rect(220, 26, 60, 4, Palette.LaneMark, outlined: false)
            .Rect(400, 26, 60, 4, Palette.LaneMark, outlined: false)
            .Rect(580, 26, 60, 4, Palette.LaneMark, outlined: false);
    }

    private static SpriteRecipe CoinRecipe() => new SpriteRecipe(40, 40).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Circle(new(20, 20), 16f, Fill.Linear(new(0, 36), new(0, 4), Color.Hex("#FFE08A"), Color.Hex("#C48A16")))
        .Circle(new(20, 20), 10f, Color.Hex("#E8B83A"), new Stroke(Color.Hex("#A8740E"), 2f), outlined: false)
        .Rect(18, 13, 4, 14, Color.Hex("#FFF1C0"), outlined: false);

    /// <summary>
    /// The note spans x 4 to 44 and y 6 to 28, so its middle is (24, 17), where the circle sits;
    /// the side bars are 5 in from either end.
    /// </summary>
    private static SpriteRecipe CashRecipe() => new SpriteRecipe(48, 32).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(4, 6, 40, 22, 3, Fill.Linear(new(0, 28), new(0, 6), Color.Hex("#8FD08A"), Color.Hex("#4E9A52")))
        .Circle(new(24, 17), 6f, Color.Hex("#3E7E42"), outlined: false)
        .Rect(9, 10, 4, 14, Color.Hex("#6FB46E"), outlined: false)
        .Rect(35, 10, 4, 14, Color.Hex("#6FB46E"), outlined: false);

    /// <summary>
    /// The shackle comes first so that the body, whose top is at y 23, covers its open ends at 22.
    /// The curve peaks at 22 + 0.75 * 15 = 33.25, inside the height of 40 even with its stroke.
    /// </summary>
    private static SpriteRecipe PadlockRecipe() => new SpriteRecipe(32, 40).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Path(new RecipePath().MoveTo(9, 22).CubicTo(new(9, 37), new(23, 37), new(23, 22)), null, new Stroke(Palette.MetalLight, 4f))
        .RoundRect(5, 4, 22, 19, 3, Fill.Linear(new(0, 23), new(0, 4), Palette.MetalLight, Palette.MetalDark))
        .Circle(new(16, 14), 3f, Palette.Ink, outlined: false);

    /// <summary>
    /// The points mirror around x 20, so moving one means moving its partner to 40 - x. The point
    /// (20, 27) is the notch between the lobes at 33.
    /// </summary>
    private static SpriteRecipe HeartRecipe() => new SpriteRecipe(40, 36).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Blob(Fill.Linear(new(0, 34), new(0, 4), Color.Hex("#F07A5E"), Color.Hex("#B8321F")),
            new(20, 5), new(5, 19), new(6, 29), new(13, 33), new(20, 27), new(27, 33), new(34, 29), new(35, 19));
}
