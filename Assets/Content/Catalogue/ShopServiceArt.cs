/*
 * Draws five shop icons as vector recipes, built once when the class's static fields are
 * initialized and then shared through those fields. Each recipe stacks shapes on a small canvas
 * whose y axis points up, with later shapes covering earlier ones, so the order of calls is part
 * of the drawing. ShopServiceItems puts the finished sprites on its item templates.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Items;

/// <summary>The shop icons of the services and the clone, outlined in the game's ink.</summary>
public static class ShopServiceArt
{
    /// <summary>
    /// The pivot is a fraction of the canvas. This field must also stay above the sprites: read
    /// before it is set, it would be zero and move their pivots to a corner.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Before the sprites: static fields are set in order and their recipes read these.
    private static readonly Color Red = Color.Hex("#c8402c");
    private static readonly Color RedDark = Color.Hex("#8e2a1d");
    private static readonly Color Cream = Color.Hex("#e8e0c8");
    private static readonly Color Toxic = Color.Hex("#8fd05a");
    private static readonly Color ToxicDark = Color.Hex("#4f8a2c");

    public static readonly Sprite FirstAid = new("Items/FirstAid", FirstAidRecipe(), Centre);
    public static readonly Sprite Dumbbell = new("Items/StrengthTraining", DumbbellRecipe(), Centre);
    public static readonly Sprite Sneaker = new("Items/SpeedTraining", SneakerRecipe(), Centre);
    public static readonly Sprite Boot = new("Items/KickTraining", BootRecipe(), Centre);
    public static readonly Sprite Vial = new("Items/Clone", VialRecipe(), Centre);

    /// <summary>
    /// The handle comes first and the case hides its lowest 4 units. The two bars of the cross
    /// share the centre (55, 42), so move them together.
    /// </summary>
    private static SpriteRecipe FirstAidRecipe() => new SpriteRecipe(110, 90).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(38, 66, 34, 14, 5, Palette.MetalDark)
        .RoundRect(10, 8, 90, 62, 8, Fill.Linear(new(0, 70), new(0, 8), Cream, Color.Hex("#b9b096")))
        .Rect(10, 30, 90, 6, Red, outlined: false)
        .Rect(47, 22, 16, 40, Red)
        .Rect(35, 34, 40, 16, Red);

    /// <summary>
    /// Mirrored about x 60: the left plate spans 12 to 30 and the right one 90 to 108. The bar is
    /// drawn first so that the plates cover its ends.
    /// </summary>
    private static SpriteRecipe DumbbellRecipe() => new SpriteRecipe(120, 70).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Rect(28, 30, 64, 10, Fill.Linear(new(0, 40), new(0, 30), Palette.MetalLight, Palette.MetalDark))
        .RoundRect(12, 12, 18, 46, 4, Palette.MetalDark)
        .RoundRect(24, 18, 12, 34, 3, Palette.Metal)
        .RoundRect(90, 12, 18, 46, 4, Palette.MetalDark)
        .RoundRect(84, 18, 12, 34, 3, Palette.Metal);

    /// <summary>
    /// The two grey lines stay left of x 24, clear of the heel at 30, and read as speed streaks
    /// behind a shoe that points right.
    /// </summary>
    private static SpriteRecipe SneakerRecipe() => new SpriteRecipe(120, 80).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Line(Palette.MetalLight, 4f, new(4, 52), new(24, 52))
        .Line(Palette.MetalLight, 4f, new(0, 38), new(22, 38))
        .Polygon(Fill.Linear(new(0, 64), new(0, 14), Color.Hex("#5d8fc4"), Color.Hex("#36628f")),
            new(30, 14), new(30, 56), new(48, 64), new(62, 50), new(92, 36), new(112, 26), new(112, 14))
        .Rect(28, 8, 86, 8, Cream)
        .Line(Cream, 3f, new(50, 54), new(58, 46))
        .Line(Cream, 3f, new(58, 58), new(66, 50));

    /// <summary>
    /// The burst's lowest point is y 40, above the toe, so boot and burst do not overlap.
    /// </summary>
    private static SpriteRecipe BootRecipe() => new SpriteRecipe(120, 90).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Polygon(Color.Hex("#e9b577"), new(96, 62), new(104, 78), new(108, 62), new(118, 58), new(108, 52), new(112, 40), new(100, 48), new(92, 42))
        .Polygon(Fill.Linear(new(0, 80), new(0, 12), Color.Hex("#6b5038"), Color.Hex("#40301f")),
            new(24, 12), new(24, 80), new(52, 80), new(52, 44), new(84, 34), new(94, 22), new(94, 12))
        .Rect(20, 6, 78, 8, Palette.Shoe)
        .Line(Cream, 2.5f, new(28, 66), new(48, 66))
        .Line(Cream, 2.5f, new(28, 56), new(48, 56));

    /// <summary>
    /// The glass is translucent, and the opaque liquid is painted over it, inset 4 units from its
    /// walls. The liquid ends at y 60, and the highlight starts at 62 to stay on the empty glass.
    /// </summary>
    private static SpriteRecipe VialRecipe() => new SpriteRecipe(80, 110).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(28, 86, 24, 16, 3, RedDark)
        .RoundRect(22, 8, 36, 82, 14, Color.Hex("#b8c8cc").WithAlpha(0.55f))
        .RoundRect(26, 12, 28, 48, 11, Fill.Linear(new(0, 60), new(0, 12), Toxic, ToxicDark), outlined: false)
        .Circle(new(40, 44), 6f, Palette.SkinDark, outlined: false)
        .Rect(36, 22, 8, 18, Palette.SkinDark, outlined: false)
        .Rect(30, 62, 5, 20, Color.White.WithAlpha(0.45f), outlined: false);
}
