/*
 * Builds the seven sprites a jointed walker is assembled from, one per body part. When the class
 * initialises, each field calls its own recipe method for the drawing and Pivot for the hinge, and
 * keeps the result as a shared sprite. Recipes work in canvas units with y pointing up and layer
 * their shapes in call order, so a shape listed later lies over an earlier one. The canvas size is
 * written twice, in the recipe and in the field's Pivot call, and the two must agree or the part
 * turns about the wrong point.
 */
namespace Deadrows.Content.Art;

/// <summary>
/// The walker zombie's body parts, each drawn hanging down from its joint (limbs) or standing up from it
/// (torso, head), facing left. Pivots sit on the joints, so a part turns about its hinge.
/// </summary>
public static class ZombieArt
{
    /// <summary>
    /// The hinge is at the base of the neck: 22 of 46 across and 7 of 50 up gives about (0.48,
    /// 0.14), so the head tips from its bottom and not its middle.
    /// </summary>
    public static readonly Sprite Head = new("Zombie/Head", HeadRecipe(), Pivot(46, 50, 22, 7));
    /// <summary>
    /// Hinged 8 units above the bottom of a 64-high canvas, or 0.125, so the chest leans from the
    /// waist while its ragged hem hangs below the joint.
    /// </summary>
    public static readonly Sprite Chest = new("Zombie/Chest", ChestRecipe(), Pivot(50, 64, 25, 8));
    /// <summary>
    /// The pivot is the exact centre, 21 of 42 and 14 of 28.
    /// </summary>
    public static readonly Sprite Hips = new("Zombie/Hips", HipsRecipe(), Pivot(42, 28, 21, 14));
    /// <summary>
    /// A limb hangs from its joint, so the pivot is near the top: 35 of 40 gives 0.875, two units
    /// below the top of the arm's rounded shape.
    /// </summary>
    public static readonly Sprite UpperArm = new("Zombie/UpperArm", UpperArmRecipe(), Pivot(20, 40, 10, 35));
    public static readonly Sprite Forearm = new("Zombie/Forearm", ForearmRecipe(), Pivot(20, 48, 10, 43));
    public static readonly Sprite Thigh = new("Zombie/Thigh", ThighRecipe(), Pivot(22, 48, 11, 43));
    /// <summary>
    /// The knee is at 49 of 54, two units under the trouser leg's top edge at 51, which leaves a
    /// little cloth above the hinge to overlap the part it joins.
    /// </summary>
    public static readonly Sprite Shin = new("Zombie/Shin", ShinRecipe(), Pivot(24, 54, 12, 49));

    /// <summary>The tint of the far arm and leg, so the near ones read in front.</summary>
    public static readonly Color FarLimbTint = new(0.72f, 0.74f, 0.76f);

    /// <summary>
    /// Turns a point in canvas units into a fraction of the canvas, for example (10, 35) on 20 by
    /// 40 into (0.5, 0.875). x and y are floats, which keeps the division from truncating to whole
    /// numbers.
    /// </summary>
    private static Vector2 Pivot(int width, int height, float x, float y) => new(x / width, y / height);

    /// <summary>
    /// Starts a part's recipe with the common ink outline, so the seven parts match once they are
    /// put together.
    /// </summary>
    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    /// <summary>
    /// A stroke of a chosen width for details such as eyes, mouth and buckle, which pass outlined:
    /// false and carry this line instead.
    /// </summary>
    private static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>
    /// The face looks left: the eyes sit at x 12.5 and 24.5 on a 46-wide canvas, the left one
    /// larger, and both pupils are shifted left and slightly down within their whites. Order
    /// matters here: skull, dark sockets, whites, then pupils, and the mouth before its teeth.
    /// Moving an eye means moving its socket, white and pupil together.
    /// </summary>
    private static SpriteRecipe HeadRecipe() => Outlined(46, 50)
        .Ellipse(new(37, 24), 4f, 6f, Palette.SkinShade, Ink(1.5f))
        .Blob(Fill.Radial(new(17, 34), 32f, Palette.SkinLight, Palette.Skin, Palette.SkinShade),
            new(21, 4), new(11, 7), new(5, 15), new(4, 27), new(7, 38), new(13, 45), new(23, 48), new(33, 46), new(40, 39),
            new(42, 29), new(40, 18), new(34, 10), new(28, 5))
        .Ellipse(new(36, 24), 2.2f, 3.4f, Palette.SkinDark, outlined: false)
        .Ellipse(new(13, 28), 6.2f, 5.4f, Palette.SkinDark, outlined: false)
        .Ellipse(new(25, 29), 5.2f, 5f, Palette.SkinDark, outlined: false)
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
        .Polygon(Palette.Teeth, new(16.5f, 9.6f), new(19.5f, 10.8f), new(18, 13))
        .Line(Palette.BloodDark, 1.6f, new(27, 43), new(35, 35))
        .Line(Palette.BloodDark, 1.1f, new(28, 38.5f), new(31.5f, 41.5f))
        .Line(Palette.BloodDark, 1.1f, new(30.5f, 36), new(34, 39))
        .Line(Palette.Ink, 1.2f, new(24, 47), new(22, 49.5f))
        .Line(Palette.Ink, 1.2f, new(30, 46), new(31.5f, 49));

