/*
 * Draws the melee weapons, the bow and its arrow in code, as recipes of shapes laid one over the
 * next, so a later call covers an earlier one. Coordinates are pixels of the recipe's own canvas,
 * with y growing upward, which is why the gradients run from shade at the low y to light at the
 * high y. The static sprites are made once, when the class is first used, and shared. Outlined,
 * Handle and Metal are the common steps that the recipes start from or chain into.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Melee;

/// <summary>
/// The melee weapons and the bow in the game's flat cartoon style, side on and edge to the right: inked
/// outlines, a light edge on top, a shade below. Each pivot is the grip, where the hand closes.
/// </summary>
public static class MeleeArt
{
    /// <summary>
    /// The colours must stay above the sprites. Static fields are initialised in the order they are
    /// written, and the sprite initialisers run the recipes at once, so a colour declared further
    /// down would still hold its default value when a recipe reads it.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#aab2ba");
    private static readonly Color SteelLight = Color.Hex("#dde3e8");
    private static readonly Color SteelShade = Color.Hex("#6d7580");
    private static readonly Color Wood = Color.Hex("#8a5a34");
    private static readonly Color WoodLight = Color.Hex("#b07a4c");
    private static readonly Color WoodShade = Color.Hex("#5e3a20");
    private static readonly Color Wrap = Color.Hex("#2d2a33");
    private static readonly Color WrapLight = Color.Hex("#4b4656");
    private static readonly Color Saw = Color.Hex("#d88a2a");
    private static readonly Color SawLight = Color.Hex("#f0b255");
    private static readonly Color BowLimb = Color.Hex("#6b7a3e");
    private static readonly Color BowLimbLight = Color.Hex("#a3b46a");
    private static readonly Color SawShade = Color.Hex("#9c5a17");
    private static readonly Color Fletch = Color.Hex("#c8452f");

    /// <summary>
    /// Pivots are fractions of the canvas, written as pixel over size: 10f / 56f puts the knife's
    /// pivot 10 pixels in, within a handle that spans x 2 to 20. MeleeTemplate sets the right-hand
    /// grip at the body's origin, so moving a pivot shifts the picture under the hand. If a
    /// recipe's canvas size changes, the divisor here must change with it.
    /// </summary>
    public static readonly Sprite FruitKnife = new("Melee/FruitKnife", KnifeRecipe(), new(10f / 56f, 0.5f));
    public static readonly Sprite BaseballBat = new("Melee/BaseballBat", BatRecipe(), new(10f / 112f, 0.5f));
    /// <summary>
    /// The head makes this canvas much taller than the haft, so the pivot's height is the haft's
    /// middle, 8 + 8 / 2 = 12 of 44, and not half the canvas.
    /// </summary>
    public static readonly Sprite Axe = new("Melee/Axe", AxeRecipe(), new(10f / 104f, 12f / 44f));
    public static readonly Sprite Machete = new("Melee/Machete", MacheteRecipe(), new(10f / 96f, 0.5f));
    public static readonly Sprite Katana = new("Melee/Katana", KatanaRecipe(), new(14f / 136f, 0.5f));
    public static readonly Sprite Chainsaw = new("Melee/Chainsaw", ChainsawRecipe(), new(16f / 128f, 14f / 44f));
    public static readonly Sprite CompoundBow = new("Melee/CompoundBow", BowRecipe(), new(28f / 40f, 0.5f));
    /// <summary>
    /// The arrow has no grip: its pivot is the left edge of the canvas at mid-height, behind the
    /// fletching, with the point to the right.
    /// </summary>
    public static readonly Sprite Arrow = new("Melee/Arrow", ArrowRecipe(), new(0f, 0.5f));

    /// <summary>
    /// Shades a blade across its height; y0 and y1 should match the lowest and highest y of the
    /// shape, or the gradient is cut short or stretched past it.
    /// </summary>
    private static Fill Metal(float y0, float y1) => Fill.Linear(new(0, y0), new(0, y1), SteelShade, Steel, SteelLight);

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    /// <summary>
    /// Here y is the handle's centre line, not its lower edge: the knife's y 7 and thickness 8 fill
    /// y 3 to 11. The two slanted ink lines sit at about a third and two thirds of the length, so
    /// the wrapping keeps its look on handles of different lengths.
    /// </summary>
    private static SpriteRecipe Handle(SpriteRecipe recipe, float x, float y, float length, float thickness) =>
        recipe.RoundRect(x, y - thickness / 2f, length, thickness, thickness / 2.5f, Fill.Linear(new(0, y - thickness / 2f), new(0, y + thickness / 2f), Wrap, WrapLight))
            .Line(Palette.Ink.WithAlpha(0.5f), 1f, new(x + length * 0.33f, y - thickness / 2f), new(x + length * 0.4f, y + thickness / 2f))
            .Line(Palette.Ink.WithAlpha(0.5f), 1f, new(x + length * 0.66f, y - thickness / 2f), new(x + length * 0.73f, y + thickness / 2f));

    private static SpriteRecipe KnifeRecipe() =>
        Handle(Outlined(56, 14), 2, 7, 18, 8)
            .Polygon(Metal(4, 11), new(20, 4), new(44, 5), new(54, 8), new(46, 11), new(20, 11))
            .Line(SteelLight, 1f, new(22, 10), new(46, 10));

    private static SpriteRecipe BatRecipe() =>
        Outlined(112, 20)
            .Blob(Fill.Linear(new(0, 4), new(0, 16), WoodShade, Wood, WoodLight),
                new(4, 8), new(30, 8), new(70, 4), new(104, 4), new(109, 10), new(104, 16), new(70, 16), new(30, 12), new(4, 12))
            .Rect(3, 6, 16, 8, Fill.Linear(new(0, 6), new(0, 14), Wrap, WrapLight), outlined: false)
            .Line(WoodLight, 1.5f, new(40, 12), new(100, 14));

    /// <summary>
    /// The haft runs to x 86 and the head starts at 72, drawn second so that it covers the haft's
    /// end. The light line follows the right side, where the edge is.
    /// </summary>
    private static SpriteRecipe AxeRecipe() =>
        Outlined(104, 44)
            .RoundRect(2, 8, 84, 8, 3, Fill.Linear(new(0, 8), new(0, 16), WoodShade, Wood, WoodLight))
            .Polygon(Metal(2, 42), new(72, 6), new(84, 6), new(100, 0.5f), new(102, 22), new(100, 43), new(84, 26), new(72, 24))
            .Line(SteelLight, 2f, new(98, 4), new(100, 22), new(98, 40));

    private static SpriteRecipe MacheteRecipe() =>
        Handle(Outlined(96, 18), 2, 8, 22, 9)
            .Polygon(Metal(3, 15), new(24, 4), new(70, 3), new(90, 6), new(94, 12), new(84, 15), new(24, 12))
            .Line(SteelLight, 1.2f, new(26, 11), new(84, 13));

    /// <summary>
    /// The parts meet end to end: the handle stops at x 28, the guard is centred on 30 and the
    /// blade starts at 33. A longer handle needs the other two moved along.
    /// </summary>
    private static SpriteRecipe KatanaRecipe() =>
        Handle(Outlined(136, 16), 2, 8, 26, 7)
            .Ellipse(new(30, 8), 3f, 7f, Color.Hex("#b08a3a"))
            .Polygon(Metal(5, 11), new(33, 5.5f), new(110, 6), new(130, 9), new(134, 11), new(110, 10.5f), new(33, 10.5f))
            .Line(SteelLight, 1f, new(35, 10), new(126, 10.5f));

    /// <summary>
    /// The bar starts at x 50, inside the body that ends at 54, so no gap shows between them. The
    /// ink lines at y 9 and 27 run just outside the bar's 10 to 26.
    /// </summary>
    private static SpriteRecipe ChainsawRecipe() =>
        Outlined(128, 44)
            .RoundRect(2, 6, 22, 10, 4, Fill.Linear(new(0, 6), new(0, 16), Wrap, WrapLight))
            .RoundRect(14, 4, 40, 34, 8, Fill.Linear(new(0, 4), new(0, 38), SawShade, Saw, SawLight))
            .RoundRect(50, 10, 74, 16, 8, Metal(10, 26))
            .Line(Palette.Ink, 2f, new(54, 9), new(120, 9))
            .Line(Palette.Ink, 2f, new(54, 27), new(120, 27))
            .Line(SteelShade, 1.5f, new(58, 18), new(116, 18))
            .Rect(22, 30, 24, 4, Wrap, outlined: false);

    /// <summary>
    /// The same path is stroked twice, 11.5 wide in ink and then 8 wide in colour, which leaves a
    /// dark rim of 1.75 on either side. The highlight is a thinner path shifted to the right. The
    /// string comes last, at x 14 like the wheels' centres, so it passes over them.
    /// </summary>
    private static SpriteRecipe BowRecipe() =>
        Outlined(40, 150)
            .Line(Palette.Ink, 11.5f, new(14, 7), new(25, 30), new(29, 75), new(25, 120), new(14, 143))
            .Line(BowLimb, 8f, new(14, 7), new(25, 30), new(29, 75), new(25, 120), new(14, 143))
            .Line(BowLimbLight, 2f, new(17, 11), new(27, 32), new(31, 75), new(27, 118), new(17, 139))
            .Circle(new(14, 7), 6f, Fill.Linear(new(0, 1), new(0, 13), SteelShade, Steel, SteelLight))
            .Circle(new(14, 143), 6f, Fill.Linear(new(0, 137), new(0, 149), SteelShade, Steel, SteelLight))
            .RoundRect(21, 60, 16, 30, 5, Fill.Linear(new(0, 60), new(0, 90), Wrap, WrapLight))
            .Line(Color.Hex("#e8e0c8"), 1f, new(14, 6), new(14, 144));

    /// <summary>
    /// Does not go through Outlined; the shaft gets its dark rim from the 3.5 wide ink stroke under
    /// the 1.6 wide wood. The two fletches mirror each other about the centre line at y 6.
    /// </summary>
    private static SpriteRecipe ArrowRecipe() =>
        new SpriteRecipe(84, 12)
            .Line(Palette.Ink, 3.5f, new(4, 6), new(76, 6))
            .Line(WoodLight, 1.6f, new(4, 6), new(76, 6))
            .Polygon(Fletch, new(2, 6), new(14, 11), new(20, 6))
            .Polygon(Fletch, new(2, 6), new(14, 1), new(20, 6))
            .Polygon(Metal(2, 10), new(72, 2), new(83, 6), new(72, 10));
}
