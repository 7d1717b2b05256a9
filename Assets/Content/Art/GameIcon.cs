namespace Deadrows.Content.Art;

/// <summary>
/// The game's icon: a zombie's head on a dusk-red disc, in the street's colours and ink. Bold shapes that
/// still read at 16 pixels; painted for the window at start and into the release's icon files.
/// </summary>
public static class GameIcon
{
    /// <summary>The canvas side the recipe is drawn on; the picture scales to any size.</summary>
    public const int Side = 256;

    private static readonly Vector2 Middle = new(Side / 2f, Side / 2f);

    public static SpriteRecipe Recipe() => Head(Disc(new SpriteRecipe(Side, Side).WithOutline(Palette.Ink, 7f)));

    private static SpriteRecipe Disc(SpriteRecipe recipe) => recipe
        .Circle(Middle, 116f, Fill.Radial(new(128, 96), 150f, Palette.SkyHorizon, Palette.BloodDark, Palette.SkyTop));

    private static SpriteRecipe Head(SpriteRecipe recipe) => recipe
        // Skull and jaw in one soft shape, a little tilted, the crown wider than the chin.
        .Blob(Fill.Linear(new(0, 226), new(0, 36), Palette.SkinLight, Palette.Skin, Palette.SkinShade),
            new(84, 44), new(58, 96), new(50, 158), new(70, 208), new(122, 232), new(178, 220), new(206, 176), new(204, 112), new(182, 60), new(134, 30))
        // A bald patch of dark scalp and three strands of hair.
        .Blob(Palette.SkinDark, new(96, 204), new(128, 224), new(170, 214), new(150, 202), new(118, 200))
        .Line(Palette.Belt, 6f, new(112, 214), new(100, 238))
        .Line(Palette.Belt, 6f, new(136, 222), new(140, 244))
        .Line(Palette.Belt, 6f, new(160, 216), new(176, 236))
        // The big bulging eye and the sunken one with its faint ember.
        .Circle(new(100, 146), 27f, Palette.EyeWhite, new Stroke(Palette.Ink, 5f), outlined: false)
        .Circle(new(108, 140), 10f, Palette.Mouth, outlined: false)
        .Ellipse(new(164, 150), 21f, 17f, Palette.SkinDark, new Stroke(Palette.Ink, 5f), outlined: false)
        .Circle(new(166, 148), 6f, Palette.Lens, outlined: false)
        .Line(Palette.Ink, 7f, new(70, 184), new(124, 176))
        .Line(Palette.Ink, 7f, new(146, 180), new(190, 172))
        // The gaping mouth with its crooked teeth.
        .Blob(Palette.Mouth, new(80, 96), new(104, 66), new(150, 60), new(182, 84), new(170, 104), new(124, 100))
        .Rect(100, 86, 13, 15, Palette.Teeth, new Stroke(Palette.Ink, 2.5f), outlined: false)
        .Rect(120, 88, 12, 13, Palette.Teeth, new Stroke(Palette.Ink, 2.5f), outlined: false)
        .Rect(146, 64, 12, 14, Palette.Teeth, new Stroke(Palette.Ink, 2.5f), outlined: false)
        // Stitches across the forehead and blood from the mouth's corner.
        .Line(Palette.SkinDark, 5f, new(150, 206), new(196, 150))
        .Line(Palette.Ink, 4f, new(158, 188), new(170, 198))
        .Line(Palette.Ink, 4f, new(172, 172), new(184, 182))
        .Blob(Palette.Blood, new(170, 92), new(186, 86), new(188, 50), new(180, 38), new(174, 52))
        .Circle(new(182, 46), 8.5f, Palette.Blood, outlined: false);
}
