/*
 * Draws the gear, gore and fire sprites from shape recipes, once, when the class is first used.
 * Each recipe sets a canvas size and adds shapes in order, later ones over earlier ones; Outlined
 * and Ink supply the shared ink edge, and Wound the graded stains. Static initializers run from
 * top to bottom, so the colours must stay above the sprites that use them. The sprites are shared
 * objects, which is why ZombieParts tints a far limb on its renderer.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>What some kinds wear and carry (helmets, a vest, a riot shield, a rifle) and the blood and vomit of every kind.</summary>
public static class ZombieGearArt
{
    private static readonly Color Visor = Color.Hex("#3a5566");
    private static readonly Color VisorLight = Color.Hex("#7fa3b3");
    private static readonly Color Olive = Color.Hex("#5d6440");
    private static readonly Color OliveDark = Color.Hex("#3f452b");
    /// <summary>
    /// The alpha lets the body behind the shield show through.
    /// </summary>
    private static readonly Color ShieldGlass = Color.Hex("#a9c3d0").WithAlpha(0.55f);
    private static readonly Color Bile = Color.Hex("#a3a53a");
    private static readonly Color BileDark = Color.Hex("#6f7224");

    /// <summary>
    /// The visor spans x 3 to 27 of a canvas 54 wide because the head it covers faces left. It is
    /// added after the shell, and the glint after it, or the shell would hide both.
    /// </summary>
    public static readonly Sprite RiderHelmet = new("Gear/RiderHelmet", Outlined(54, 52)
        .Blob(Fill.Radial(new(20, 38), 30f, Color.Hex("#b3412f"), Color.Hex("#8a2c22"), Color.Hex("#5e1d18")),
            new(6, 8), new(3, 24), new(8, 40), new(22, 49), new(38, 47), new(49, 36), new(50, 18), new(44, 6), new(26, 3))
        .Path(new RecipePath().SmoothPolygon([new(3, 14), new(4, 30), new(14, 33), new(26, 31), new(27, 16), new(14, 12)]),
            Fill.Linear(new(4, 30), new(26, 14), VisorLight, Visor), Ink(1.4f), outlined: false)
        .Line(Palette.EyeWhite.WithAlpha(0.5f), 1.6f, new(8, 28), new(16, 30)), new Vector2(0.45f, 0.2f));

    public static readonly Sprite SoldierHelmet = new("Gear/SoldierHelmet", Outlined(52, 30)
        .Path(new RecipePath().SmoothPolygon([new(2, 6), new(8, 20), new(24, 28), new(40, 25), new(50, 12), new(50, 5), new(26, 8)]),
            Fill.Linear(new(0, 28), new(0, 4), Olive, OliveDark))
        .Rect(2, 4, 48, 4, OliveDark, Ink(1f), outlined: false)
        .Line(OliveDark, 1.2f, new(16, 18), new(34, 20)), new Vector2(0.45f, 0.05f));

    /// <summary>
    /// The pouches, x 7 to 21 and 26 to 40, lie inside the panel's 3 to 45, so they switch the
    /// heavy outline off and take a thin line of their own.
    /// </summary>
    public static readonly Sprite Vest = new("Gear/Vest", Outlined(48, 44)
        .RoundRect(3, 3, 42, 38, 5, Fill.Linear(new(3, 0), new(45, 0), Olive, OliveDark))
        .RoundRect(7, 18, 14, 11, 2, OliveDark, Ink(1f), outlined: false)
        .RoundRect(26, 18, 14, 11, 2, OliveDark, Ink(1f), outlined: false)
        .Rect(3, 8, 42, 3, Palette.Belt, outlined: false), new Vector2(0.5f, 0.05f));

    public static readonly Sprite Shield = new("Gear/Shield", new SpriteRecipe(40, 132).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(4, 4, 32, 124, 6, ShieldGlass, new Stroke(Palette.MetalDark, 3f))
        .Rect(8, 84, 24, 10, Palette.Ink.WithAlpha(0.75f), outlined: false)
        .Line(Palette.EyeWhite.WithAlpha(0.35f), 3f, new(12, 20), new(12, 70))
        .Line(Palette.EyeWhite.WithAlpha(0.2f), 2f, new(18, 24), new(18, 60)), new Vector2(0.5f, 0.45f));

    /// <summary>
    /// The barrel starts at x 70, inside the body that ends at x 74, so no gap shows between them.
    /// It stops at x 92, leaving 4 units of canvas for the outline.
    /// </summary>
    public static readonly Sprite Rifle = new("Gear/Rifle", Outlined(96, 26)
        .Rect(4, 12, 70, 7, Palette.MetalDark)
        .Rect(70, 13, 22, 4, Palette.Metal)
        .Polygon(Color.Hex("#4a3a2c"), new(4, 19), new(22, 19), new(26, 10), new(2, 6))
        .Rect(34, 4, 8, 10, Palette.MetalDark)
        .Rect(48, 5, 10, 8, Palette.Metal), new Vector2(0.35f, 0.5f));

    /// <summary>The stain stages a part's "Blood" child shows, lightest first.</summary>
    public static readonly List<Sprite> WoundStages =
    [
        Wound(0, 0.35f, 4f),
        Wound(1, 0.55f, 6f),
        Wound(2, 0.75f, 8f),
        Wound(3, 0.95f, 11f),
    ];

    /// <summary>
    /// The three stains shrink from 48 by 16 to 20 by 10 and fade from alpha 0.9 to 0.8. None
    /// starts from Outlined, so they get no ink edge.
    /// </summary>
    public static readonly Sprite Stain1 = new("Zombie/Stain1", new SpriteRecipe(48, 16)
        .Blob(Palette.BloodDark.WithAlpha(0.9f), new(2, 8), new(9, 14), new(24, 15), new(40, 12), new(46, 7), new(36, 2), new(18, 1), new(6, 3)), new Vector2(0.5f, 0.5f));

    public static readonly Sprite Stain2 = new("Zombie/Stain2", new SpriteRecipe(30, 14)
        .Blob(Palette.BloodDark.WithAlpha(0.85f), new(2, 7), new(8, 12), new(20, 13), new(28, 7), new(20, 2), new(8, 2))
        .Circle(new(27, 11), 2f, Palette.BloodDark, outlined: false), new Vector2(0.5f, 0.5f));

    public static readonly Sprite Stain3 = new("Zombie/Stain3", new SpriteRecipe(20, 10)
        .Blob(Palette.BloodDark.WithAlpha(0.8f), new(2, 5), new(6, 9), new(15, 9), new(18, 4), new(10, 1)), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The gradient's centre (4, 6) is off the circle's centre (5, 5), which moves the light spot
    /// aside and makes the drop look round.
    /// </summary>
    public static readonly Sprite Drop = new("Zombie/BloodDrop", new SpriteRecipe(10, 10)
        .Circle(new(5, 5), 4, Fill.Radial(new(4, 6), 5, Palette.BloodLight, Palette.Blood, Palette.BloodDark), outlined: false), new Vector2(0.5f, 0.5f));

    public static readonly Sprite Chunk = new("Zombie/Chunk", new SpriteRecipe(14, 12)
        .Blob(Fill.Radial(new(6, 7), 7, Palette.SkinShade, Palette.Blood, Palette.BloodDark), new(1, 6), new(4, 11), new(10, 11), new(13, 5), new(8, 1), new(3, 2)), new Vector2(0.5f, 0.5f));

    public static readonly Sprite VomitDrop = new("Zombie/VomitDrop", new SpriteRecipe(12, 12)
        .Circle(new(6, 6), 5, Fill.Radial(new(5, 7), 6, Bile, BileDark), outlined: false), new Vector2(0.5f, 0.5f));

    public static readonly Sprite Ember = new("Zombie/Ember", new SpriteRecipe(12, 12)
        .Circle(new(6, 6), 5, Fill.Radial(new(6, 6), 6, Palette.Sun, Palette.Lens, Palette.Lens.WithAlpha(0f)), outlined: false), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The colour runs from the base at y 0 to a nearly clear tip, so the flame thins out upward.
    /// </summary>
    public static readonly Sprite Flame = new("Zombie/Flame", new SpriteRecipe(16, 24)
        .Blob(Fill.Linear(new(8, 0), new(8, 24), Palette.Sun, Palette.Lens, Palette.Lens.WithAlpha(0.2f)), new(3, 4), new(2, 11), new(7, 23), new(9, 15), new(14, 10), new(13, 3), new(8, 1)), new Vector2(0.5f, 0.2f));

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    private static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>
    /// Points are offsets from the centre (15, 15) scaled by size, so the outline keeps its shape
    /// as it grows. At the last stage, size 11, they run from 4 to 26 on the 30 unit canvas; a size
    /// of 15 or more would reach its edge. The inner circle is then 4.95 in radius.
    /// </summary>
    private static Sprite Wound(int stage, float alpha, float size) => new($"Zombie/Wound{stage}", new SpriteRecipe(30, 30)
        .Blob(Palette.BloodDark.WithAlpha(alpha), new(15 - size, 15), new(15 - size * 0.4f, 15 + size), new(15 + size * 0.7f, 15 + size * 0.6f),
            new(15 + size, 15 - size * 0.2f), new(15 + size * 0.2f, 15 - size), new(15 - size * 0.8f, 15 - size * 0.6f))
        .Circle(new(15, 15), size * 0.45f, Palette.Blood.WithAlpha(alpha), outlined: false), new Vector2(0.5f, 0.5f));
}