    /// <summary>
    /// The neck comes first so the shirt covers its lower end and leaves it showing in the collar's
    /// dip at (25, 52). The torn hole is made in three steps: a skin blob, two rib lines, then the
    /// same five points traced again with no fill, which puts the inked edge over the ribs. Change
    /// those points in both places. The hem's zigzag between y 3 and 10 gives the ragged edge.
    /// </summary>
    private static SpriteRecipe ChestRecipe() => Outlined(50, 64)
        .Rect(20, 50, 10, 12, Fill.Linear(new(20, 0), new(30, 0), Palette.Skin, Palette.SkinShade))
        .Path(new RecipePath().Polygon([
                new(6, 49), new(13, 55), new(20, 56.5f), new(25, 52), new(30, 56.5f), new(37, 55), new(44, 49),
                new(43, 30), new(43, 8), new(39, 10), new(36, 4.5f), new(31, 8.5f), new(27, 3), new(22, 7.5f),
                new(17, 4), new(13, 8.5f), new(9, 5), new(7, 10), new(7, 30)]),
            Fill.Linear(new(6, 40), new(44, 20), Palette.ShirtLight, Palette.Shirt, Palette.ShirtShade))
        .Blob(Fill.Radial(new(33, 28), 9f, Palette.SkinLight, Palette.SkinShade),
            new(28, 31), new(32, 35.5f), new(38, 29), new(35, 21.5f), new(29.5f, 23.5f))
        .Line(Palette.SkinDark, 1.2f, new(31, 30.5f), new(36, 29))
        .Line(Palette.SkinDark, 1.2f, new(30.5f, 27), new(35.5f, 25.5f))
        .Path(new RecipePath().Polygon([new(28, 31), new(32, 35.5f), new(38, 29), new(35, 21.5f), new(29.5f, 23.5f)]),
            null, Ink(1.2f), outlined: false)
        .Blob(Palette.BloodDark.WithAlpha(0.85f), new(12, 50), new(19, 53), new(21, 46), new(17, 40), new(14, 44), new(10, 45))
        .Blob(Palette.Blood.WithAlpha(0.8f), new(14, 49), new(18, 50.5f), new(19, 46), new(16, 43.5f))
        .Line(Palette.ShirtShade, 1.6f, new(25, 51), new(24, 30), new(25, 9))
        .Circle(new(23, 44), 1.3f, Palette.ShirtShade, outlined: false)
        .Circle(new(23, 34), 1.3f, Palette.ShirtShade, outlined: false)
        .Line(Palette.ShirtShade, 1.3f, new(9, 14), new(14, 20))
        .Line(Palette.ShirtShade, 1.3f, new(40, 15), new(37, 20));

    /// <summary>
    /// The gradient's ends, y 24 and y 4, match the top and bottom of the trouser shape. The buckle
    /// reaches half a unit past the belt above and below, 17.5 to 23.5 against 18 to 23, and is
    /// centred on the pivot's x of 21.
    /// </summary>
    private static SpriteRecipe HipsRecipe() => Outlined(42, 28)
        .RoundRect(4, 4, 34, 20, 6, Fill.Linear(new(0, 24), new(0, 4), Palette.Pants, Palette.PantsShade))
        .Rect(4, 18, 34, 5, Palette.Belt, outlined: false)
        .Rect(18, 17.5f, 6, 6, Palette.Curb, Ink(1f), outlined: false);

