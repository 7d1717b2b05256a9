/*
 * Draws the zombie dog's five sprites, each from shapes laid one over another on a small canvas,
 * with a pivot to turn about. Outlined gives each the same ink edge, and Ink makes strokes of a
 * chosen width in that colour for details such as the mouth. The sprites are static fields, made
 * once, and DogRig.SpriteOf picks among them for each part.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>The zombie dog's parts, facing left: a lean torso with bared ribs, a snarling head, thin legs and a ragged tail.</summary>
public static class DogArt
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above the
    /// sprites that use them; below, a sprite would be drawn with default colours.
    /// </summary>
    private static readonly Color FurLight = Color.Hex("#8c7a62");
    private static readonly Color Fur = Color.Hex("#6e5d48");
    private static readonly Color FurShade = Color.Hex("#4d4033");
    private static readonly Color Rib = Color.Hex("#cdbf9a");

    public static readonly Sprite Torso = new("Dog/Torso", Outlined(78, 36)
        .Blob(Fill.Linear(new(0, 34), new(0, 4), FurLight, Fur, FurShade),
            new(4, 16), new(8, 28), new(24, 33), new(46, 31), new(66, 32), new(75, 24), new(74, 12), new(60, 6), new(40, 8), new(22, 4), new(8, 7))
        .Blob(Fill.Radial(new(34, 18), 12f, Palette.Blood, Palette.BloodDark), new(24, 12), new(26, 24), new(40, 25), new(46, 16), new(38, 9))
        .Line(Rib, 1.8f, new(28, 22), new(30, 13))
        .Line(Rib, 1.8f, new(33, 23), new(35, 12))
        .Line(Rib, 1.8f, new(38, 23), new(40, 13))
        .Line(FurShade, 1.3f, new(58, 26), new(66, 22)), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Later shapes cover earlier ones, so the mouth comes before its teeth and the white of the
    /// eye before its pupil. The pivot is a share of the canvas, here about (34, 14) of 44 by 34,
    /// at the neck end.
    /// </summary>
    public static readonly Sprite Head = new("Dog/Head", Outlined(44, 34)
        .Polygon(FurShade, new(30, 24), new(36, 33), new(40, 22))
        .Blob(Fill.Radial(new(22, 20), 20f, FurLight, Fur, FurShade), new(38, 10), new(40, 22), new(32, 28), new(20, 27), new(8, 22), new(2, 16), new(4, 10), new(16, 8), new(26, 4))
        .Path(new RecipePath().Polygon([new(2, 13), new(16, 12), new(22, 7), new(14, 2), new(3, 6)]), Palette.Mouth, Ink(1.2f), outlined: false)
        .Polygon(Palette.Teeth, new(5, 12.5f), new(7, 9.5f), new(9, 12.3f))
        .Polygon(Palette.Teeth, new(11, 12.2f), new(13, 9), new(15, 12))
        .Polygon(Palette.Teeth, new(7, 3.5f), new(9, 6.5f), new(11, 3.3f))
        .Circle(new(16, 20), 3.2f, Palette.EyeWhite, Ink(1f), outlined: false)
        .Circle(new(15, 19.5f), 1.4f, Palette.Lens, outlined: false)
        .Circle(new(3, 16.5f), 2f, Palette.Ink, outlined: false), new Vector2(0.78f, 0.4f));

    /// <summary>
    /// The pivot sits near the top, 0.82 of 28 or about y 23, so the leg swings from its upper end.
    /// </summary>
    public static readonly Sprite UpperLeg = new("Dog/UpperLeg", Outlined(16, 28)
        .RoundRect(3, 3, 10, 23, 5, Fill.Linear(new(3, 0), new(13, 0), FurLight, FurShade)), new Vector2(0.5f, 0.82f));

    public static readonly Sprite LowerLeg = new("Dog/LowerLeg", Outlined(16, 26)
        .RoundRect(5, 5, 6, 19, 3, Fill.Linear(new(5, 0), new(11, 0), Fur, FurShade))
        .Blob(FurShade, new(1, 2), new(2, 7), new(10, 7), new(12, 2))
        .Line(Palette.Teeth, 1f, new(2, 2), new(1, 0.5f)), new Vector2(0.5f, 0.85f));

    /// <summary>
    /// 0.07 of 30 is about 2, which puts the pivot on the outline's first point, (2, 7), the root
    /// of the tail.
    /// </summary>
    public static readonly Sprite Tail = new("Dog/Tail", Outlined(30, 14)
        .Path(new RecipePath().SmoothPolygon([new(2, 7), new(12, 10), new(24, 12), new(28, 9), new(20, 6), new(10, 3)]), Fill.Linear(new(0, 0), new(30, 0), Fur, FurShade)), new Vector2(0.07f, 0.5f));

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    private static Stroke Ink(float width) => new(Palette.Ink, width);
}
