/*
 * Draws the survivor's head, torso, arm and leg, one static sprite each, from a recipe method that
 * paints back to front. Coordinates are pixels with y pointing up, and Pivot turns a joint's pixel
 * position into the fraction a sprite takes. NeckOffset and ShoulderOffset then say where the head
 * and arm joints lie relative to the torso's pivot, so the torso's drawing, its pivot and these
 * offsets have to change together.
 */
namespace Deadrows.Content.Art;

/// <summary>
/// A living survivor's body parts, facing right in a three-quarter view: a rust field jacket with a bag
/// strap, dark jeans and work boots. Limbs hang down from their joint, torso and head stand up from it,
/// and every pivot sits on its joint, so a part turns about its hinge.
/// </summary>
public static class SurvivorArt
{
    // Declared before the sprites: static fields are set in order, and the recipes read these.
    private static readonly Color SkinLight = Color.Hex("#e2b591");
    /// <summary>
    /// Palette has a Skin, SkinLight and SkinShade of its own in greenish tones. Unqualified names
    /// in these recipes mean the survivor's colours.
    /// </summary>
    private static readonly Color Skin = Color.Hex("#c99673");
    private static readonly Color SkinShade = Color.Hex("#a27353");
    private static readonly Color Hair = Color.Hex("#3a2a20");
    private static readonly Color HairLight = Color.Hex("#5b4331");
    private static readonly Color JacketLight = Color.Hex("#ad7650");
    private static readonly Color Jacket = Color.Hex("#8c5a3b");
    private static readonly Color JacketShade = Color.Hex("#673f29");
    private static readonly Color Undershirt = Color.Hex("#c8c2a4");
    private static readonly Color Denim = Color.Hex("#46536a");
    private static readonly Color DenimShade = Color.Hex("#323b4d");
    private static readonly Color BootLight = Color.Hex("#5a4636");

    /// <summary>
    /// The first two numbers of each Pivot call repeat the size its recipe passes to Outlined.
    /// Resize one without the other and the part turns about the wrong point.
    /// </summary>
    public static readonly Sprite Head = new("Survivor/Head", HeadRecipe(), Pivot(52, 58, 24, 7));
    public static readonly Sprite Torso = new("Survivor/Torso", TorsoRecipe(), Pivot(52, 70, 26, 6));
    public static readonly Sprite Arm = new("Survivor/Arm", ArmRecipe(), Pivot(24, 62, 12, 55));
    public static readonly Sprite Leg = new("Survivor/Leg", LegRecipe(), Pivot(32, 98, 13.5f, 90));

    /// <summary>The torso's joints above its hip pivot, in world units: where the neck and the shoulder sit.</summary>
    public static readonly Vector2 NeckOffset = new(0f, 0.57f);

    /// <summary>
    /// At 100 pixels per unit this is 1 left of and 50 above the torso pivot (26, 6), the point
    /// (25, 56) near the top of the jacket. The neck offset lands likewise on (26, 63), inside the
    /// neck drawn from y 54 to 69.
    /// </summary>
    public static readonly Vector2 ShoulderOffset = new(-0.01f, 0.5f);

    /// <summary>
    /// Divides pixels by size: the arm's (12, 55) in 24 by 62 becomes (0.5, 0.89). x and y are
    /// floats, so the division keeps its fraction.
    /// </summary>
    private static Vector2 Pivot(int width, int height, float x, float y) => new(x / width, y / height);

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    /// <summary>
    /// A thinner rim than the recipe's 2.5-pixel outline, for small details that the full width
    /// would swamp; those shapes also pass outlined: false.
    /// </summary>
    private static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>
    /// Order matters: the hair covers the skull, and the ear at (14, 27) lies within the hair's
    /// outline, so it has to come after. The pupils sit 1.4 and 1.2 pixels right of their eyes'
    /// centres and the far eye is smaller, which turns the gaze to the right.
    /// </summary>
    private static SpriteRecipe HeadRecipe() => Outlined(52, 58)
        .Blob(Fill.Radial(new(32, 34), 32f, SkinLight, Skin, SkinShade),
            new(27, 5), new(37, 8), new(43, 16), new(45, 27), new(43, 38), new(37, 46), new(26, 49), new(15, 47), new(8, 40),
            new(5, 29), new(7, 18), new(13, 10), new(20, 6))
        .Blob(Fill.Linear(new(41, 0), new(50, 0), Skin, SkinShade), new(41, 29), new(49.5f, 21), new(47, 17.5f), new(41, 18.5f))
        .Blob(Fill.Linear(new(10, 56), new(40, 30), HairLight, Hair),
            new(4, 22), new(3, 36), new(7, 47), new(16, 54), new(29, 55.5f), new(40, 52), new(46, 44), new(45, 37), new(38, 40),
            new(30, 42), new(22, 40), new(15, 34), new(11, 24))
        .Line(HairLight, 1.4f, new(18, 50), new(28, 52.5f), new(37, 50))
        .Ellipse(new(14, 27), 4.2f, 5.8f, Skin, Ink(1.4f), outlined: false)
        .Ellipse(new(13.6f, 27), 1.6f, 3f, SkinShade, outlined: false)
        .Circle(new(25, 29.5f), 3.5f, Palette.EyeWhite, Ink(1f), outlined: false)
        .Circle(new(36, 29), 3f, Palette.EyeWhite, Ink(1f), outlined: false)
        .Circle(new(26.4f, 29.1f), 1.8f, Palette.Ink, outlined: false)
        .Circle(new(37.2f, 28.7f), 1.6f, Palette.Ink, outlined: false)
        .Line(Hair, 2f, new(21, 35.5f), new(25, 36.5f), new(29, 36))
        .Line(Hair, 2f, new(33, 35.5f), new(39, 35))
        .Line(SkinShade, 1.2f, new(41.5f, 18.8f), new(44, 18))
        .Line(Palette.Mouth, 1.6f, new(29, 13.5f), new(34, 12), new(38, 13.5f))
        .Line(SkinShade, 1.1f, new(23, 9.5f), new(27, 8));

