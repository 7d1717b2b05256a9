/*
 * Composes seven sprites from an outfit's colours, each a recipe of shapes on a small canvas with
 * y pointing up and the face to the left. For pairs each recipe with the pivot at which the part
 * is jointed. The outfit's cut changes the head, chest and upper arm, while hips, forearm, thigh
 * and shin vary by colour alone. Within a recipe the shapes are layered in call order, so moving a
 * call can hide a detail.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>
/// Draws a human kind's parts in its outfit, in the title card zombie's style: flat shapes under one
/// ink outline, limbs hanging from their joints, torso and head standing up from theirs.
/// </summary>
public static class ZombieBodyArt
{
    /// <summary>
    /// The first two numbers of each pivot repeat the canvas size given to Outlined in that part's
    /// method, so change both together or the part will turn about the wrong point. Limbs have
    /// their pivot near the top, and their shapes reach 2 pixels above it, which keeps the joint
    /// covered when it bends.
    /// </summary>
    public static ZombieSprites For(ZombieOutfit outfit) => new(
        new($"{outfit.Name}/Head", Head(outfit), Pivot(46, 50, 22, 7)),
        new($"{outfit.Name}/Chest", Chest(outfit), Pivot(50, 64, 25, 8)),
        new($"{outfit.Name}/Hips", Hips(outfit), Pivot(42, 28, 21, 22)),
        new($"{outfit.Name}/UpperArm", UpperArm(outfit), Pivot(20, 40, 10, 35)),
        new($"{outfit.Name}/Forearm", Forearm(outfit), Pivot(20, 48, 10, 43)),
        new($"{outfit.Name}/Thigh", Thigh(outfit), Pivot(22, 48, 11, 43)),
        new($"{outfit.Name}/Shin", Shin(outfit), Pivot(24, 54, 12, 49)));

    /// <summary>
    /// Turns a pixel position into a share of the canvas: the head's 22 of 46 and 7 of 50 give
    /// about (0.48, 0.14), low at the neck.
    /// </summary>
    internal static Vector2 Pivot(int width, int height, float x, float y) => new(x / width, y / height);

    /// <summary>
    /// Every part here starts from this canvas, so one colour and width of outline holds for the
    /// whole body.
    /// </summary>
    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    private static Stroke Ink(float width) => new(Palette.Ink, width);

    internal static SpriteRecipe Head(ZombieOutfit o)
    {
        // The order matters on the face: dark sockets, then the eyeballs, then the pupils, and the
        // mouth before its teeth. The pupils sit about 1 pixel left of the eyes' centres (11.2
        // against 12.5), so the zombie looks the way it walks.
        var recipe = Outlined(46, 50)
            .Ellipse(new(37, 24), 4f, 6f, o.SkinShade, Ink(1.5f))
            .Blob(Fill.Radial(new(17, 34), 32f, o.SkinLight, o.Skin, o.SkinShade),
                new(21, 4), new(11, 7), new(5, 15), new(4, 27), new(7, 38), new(13, 45), new(23, 48), new(33, 46), new(40, 39),
                new(42, 29), new(40, 18), new(34, 10), new(28, 5))
            .Ellipse(new(13, 28), 6.2f, 5.4f, o.SkinDark, outlined: false)
            .Ellipse(new(25, 29), 5.2f, 5f, o.SkinDark, outlined: false)
            .Circle(new(12.5f, 28), 3.8f, Palette.EyeWhite, Ink(1f), outlined: false)
            .Circle(new(24.5f, 29), 3.3f, Palette.EyeWhite, Ink(1f), outlined: false)
            .Circle(new(11.2f, 27.4f), 1.4f, Palette.Ink, outlined: false)
            .Circle(new(23.4f, 28.5f), 1.2f, Palette.Ink, outlined: false)
            .Line(Palette.Ink, 2.2f, new(7, 35), new(12, 34.5f), new(17, 33))
            .Line(Palette.Ink, 2f, new(21, 34.5f), new(29, 36))
            .Path(new RecipePath().Polygon([new(5, 15), new(12, 17.5f), new(20, 16.5f), new(22.5f, 12), new(16, 8.5f), new(8, 10)]),
                Palette.Mouth, Ink(1.3f), outlined: false)
            .Polygon(Palette.Teeth, new(8.5f, 16.3f), new(11.5f, 17.2f), new(10, 14.2f))
            .Polygon(Palette.Teeth, new(14, 17.3f), new(17, 16.9f), new(15.3f, 14.3f))
            .Line(Palette.BloodDark, 1.6f, new(27, 43), new(35, 35));
        // The Brute's arm must stand before the plain tank top's, which would match it too. It
        // goes by the outfit's name, so renaming that outfit would swap its heavy brow line for
        // the wisps of hair. Cuts without an arm of their own, such as Jacket or Camo, get the two
        // short hairs of the last arm.
        return o.Cut switch
        {
            TopCut.Charred => recipe
                .Circle(new(31, 20), 2.2f, Palette.Lens.WithAlpha(0.85f), outlined: false)
                .Circle(new(18, 42), 1.6f, Palette.Sun.WithAlpha(0.8f), outlined: false)
                .Line(o.SkinDark, 1.4f, new(30, 44), new(36, 30)),
            TopCut.TankTop when o.Name == "Brute" => recipe.Line(Palette.Ink, 3f, new(6, 38), new(18, 35.5f), new(29, 38.5f)),
            TopCut.TankTop => recipe.Line(o.SkinDark, 1.8f, new(16, 46), new(20, 49), new(26, 47), new(31, 49)),
            _ => recipe.Line(Palette.Ink, 1.2f, new(24, 47), new(22, 49.5f)).Line(Palette.Ink, 1.2f, new(30, 46), new(31.5f, 49)),
        };
    }

    private static SpriteRecipe Chest(ZombieOutfit o)
    {
        // One gradient serves every cut, light at the upper front and dark at the lower back, so a
        // new cut should fill its main shape with it.
        var top = Fill.Linear(new(6, 40), new(44, 20), o.TopLight, o.Top, o.TopShade);
        // The neck goes down first, from y 50 to 62, so that the top drawn next covers its lower
        // end.
        var recipe = Outlined(50, 64)
            .Rect(20, 50, 10, 12, Fill.Linear(new(20, 0), new(30, 0), o.Skin, o.SkinShade));
        // Each arm lays its main shape first and its details over it. The tank top is the
        // exception, with a bare torso under the cloth so that skin shows at the shoulders. The
        // belly reaches forward to x 1, where the other tops stop at 4 or more. A cut without an
        // arm gets the torn shirt, whose hem zigzags between y 3 and 10 and whose hole is a patch
        // of skin painted on top.
        recipe = o.Cut switch
        {
            TopCut.Belly => recipe
                .Path(new RecipePath().SmoothPolygon([new(8, 52), new(25, 56), new(42, 52), new(44, 30), new(40, 8), new(25, 4), new(3, 10), new(1, 28)]), top)
                .Blob(Fill.Radial(new(12, 20), 14f, o.SkinLight, o.Skin, o.SkinShade), new(3, 12), new(2, 26), new(9, 32), new(18, 28), new(20, 14), new(13, 6))
                .Circle(new(11, 17), 1.3f, o.SkinDark, outlined: false),
            TopCut.TankTop => recipe
                .Rect(8, 10, 34, 44, Fill.Linear(new(8, 0), new(42, 0), o.SkinLight, o.SkinShade))
                .Path(new RecipePath().Polygon([new(13, 44), new(19, 40), new(31, 40), new(37, 44), new(41, 30), new(42, 8), new(8, 8), new(9, 30)]), top)
                .Line(o.SkinDark, 1.4f, new(15, 50), new(22, 47))
                .Line(o.SkinDark, 1.4f, new(28, 47), new(35, 50)),
            TopCut.Jacket => recipe
                .Path(new RecipePath().Polygon([new(5, 50), new(14, 56), new(25, 53), new(36, 56), new(45, 50), new(45, 8), new(5, 8)]), top)
                .Polygon(o.TopShade, new(14, 56), new(25, 53), new(20, 44))
                .Polygon(o.TopShade, new(36, 56), new(25, 53), new(30, 44))
                .Line(Palette.MetalLight, 1.6f, new(25, 50), new(25, 9))
                .Line(o.TopLight, 1.2f, new(10, 30), new(16, 26)),
            TopCut.Padded => recipe
                .RoundRect(4, 8, 42, 47, 6, top)
                .RoundRect(9, 30, 32, 20, 4, o.TopShade, Ink(1.2f), outlined: false)
                .RoundRect(9, 11, 32, 16, 4, o.TopShade, Ink(1.2f), outlined: false)
                .Rect(17, 38, 16, 5, Palette.LaneMark, outlined: false),
            TopCut.Camo => recipe
                .Path(new RecipePath().Polygon([new(6, 50), new(14, 55), new(25, 52), new(36, 55), new(44, 50), new(44, 8), new(6, 8)]), top)
                .Blob(o.TopShade, new(10, 40), new(18, 44), new(20, 36), new(13, 33))
                .Blob(o.TopLight, new(28, 22), new(36, 26), new(39, 18), new(31, 15))
                .Blob(o.Pants, new(12, 14), new(20, 18), new(22, 11), new(14, 10)),
            TopCut.Charred => recipe
                .Path(new RecipePath().Polygon([new(6, 49), new(13, 55), new(25, 52), new(37, 55), new(44, 49), new(43, 8), new(36, 4), new(27, 9), new(17, 4), new(7, 10)]), top)
                .Blob(o.SkinDark, new(12, 30), new(20, 36), new(26, 28), new(18, 22))
                .Circle(new(20, 29), 2.4f, Palette.Lens.WithAlpha(0.9f), outlined: false)
                .Circle(new(34, 40), 1.8f, Palette.Sun.WithAlpha(0.85f), outlined: false)
                .Circle(new(31, 15), 2f, Palette.Lens.WithAlpha(0.8f), outlined: false),
            _ => recipe
                .Path(new RecipePath().Polygon([
                        new(6, 49), new(13, 55), new(20, 56.5f), new(25, 52), new(30, 56.5f), new(37, 55), new(44, 49),
                        new(43, 30), new(43, 8), new(39, 10), new(36, 4.5f), new(31, 8.5f), new(27, 3), new(22, 7.5f),
                        new(17, 4), new(13, 8.5f), new(9, 5), new(7, 10), new(7, 30)]), top)
                .Blob(Fill.Radial(new(33, 28), 9f, o.SkinLight, o.SkinShade), new(28, 31), new(32, 35.5f), new(38, 29), new(35, 21.5f), new(29.5f, 23.5f))
                .Line(o.TopShade, 1.6f, new(25, 51), new(24, 30), new(25, 9)),
        };
        // Added after the switch so that every cut gets the stain, high on the front below the
        // mouth. At 0.8 alpha some of the cloth shows through.
        return recipe
            .Blob(Palette.BloodDark.WithAlpha(0.8f), new(12, 50), new(19, 53), new(21, 46), new(17, 40), new(14, 44), new(10, 45));
    }

    /// <summary>
    /// The belt covers the top of the trousers and the buckle covers the belt, centred at x 21, the
    /// same x as the pivot.
    /// </summary>
    private static SpriteRecipe Hips(ZombieOutfit o) => Outlined(42, 28)
        .RoundRect(4, 4, 34, 20, 6, Fill.Linear(new(0, 24), new(0, 4), o.Pants, o.PantsShade))
        .Rect(4, 18, 34, 5, Palette.Belt, outlined: false)
        .Rect(18, 17.5f, 6, 6, Palette.Curb, Ink(1f), outlined: false);

    private static SpriteRecipe UpperArm(ZombieOutfit o)
    {
        var recipe = Outlined(20, 40).RoundRect(5, 3, 10, 34, 5, Fill.Linear(new(5, 0), new(15, 0), o.SkinLight, o.SkinShade));
        // Only a tank top leaves the arm bare, with a scratch. Any other cut gets a sleeve 13
        // pixels wide over the 10 of the arm, ending at y 15 to 16, so the skin below it still
        // shows down to the elbow.
        return o.Cut is TopCut.TankTop
            ? recipe.Line(o.SkinDark, 1.2f, new(8, 24), new(12, 20))
            : recipe.Path(new RecipePath().Polygon([new(3.5f, 38), new(16.5f, 38), new(16.5f, 16), new(3.5f, 15)]),
                Fill.Linear(new(3, 0), new(17, 0), o.TopLight, o.TopShade));
    }

    /// <summary>
    /// The hand reaches up to y 14 while the arm ends at 12, and that overlap hides the seam at the
    /// wrist. The notches in the hand's lower edge make the fingers.
    /// </summary>
    private static SpriteRecipe Forearm(ZombieOutfit o) => Outlined(20, 48)
        .RoundRect(5, 12, 10, 33, 5, Fill.Linear(new(5, 0), new(15, 0), o.SkinLight, o.SkinShade))
        .Blob(Fill.Linear(new(3, 0), new(17, 0), o.Skin, o.SkinShade),
            new(4, 14), new(16, 14), new(17, 7), new(14.5f, 2.5f), new(12, 5.5f), new(9.5f, 1.5f), new(7, 5), new(4, 3), new(3, 8))
        .Line(o.SkinDark, 1.1f, new(8.3f, 11), new(8.8f, 5.5f))
        .Line(o.SkinDark, 1.1f, new(12, 11), new(12.5f, 6))
        .Line(Palette.BloodDark, 1.4f, new(7, 30), new(12, 26));

    /// <summary>
    /// The tear at the knee is a patch of skin painted over the trousers, not a hole in them, so it
    /// has to follow the leg's shape.
    /// </summary>
    private static SpriteRecipe Thigh(ZombieOutfit o) => Outlined(22, 48)
        .RoundRect(4, 3, 14, 42, 6, Fill.Linear(new(4, 0), new(18, 0), o.Pants, o.PantsShade))
        .Blob(Fill.Solid(o.Skin), new(7, 15), new(11, 20), new(15, 16), new(13, 10), new(9, 11))
        .Line(o.PantsShade, 1.2f, new(13, 42), new(13.5f, 24));

    /// <summary>
    /// Drawn from the inside out: the ankle, then the trouser leg with its ragged hem, then the
    /// shoe. The hem ends between y 15 and 20 and the shoe tops out near 11.5, so a strip of ankle
    /// shows between them. The shoe runs from x 2 to 17.5 around an ankle at 8 to 16, which points
    /// the toes forward.
    /// </summary>
    private static SpriteRecipe Shin(ZombieOutfit o) => Outlined(24, 54)
        .RoundRect(8, 8, 8, 16, 3, o.SkinShade)
        .Path(new RecipePath().Polygon([new(5, 51), new(17, 51), new(17, 20), new(15, 16), new(13, 19.5f), new(10.5f, 15), new(8, 19), new(5, 17)]),
            Fill.Linear(new(5, 0), new(17, 0), o.Pants, o.PantsShade))
        .Path(new RecipePath().SmoothPolygon([new(2, 2), new(2, 7), new(6, 11.5f), new(16, 11.5f), new(17.5f, 7), new(17, 2)]),
            Fill.Linear(new(0, 11), new(0, 2), Palette.Belt, Palette.Shoe));
}