    /// <summary>
    /// The sleeve is wider than the arm, 3.5 to 16.5 against 5 to 15, so it covers the skin
    /// completely down to its torn edge between y 13.5 and 19. Below that the bare arm shows.
    /// </summary>
    private static SpriteRecipe UpperArmRecipe() => Outlined(20, 40)
        .RoundRect(5, 3, 10, 34, 5, Fill.Linear(new(5, 0), new(15, 0), Palette.SkinLight, Palette.SkinShade))
        .Path(new RecipePath().Polygon([new(3.5f, 38), new(16.5f, 38), new(16.5f, 18), new(14, 14), new(11.5f, 19), new(8.5f, 13.5f), new(6, 18), new(3.5f, 15)]),
            Fill.Linear(new(3, 0), new(17, 0), Palette.ShirtLight, Palette.ShirtShade));

    /// <summary>
    /// The hand is drawn over the arm and overlaps its lower end, 14 against 12, so no gap opens at
    /// the wrist. The low points at y 2.5, 1.5 and 3 are the fingertips, and the two dark lines
    /// part the fingers.
    /// </summary>
    private static SpriteRecipe ForearmRecipe() => Outlined(20, 48)
        .RoundRect(5, 12, 10, 33, 5, Fill.Linear(new(5, 0), new(15, 0), Palette.SkinLight, Palette.SkinShade))
        .Blob(Fill.Linear(new(3, 0), new(17, 0), Palette.Skin, Palette.SkinShade),
            new(4, 14), new(16, 14), new(17, 7), new(14.5f, 2.5f), new(12, 5.5f), new(9.5f, 1.5f), new(7, 5), new(4, 3), new(3, 8))
        .Line(Palette.SkinDark, 1.1f, new(8.3f, 11), new(8.8f, 5.5f))
        .Line(Palette.SkinDark, 1.1f, new(12, 11), new(12.5f, 6))
        .Line(Palette.BloodDark, 1.4f, new(7, 30), new(12, 26));

    /// <summary>
    /// The tear at the knee repeats its five points, once as skin and once as an unfilled ink edge,
    /// so both lists must change together.
    /// </summary>
    private static SpriteRecipe ThighRecipe() => Outlined(22, 48)
        .RoundRect(4, 3, 14, 42, 6, Fill.Linear(new(4, 0), new(18, 0), Palette.Pants, Palette.PantsShade))
        .Blob(Fill.Solid(Palette.Skin), new(7, 15), new(11, 20), new(15, 16), new(13, 10), new(9, 11))
        .Path(new RecipePath().Polygon([new(7, 15), new(11, 20), new(15, 16), new(13, 10), new(9, 11)]), null, Ink(1f), outlined: false)
        .Line(Palette.PantsShade, 1.2f, new(13, 42), new(13.5f, 24));

    /// <summary>
    /// The bare leg goes down first, then the frayed trouser and the shoe over its ends, leaving
    /// skin visible between them. The shoe runs from x 2 to 17.5 around a pivot at 12, so the toe
    /// points left like the face.
    /// </summary>
    private static SpriteRecipe ShinRecipe() => Outlined(24, 54)
        .RoundRect(8, 8, 8, 16, 3, Palette.SkinShade)
        .Path(new RecipePath().Polygon([new(5, 51), new(17, 51), new(17, 20), new(15, 16), new(13, 19.5f), new(10.5f, 15), new(8, 19), new(5, 17)]),
            Fill.Linear(new(5, 0), new(17, 0), Palette.Pants, Palette.PantsShade))
        .Path(new RecipePath().SmoothPolygon([new(2, 2), new(2, 7), new(6, 11.5f), new(16, 11.5f), new(17.5f, 7), new(17, 2)]),
            Fill.Linear(new(0, 11), new(0, 2), Palette.Belt, Palette.Shoe))
        .Line(Palette.Curb.WithAlpha(0.5f), 1f, new(4, 4), new(16, 4));
}