    /// <summary>
    /// The neck comes first so the jacket's collar hides its base. The shirt triangle and both
    /// lapels meet at (26, 50), where the opening closes. The strap runs from shoulder to hip and
    /// passes beneath the pocket, which is drawn after it.
    /// </summary>
    private static SpriteRecipe TorsoRecipe() => Outlined(52, 70)
        .Rect(21, 54, 10, 15, Fill.Linear(new(21, 0), new(31, 0), SkinShade, Skin))
        .Blob(Fill.Linear(new(46, 44), new(6, 16), JacketLight, Jacket, JacketShade),
            new(6, 2), new(46, 2), new(47, 26), new(46, 50), new(42, 58), new(33, 62), new(26, 59), new(19, 62), new(10, 58),
            new(6, 50), new(5, 26))
        .Polygon(Undershirt, new(20.5f, 60.5f), new(31.5f, 60.5f), new(26, 50))
        .Polygon(JacketShade, new(17, 61), new(21, 61.5f), new(26, 50), new(22, 48))
        .Polygon(JacketLight, new(35, 61), new(31, 61.5f), new(26, 50), new(30, 48))
        .Rect(6, 2, 40, 7, JacketShade, Ink(1f), outlined: false)
        .Line(Palette.Ink, 1.3f, new(32, 9), new(30, 48))
        .Line(Palette.Belt, 4.5f, new(13, 59), new(44, 12))
        .RoundRect(33, 20, 10, 8, 2, JacketShade, Ink(1f), outlined: false)
        .Line(Palette.Ink, 1f, new(33, 25), new(43, 25))
        .Line(JacketShade, 1.3f, new(10, 54), new(12, 46))
        .Line(JacketShade, 1.3f, new(14, 18), new(14, 40));

    /// <summary>
    /// The cuff is painted last over the place where the sleeve's end at y 14 meets the hand, whose
    /// top reaches 15.5. The pivot at y 55 lies 5 pixels below the sleeve's rounded top, so some
    /// sleeve still covers the joint as the arm turns.
    /// </summary>
    private static SpriteRecipe ArmRecipe() => Outlined(24, 62)
        .RoundRect(5, 14, 14, 46, 7, Fill.Linear(new(5, 0), new(19, 0), JacketShade, Jacket, JacketLight))
        .Circle(new(12, 9), 6.5f, Fill.Radial(new(14, 11), 7f, SkinLight, Skin, SkinShade))
        .Line(SkinShade, 1.1f, new(13, 5), new(17, 7.5f))
        .Rect(5, 14, 14, 6, JacketShade, Ink(1f), outlined: false)
        .Line(JacketShade, 1.3f, new(8, 36), new(14, 33));

    /// <summary>
    /// The trousers end at y 18 and the boot, drawn later, rises to about 23, so it hides the hem.
    /// The pivot (13.5, 90) is midway across the thigh, which spans x 4 to 23, and 7 pixels below
    /// its top. The toe reaches x 30, off centre, because the figure faces right.
    /// </summary>
    private static SpriteRecipe LegRecipe() => Outlined(32, 98)
        .Path(new RecipePath().Polygon([new(4, 97), new(23, 97), new(22, 52), new(20, 18), new(7, 18), new(5, 52)]),
            Fill.Linear(new(4, 0), new(23, 0), Denim, DenimShade))
        .Line(DenimShade, 1.3f, new(17, 94), new(15.5f, 22))
        .Line(DenimShade, 1.2f, new(8, 53), new(14, 51.5f))
        .Path(new RecipePath().SmoothPolygon([new(3, 3), new(4, 16), new(6, 23), new(21, 23), new(22, 14), new(27, 11), new(30, 6), new(29, 3)]),
            Fill.Linear(new(0, 22), new(0, 4), BootLight, Palette.Shoe))
        .Rect(3, 1.5f, 27, 4, Palette.Belt, Ink(1f), outlined: false)
        .Line(Palette.Curb.WithAlpha(0.6f), 1.1f, new(12, 19), new(18, 17))
        .Line(Palette.Curb.WithAlpha(0.6f), 1.1f, new(13, 15.5f), new(19, 13.5f));
}
