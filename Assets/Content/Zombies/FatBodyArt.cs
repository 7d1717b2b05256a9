/*
 * Gives the fat build's seven body parts as vector recipes coloured from the outfit passed in. For
 * pairs each recipe with a name and a pivot, the joint the part turns on. Each part has its own
 * small canvas with y running upward and its front toward low x, which is why belly, buckle and
 * toes sit on the left.
 */
using Deadrows.Content.Art;
using static Deadrows.Content.Zombies.ZombieBodyArt;

namespace Deadrows.Content.Zombies;

/// <summary>
/// The fat build's parts in an outfit, in the same ink as every kind: a round belly bulging forward out of a
/// shirt that rides up over it, a broad seat, and limbs half as thick again as a walker's. The head is the walker's.
/// </summary>
public static class FatBodyArt
{
    /// <summary>
    /// The first two numbers of each Pivot repeat the part's canvas size, so the two must change
    /// together; the last two are the joint. The thigh turns about (15, 43) on a canvas 48 high,
    /// near its top, where it meets the hips.
    /// </summary>
    public static ZombieSprites For(ZombieOutfit outfit) => new(
        new($"{outfit.Name}/Head", Head(outfit), Pivot(46, 50, 22, 7)),
        new($"{outfit.Name}/Chest", Chest(outfit), Pivot(76, 66, 42, 8)),
        new($"{outfit.Name}/Hips", Hips(outfit), Pivot(56, 32, 28, 24)),
        new($"{outfit.Name}/UpperArm", UpperArm(outfit), Pivot(26, 40, 13, 35)),
        new($"{outfit.Name}/Forearm", Forearm(outfit), Pivot(24, 48, 12, 43)),
        new($"{outfit.Name}/Thigh", Thigh(outfit), Pivot(30, 48, 15, 43)),
        new($"{outfit.Name}/Shin", Shin(outfit), Pivot(30, 54, 15, 49)));

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    /// <summary>
    /// Shapes go from back to front: neck, shirt, belly, then creases and blood. The belly reaches
    /// x = 2 where the shirt stops at 10, so it hangs out in front.
    /// </summary>
    private static SpriteRecipe Chest(ZombieOutfit o)
    {
        var top = Fill.Linear(new(8, 44), new(60, 16), o.TopLight, o.Top, o.TopShade);
        var belly = Fill.Radial(new(16, 26), 26f, o.SkinLight, o.Skin, o.SkinShade);
        return Outlined(76, 66)
            .Rect(34, 50, 14, 13, Fill.Linear(new(34, 0), new(48, 0), o.Skin, o.SkinShade))
            .Path(new RecipePath().SmoothPolygon([new(18, 55), new(40, 61), new(60, 56), new(68, 38), new(66, 16), new(54, 6), new(36, 3), new(20, 8), new(10, 24), new(12, 42)]), top)
            .Blob(belly, new(4, 12), new(2, 26), new(8, 38), new(20, 40), new(30, 32), new(32, 16), new(24, 5), new(12, 4))
            .Line(o.SkinDark, 1.4f, new(6, 33), new(17, 36), new(27, 31))
            .Circle(new(14, 19), 1.6f, o.SkinDark, outlined: false)
            .Line(o.SkinShade, 1.2f, new(8, 10), new(20, 8))
            .Line(o.TopShade, 1.6f, new(28, 46), new(40, 42), new(50, 44))
            .Line(o.TopShade, 1.4f, new(46, 30), new(58, 28))
            .Line(o.TopLight, 1.2f, new(52, 50), new(60, 42))
            .Blob(Palette.BloodDark.WithAlpha(0.8f), new(22, 50), new(29, 54), new(32, 47), new(27, 41), new(24, 45), new(20, 46));
    }

    /// <summary>
    /// The buckle spans y 20.5 to 26.5 against the belt's 21 to 26, so it stands proud of both
    /// edges.
    /// </summary>
    private static SpriteRecipe Hips(ZombieOutfit o) => Outlined(56, 32)
        .RoundRect(3, 3, 50, 25, 10, Fill.Linear(new(0, 28), new(0, 3), o.Pants, o.PantsShade))
        .Rect(3, 21, 50, 5, Palette.Belt, outlined: false)
        .Rect(14, 20.5f, 7, 6, Palette.Curb, new Stroke(Palette.Ink, 1f), outlined: false)
        .Line(o.PantsShade, 1.2f, new(34, 18), new(44, 8));

    /// <summary>
    /// The sleeve runs from x 3.5 to 22.5 over an arm of 5 to 21, so no skin shows beside the
    /// cloth.
    /// </summary>
    private static SpriteRecipe UpperArm(ZombieOutfit o) => Outlined(26, 40)
        .RoundRect(5, 3, 16, 34, 8, Fill.Linear(new(5, 0), new(21, 0), o.SkinLight, o.SkinShade))
        .Path(new RecipePath().Polygon([new(3.5f, 38), new(22.5f, 38), new(22.5f, 18), new(3.5f, 17)]),
            Fill.Linear(new(3, 0), new(23, 0), o.TopLight, o.TopShade));

    /// <summary>
    /// The hand overlaps the arm's end from y 12 to 15, which hides the wrist seam.
    /// </summary>
    private static SpriteRecipe Forearm(ZombieOutfit o) => Outlined(24, 48)
        .RoundRect(5, 12, 14, 33, 7, Fill.Linear(new(5, 0), new(19, 0), o.SkinLight, o.SkinShade))
        .Blob(Fill.Linear(new(3, 0), new(21, 0), o.Skin, o.SkinShade),
            new(4, 15), new(20, 15), new(21, 7), new(18, 2.5f), new(15, 5.5f), new(12, 1.5f), new(9, 5), new(5.5f, 3), new(3, 8))
        .Line(o.SkinDark, 1.1f, new(9.5f, 11), new(10, 5.5f))
        .Line(o.SkinDark, 1.1f, new(14, 11), new(14.5f, 6))
        .Line(Palette.BloodDark, 1.4f, new(8, 30), new(14, 26));

    /// <summary>
    /// The skin patch is a tear, so it comes after the trousers.
    /// </summary>
    private static SpriteRecipe Thigh(ZombieOutfit o) => Outlined(30, 48)
        .RoundRect(3, 3, 24, 42, 10, Fill.Linear(new(3, 0), new(27, 0), o.Pants, o.PantsShade))
        .Blob(Fill.Solid(o.Skin), new(8, 15), new(13, 21), new(19, 16), new(16, 10), new(11, 11))
        .Line(o.PantsShade, 1.2f, new(18, 42), new(18.5f, 24));

    /// <summary>
    /// The shoe ends at y 11.5 and the ragged hem lies between 15 and 20; the bare shin, 8 to 24,
    /// fills the gap and tucks under both.
    /// </summary>
    private static SpriteRecipe Shin(ZombieOutfit o) => Outlined(30, 54)
        .RoundRect(10, 8, 10, 16, 3, o.SkinShade)
        .Path(new RecipePath().Polygon([new(4, 51), new(25, 51), new(24, 20), new(21, 16), new(18, 19.5f), new(15, 15), new(12, 19), new(5, 17)]),
            Fill.Linear(new(4, 0), new(25, 0), o.Pants, o.PantsShade))
        .Path(new RecipePath().SmoothPolygon([new(2, 2), new(2, 7), new(7, 11.5f), new(22, 11.5f), new(24, 7), new(23, 2)]),
            Fill.Linear(new(0, 11), new(0, 2), Palette.Belt, Palette.Shoe));
}
