/*
 * Holds the vector drawings of the road tools as sprites that are built once, when the class
 * initializes. Each sprite field calls its recipe method, which chains shapes onto a SpriteRecipe,
 * and pairs the result with a pivot given as a fraction of the canvas. Coordinates are canvas
 * units with y pointing up, and later shapes cover earlier ones, so the order of calls in a chain
 * is part of the drawing. Shapes take the recipe's common outline unless they pass outlined:
 * false.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Tools;

/// <summary>
/// The tools that stand in the road, drawn side on in the game's flat cartoon style: inked outlines, a
/// light edge on top and a shade below. Each pivot is where the tool meets the ground.
/// </summary>
public static class BarrierArt
{
    /// <summary>
    /// Static fields initialize in the order they are written, and the recipes read these colours
    /// while the sprites below are being created. Keep the colours and Ground above the sprites, or
    /// the recipes would draw with default values.
    /// </summary>
    private static readonly Color Stripe = Color.Hex("#c9452e");
    private static readonly Color StripeLight = Color.Hex("#e0d8c0");
    private static readonly Color Wood = Color.Hex("#7a5534");
    private static readonly Color WoodLight = Color.Hex("#9c7048");
    private static readonly Color WoodShade = Color.Hex("#563a22");
    private static readonly Color Olive = Color.Hex("#5d6b3c");
    private static readonly Color OliveLight = Color.Hex("#7e8d55");
    private static readonly Color OliveShade = Color.Hex("#414b29");
    private static readonly Color Flag = Color.Hex("#d9a23a");
    private static readonly Color Rust = Color.Hex("#7e4a2e");

    /// <summary>
    /// Shared by two canvases of different height: 0.04 is 3.2 units up on the 80 high roadblock
    /// and 2.24 on the 56 high spike barrier, both close to where their drawings start at y = 2.
    /// </summary>
    private static readonly Vector2 Ground = new(0.5f, 0.04f);

    public static readonly Sprite Roadblock = new("Tools/Roadblock", RoadblockRecipe(), Ground);
    public static readonly Sprite SpikeBarrier = new("Tools/SpikeBarrier", SpikeRecipe(), Ground);
    /// <summary>
    /// 0.2 of the 70 wide canvas is x = 14, the middle of the post, so the sprite stands on its
    /// post while the flag hangs off to one side.
    /// </summary>
    public static readonly Sprite CheckPoint = new("Tools/CheckPoint", CheckPointRecipe(), new(0.2f, 0.02f));
    public static readonly Sprite TrapOpen = new("Tools/TrapOpen", TrapOpenRecipe(), new(0.5f, 0.1f));
    public static readonly Sprite TrapClosed = new("Tools/TrapClosed", TrapClosedRecipe(), new(0.5f, 0.08f));
    public static readonly Sprite SawBase = new("Tools/SawBase", SawBaseRecipe(), new(0.5f, 0.1f));
    /// <summary>
    /// Pivoted at its centre, unlike the others, so that it turns in place.
    /// </summary>
    public static readonly Sprite SawBlade = new("Tools/SawBlade", SawBladeRecipe(), new(0.5f, 0.5f));
    public static readonly Sprite Claymore = new("Tools/Claymore", ClaymoreRecipe(), new(0.5f, 0.05f));

    /// <summary>
    /// For small details that pass outlined: false and bring their own stroke instead of the common
    /// outline.
    /// </summary>
    private static Stroke Ink(float width) => new(Palette.Ink, width);

    private static SpriteRecipe RoadblockRecipe()
    {
        // The legs mirror each other about x = 60, so move both sides together. They reach y = 52
        // and the board starts at 44, so the board, drawn later, hides their tops.
        var recipe = new SpriteRecipe(120, 80).WithOutline(Palette.Ink, Palette.OutlineWidth)
            .Polygon(Palette.MetalDark, new(14, 2), new(22, 2), new(34, 52), new(28, 52))
            .Polygon(Palette.MetalDark, new(98, 2), new(106, 2), new(92, 52), new(86, 52))
            .Polygon(Palette.Metal, new(24, 2), new(32, 2), new(40, 52), new(34, 52))
            .Polygon(Palette.Metal, new(88, 2), new(96, 2), new(86, 52), new(80, 52))
            .RoundRect(6, 44, 108, 26, 3, StripeLight);
        // x takes 10, 34, 58 and 82. Each stripe is 12 wide and leans 12 to the right over the
        // board's height (44 to 70), leaving 12 of the light board between stripes; the last ends
        // at 82 + 24 = 106, inside the board's right edge at 114.
        for (var x = 10; x <= 82; x += 24)
            recipe = recipe.Polygon(Stripe, new(x, 44), new(x + 12, 44), new(x + 24, 70), new(x + 12, 70));
        // The shade and light bands are translucent and come after the stripes, so they tint
        // stripes and board alike.
        return recipe
            .Rect(6, 44, 108, 4, Palette.Ink.WithAlpha(0.25f), outlined: false)
            .Rect(8, 66, 104, 2, Color.White.WithAlpha(0.35f), outlined: false)
            .Circle(new(18, 76), 4f, Flag, Ink(1f), outlined: false)
            .Circle(new(102, 76), 4f, Flag, Ink(1f), outlined: false);
    }

    private static SpriteRecipe SpikeRecipe()
    {
        var recipe = new SpriteRecipe(130, 56).WithOutline(Palette.Ink, Palette.OutlineWidth);
        // x runs from 8 to 120 in steps of 16, giving eight spikes 10 wide with gaps of 6.
        for (var x = 8; x < 122; x += 16)
        {
            recipe = recipe.Polygon(Palette.MetalLight, new(x, 14), new(x + 10, 14), new(x + 4, 54));
            recipe = recipe.Line(Palette.MetalDark, 1.5f, new(x + 6, 16), new(x + 4, 50));
        }
        // Drawn after the spikes: the beam's top is at 18 and the spikes start at 14, so it covers
        // their feet and they seem to grow out of it.
        return recipe
            .RoundRect(2, 2, 126, 16, 4, Fill.Linear(new(0, 2), new(0, 18), WoodShade, Wood, WoodLight))
            .Line(WoodShade, 1.2f, new(10, 10), new(50, 9), new(90, 11), new(120, 10));
    }

    /// <summary>
    /// The post's gradient runs across its width, from x = 10 to 18, to make it look round. The
    /// flag starts at x = 18, on the post's edge, and the foot plate comes last to cover the post's
    /// lower end.
    /// </summary>
    private static SpriteRecipe CheckPointRecipe() => new SpriteRecipe(70, 150).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Rect(10, 4, 8, 142, Fill.Linear(new(10, 0), new(18, 0), Palette.MetalDark, Palette.MetalLight))
        .Blob(Flag, new(18, 142), new(40, 138), new(66, 128), new(42, 116), new(18, 112))
        .Line(Rust, 2f, new(22, 136), new(44, 128))
        .Line(Rust, 2f, new(22, 124), new(40, 120))
        .RoundRect(2, 2, 24, 8, 3, Palette.MetalDark);

    /// <summary>
    /// The two rows of teeth mirror each other about x = 45, the pivot's column.
    /// </summary>
    private static SpriteRecipe TrapOpenRecipe() => new SpriteRecipe(90, 30).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Ellipse(new(45, 8), 42f, 6f, Fill.Linear(new(0, 2), new(0, 14), Palette.MetalDark, Palette.Metal))
        .Ellipse(new(45, 9), 30f, 4f, Rust, outlined: false)
        .Polygon(Palette.MetalLight, new(6, 10), new(12, 22), new(18, 10), new(24, 22), new(30, 10))
        .Polygon(Palette.MetalLight, new(60, 10), new(66, 22), new(72, 10), new(78, 22), new(84, 10))
        .Circle(new(45, 10), 6f, Palette.MetalLight, Ink(1.2f), outlined: false);

    /// <summary>
    /// The canvas is narrower and taller than the open trap's, so the pivot has its own fraction:
    /// 0.08 of 44 is about 3.5 units, against 0.1 of 30 = 3 for the open one. Exchanging the
    /// sprites therefore barely shifts the ground line.
    /// </summary>
    private static SpriteRecipe TrapClosedRecipe() => new SpriteRecipe(70, 44).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Ellipse(new(35, 6), 30f, 5f, Palette.MetalDark)
        .Polygon(Fill.Linear(new(0, 6), new(0, 40), Palette.MetalDark, Palette.Metal), new(8, 6), new(62, 6), new(40, 40), new(30, 40))
        .Polygon(Palette.MetalLight, new(20, 20), new(25, 30), new(30, 20), new(35, 30), new(40, 20), new(45, 30), new(50, 20))
        .Circle(new(35, 8), 5f, Palette.MetalLight, Ink(1.2f), outlined: false);

    /// <summary>
    /// The block in the middle starts at y = 14, two units below the deck's top at 16, so no gap
    /// shows between them.
    /// </summary>
    private static SpriteRecipe SawBaseRecipe() => new SpriteRecipe(100, 30).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .RoundRect(4, 2, 92, 14, 4, Fill.Linear(new(0, 2), new(0, 16), OliveShade, Olive, OliveLight))
        .Rect(40, 14, 20, 10, Palette.MetalDark)
        .Circle(new(16, 9), 3f, Palette.MetalLight, outlined: false)
        .Circle(new(84, 9), 3f, Palette.MetalLight, outlined: false)
        .Polygon(Flag, new(62, 4), new(74, 4), new(68, 14));

    private static SpriteRecipe SawBladeRecipe()
    {
        var points = new List<Vector2>();
        // 32 points at steps of 11.25 degrees make one full turn. Even points lie at radius 30 and
        // odd ones at 25, which gives 16 teeth: point 0 is (62, 32), point 1 about (56.5, 36.9).
        // The count must stay even for tip and notch to alternate where the ring closes, and must
        // match the divisor in the angle (half the count).
        for (var i = 0; i < 32; i++)
        {
            var angle = i * MathF.PI / 16f;
            var radius = i % 2 == 0 ? 30f : 25f;
            points.Add(new Vector2(32 + radius * MathF.Cos(angle), 32 + radius * MathF.Sin(angle)));
        }
        // A tip radius of 30 around (32, 32) leaves 2 units to the canvas edge. The highlight and
        // the blood streak are off centre, so they move around as the blade turns.
        return new SpriteRecipe(64, 64).WithOutline(Palette.Ink, Palette.OutlineWidth)
            .Polygon(Fill.Radial(new(26, 38), 32f, Palette.MetalLight, Palette.Metal, Palette.MetalDark), points.ToArray())
            .Circle(new(32, 32), 16f, Palette.MetalLight.WithAlpha(0.5f), outlined: false)
            .Circle(new(32, 32), 6f, Palette.MetalDark, Ink(1.5f), outlined: false)
            .Line(Palette.BloodLight, 2f, new(50, 46), new(56, 38));
    }

    /// <summary>
    /// Both long edges of the body bow upwards by the same amount: their middles are at y = 17 and
    /// 37 against 14 and 34 at the ends, so the body stays 20 thick. Change both control points
    /// together to keep that.
    /// </summary>
    private static SpriteRecipe ClaymoreRecipe() => new SpriteRecipe(50, 40).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Line(Palette.MetalDark, 2.5f, new(12, 2), new(16, 14))
        .Line(Palette.MetalDark, 2.5f, new(38, 2), new(34, 14))
        .Path(new RecipePath().MoveTo(4, 14).QuadTo(new(25, 20), new(46, 14)).LineTo(46, 34).QuadTo(new(25, 40), new(4, 34)).Close(),
            Fill.Linear(new(0, 14), new(0, 38), OliveShade, Olive, OliveLight))
        .Rect(14, 24, 22, 5, OliveShade, outlined: false)
        .Rect(22, 34, 6, 5, Palette.MetalDark)
        .Circle(new(38, 28), 2f, Palette.Lens, outlined: false);
}
