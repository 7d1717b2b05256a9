/*
 * Turns a suit look into six drawn parts, each a sprite recipe paired with the joint it turns on.
 * For is the way in: the first request for a look's name draws the parts and stores the set, and
 * later requests get that same set back. Each part method opens a fresh canvas through Outlined
 * and lays shapes on it from back to front, in pixels with y pointing up, so the order of the
 * chained calls decides what covers what. Head and Torso also branch on what the look wears, while
 * the limbs differ between looks only in colour.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Suits;

/// <summary>
/// A suit's figure in the survivor's three-quarter view facing right: head, torso, upper arm, forearm,
/// hand and leg, each pivoting on its joint (limbs hang down from it, torso and head stand up from it).
/// The head and chest carry what the look wears there.
/// </summary>
public static class SuitArt
{
    /// <summary>From the shoulder to the elbow, and from the elbow to the wrist, in world units.</summary>
    public const float UpperArmLength = 0.26f;

    public const float ForearmLength = 0.24f;

    /// <summary>
    /// Finished sets by look name, guarded by locking the dictionary itself. Nothing removes an
    /// entry, so a set lives as long as the program.
    /// </summary>
    private static readonly Dictionary<string, SuitSprites> Baked = new();

    /// <summary>
    /// The name alone is the key: two looks sharing a name both get the sprites of whichever was
    /// asked for first, and colours changed under a known name have no effect.
    /// </summary>
    public static SuitSprites For(SuitLook look)
    {
        // Held while drawing too, so two threads asking for the same new look cannot both build
        // it.
        lock (Baked)
        {
            if (Baked.TryGetValue(look.Name, out var sprites)) return sprites;
            // Each Pivot repeats the canvas size its part method passes to Outlined; change one
            // without the other and the joint slides off its place in the picture.
            sprites = new SuitSprites(
                new("Suits/" + look.Name + "/Head", Head(look), Pivot(52, 58, 24, 7)),
                new("Suits/" + look.Name + "/Torso", Torso(look), Pivot(52, 70, 26, 6)),
                new("Suits/" + look.Name + "/UpperArm", UpperArm(look), Pivot(22, 34, 11, 29)),
                new("Suits/" + look.Name + "/Forearm", Forearm(look), Pivot(20, 32, 10, 28)),
                new("Suits/" + look.Name + "/Hand", Hand(look), Pivot(16, 16, 8, 12)),
                new("Suits/" + look.Name + "/Leg", Leg(look), Pivot(32, 98, 13.5f, 90)));
            // Stored only once all six parts exist, so a failure while drawing leaves no half-made
            // set and the next call starts again.
            Baked[look.Name] = sprites;
            return sprites;
        }
    }

    /// <summary>
    /// Converts a joint from canvas pixels to fractions of the canvas. The upper arm's shoulder at
    /// (11, 29) on 22 by 34 gives (0.5, 0.85), near the top, so the limb hangs below it.
    /// </summary>
    private static Vector2 Pivot(int width, int height, float x, float y) => new(x / width, y / height);

    private static SpriteRecipe Outlined(int width, int height) => new SpriteRecipe(width, height).WithOutline(Palette.Ink, Palette.OutlineWidth);

    private static Stroke Ink(float width) => new(Palette.Ink, width);

    /// <summary>
    /// The skull's top is at y 49 on a canvas 58 high; the room above is for headwear, which
    /// reaches y 57 at most.
    /// </summary>
    private static SpriteRecipe Head(SuitLook look)
    {
        var recipe = Outlined(52, 58)
            .Blob(Fill.Radial(new(32, 34), 32f, look.SkinLight, look.Skin, look.SkinShade),
                new(27, 5), new(37, 8), new(43, 16), new(45, 27), new(43, 38), new(37, 46), new(26, 49), new(15, 47), new(8, 40),
                new(5, 29), new(7, 18), new(13, 10), new(20, 6))
            .Ellipse(new(14, 27), 4.2f, 5.8f, look.Skin, Ink(1.4f), outlined: false);
        // What covers the face is settled first, because the second switch draws over it. A gas
        // mask takes the place of the facial features.
        recipe = look.Headwear switch
        {
            SuitHeadwear.GasMask => GasMask(recipe, look),
            _ => Face(recipe, look),
        };
        // A gas mask is already complete and falls through unchanged, as does any value without a
        // case, which leaves a bare head with a face.
        return look.Headwear switch
        {
            SuitHeadwear.Hair => Hair(recipe, look),
            SuitHeadwear.Beanie => Beanie(recipe, look),
            SuitHeadwear.ShadesBald => Shades(recipe),
            SuitHeadwear.Helmet => Helmet(recipe, look),
            _ => recipe,
        };
    }

    /// <summary>
    /// The far eye is smaller (radius 3 against 3.5) and both pupils sit over a pixel right of
    /// centre, which turns the face to the right.
    /// </summary>
    private static SpriteRecipe Face(SpriteRecipe recipe, SuitLook look) => recipe
        .Circle(new(25, 29.5f), 3.5f, Palette.EyeWhite, Ink(1f), outlined: false)
        .Circle(new(36, 29), 3f, Palette.EyeWhite, Ink(1f), outlined: false)
        .Circle(new(26.4f, 29.1f), 1.8f, Palette.Ink, outlined: false)
        .Circle(new(37.2f, 28.7f), 1.6f, Palette.Ink, outlined: false)
        .Line(look.Hair, 2f, new(21, 35.5f), new(25, 36.5f), new(29, 36))
        .Line(look.Hair, 2f, new(33, 35.5f), new(39, 35))
        .Line(look.SkinShade, 1.2f, new(41.5f, 18.8f), new(44, 18))
        .Line(Palette.Mouth, 1.6f, new(29, 13.5f), new(34, 12), new(38, 13.5f));

    private static SpriteRecipe Hair(SpriteRecipe recipe, SuitLook look) => recipe
        .Blob(Fill.Linear(new(10, 56), new(40, 30), Color.Lerp(look.Hair, Color.White, 0.15f), look.Hair),
            new(4, 22), new(3, 36), new(7, 47), new(16, 54), new(29, 55.5f), new(40, 52), new(46, 44), new(45, 37), new(38, 40),
            new(30, 42), new(22, 40), new(15, 34), new(11, 24));

    /// <summary>
    /// The band spans y 35 to 42 and comes after the cap, hiding the cap's lower edge at y 38.
    /// </summary>
    private static SpriteRecipe Beanie(SpriteRecipe recipe, SuitLook look) => recipe
        .Blob(Fill.Linear(new(0, 56), new(0, 38), Color.Lerp(look.Accent, Color.White, 0.15f), look.Accent),
            new(4, 38), new(6, 48), new(14, 55), new(27, 57), new(39, 54), new(46, 46), new(47, 38))
        .RoundRect(3, 35, 45, 7, 3, Color.Lerp(look.Accent, Color.Black, 0.25f))
        .Line(Color.Lerp(look.Accent, Color.Black, 0.35f), 1.1f, new(16, 43), new(18, 53))
        .Line(Color.Lerp(look.Accent, Color.Black, 0.35f), 1.1f, new(28, 43), new(29, 55));

    /// <summary>
    /// The lens bar covers x 20 to 42 and y 26 to 33, just enough to hide both eyes that Face has
    /// drawn.
    /// </summary>
    private static SpriteRecipe Shades(SpriteRecipe recipe) => recipe
        .RoundRect(20, 26, 22, 7, 3, Palette.Ink, outlined: false)
        .Line(Color.Hex("#5c6570"), 1.2f, new(23, 31), new(27, 31))
        .Line(Palette.Ink, 1.6f, new(13, 30), new(20, 30))
        .Line(Color.White.WithAlpha(0.35f), 1.4f, new(14, 44), new(24, 47), new(34, 45));

    private static SpriteRecipe Helmet(SpriteRecipe recipe, SuitLook look) => recipe
        .Blob(Fill.Linear(new(0, 57), new(0, 34), Color.Lerp(look.Top, Color.White, 0.2f), Color.Lerp(look.Top, Color.Black, 0.2f)),
            new(1, 34), new(4, 46), new(13, 54), new(27, 57), new(40, 54), new(48, 45), new(50, 36), new(44, 38), new(26, 40), new(8, 38))
        .Line(Color.Lerp(look.Top, Color.Black, 0.35f), 1.3f, new(6, 41), new(26, 44), new(46, 41))
        .Line(Palette.Belt, 2.2f, new(12, 35), new(16, 20), new(24, 10));

    /// <summary>
    /// The hood spans x 3 to 49 and y 2 to 56, beyond the skull on each side, so no skin shows
    /// around it.
    /// </summary>
    private static SpriteRecipe GasMask(SpriteRecipe recipe, SuitLook look) => recipe
        .Blob(Fill.Linear(new(0, 56), new(0, 4), look.TopLight, look.Top, look.TopShade),
            new(26, 2), new(40, 6), new(47, 18), new(49, 32), new(46, 46), new(36, 55), new(22, 56), new(10, 50), new(3, 36),
            new(4, 18), new(12, 7))
        .RoundRect(20, 22, 24, 15, 6, Fill.Linear(new(20, 37), new(44, 22), Color.Hex("#7fa3ad"), Color.Hex("#2c3d45")), Ink(1.4f), outlined: false)
        .Line(Color.White.WithAlpha(0.5f), 1.4f, new(24, 33), new(30, 35))
        .Circle(new(37, 13), 7f, look.Accent, Ink(1.4f), outlined: false)
        .Circle(new(37, 13), 3.5f, Color.Lerp(look.Accent, Color.White, 0.25f), outlined: false)
        .Line(look.TopShade, 1.3f, new(8, 22), new(12, 44));

    /// <summary>
    /// The neck goes first so that the chest overlaps its lower end.
    /// </summary>
    private static SpriteRecipe Torso(SuitLook look)
    {
        var recipe = Outlined(52, 70)
            .Rect(21, 54, 10, 15, Fill.Linear(new(21, 0), new(31, 0), look.SkinShade, look.Skin))
            .Blob(Fill.Linear(new(46, 44), new(6, 16), look.TopLight, look.Top, look.TopShade),
                new(6, 2), new(46, 2), new(47, 26), new(46, 50), new(42, 58), new(33, 62), new(26, 59), new(19, 62), new(10, 58),
                new(6, 50), new(5, 26))
            .Polygon(look.Shirt, new(20.5f, 60.5f), new(31.5f, 60.5f), new(26, 50))
            .Rect(6, 2, 40, 7, look.TopShade, Ink(1f), outlined: false);
        // Shirt and Accent change meaning with the case: Shirt also colours the vest, and both
        // shade the plates. The tie's lapels come last to trim the wide shirt panel. Values
        // without a case get the front seam and two accent bands.
        return look.Chestwear switch
        {
            SuitChestwear.BagStrap => recipe
                .Line(Palette.Ink, 1.3f, new(32, 9), new(30, 48))
                .Line(look.Accent, 4.5f, new(13, 59), new(44, 12))
                .RoundRect(33, 20, 10, 8, 2, look.TopShade, Ink(1f), outlined: false),
            SuitChestwear.Tie => recipe
                .Polygon(look.Shirt, new(18, 61), new(34, 61), new(27, 30), new(25, 30))
                .Polygon(look.Accent, new(24.5f, 55), new(27.5f, 55), new(28.5f, 34), new(26, 30), new(23.5f, 34))
                .Polygon(look.TopShade, new(16, 61), new(21, 61), new(25, 32), new(22, 38))
                .Polygon(look.TopLight, new(36, 61), new(31, 61), new(27, 32), new(30, 38))
                .Circle(new(32, 20), 1.6f, Palette.Ink, outlined: false),
            SuitChestwear.Vest => recipe
                .RoundRect(9, 12, 36, 40, 5, Fill.Linear(new(0, 52), new(0, 12), look.Shirt, Color.Lerp(look.Shirt, Color.Black, 0.3f)), Ink(1.2f), outlined: false)
                .RoundRect(28, 16, 11, 12, 2, Color.Lerp(look.Shirt, Color.White, 0.1f), Ink(1f), outlined: false)
                .RoundRect(14, 16, 11, 12, 2, Color.Lerp(look.Shirt, Color.White, 0.1f), Ink(1f), outlined: false)
                .Line(look.Accent, 3f, new(11, 44), new(43, 44)),
            SuitChestwear.Plates => recipe
                .RoundRect(9, 10, 36, 22, 4, Fill.Linear(new(0, 32), new(0, 10), look.Accent, look.Shirt), Ink(1.3f), outlined: false)
                .RoundRect(9, 33, 36, 20, 4, Fill.Linear(new(0, 53), new(0, 33), look.Accent, look.Shirt), Ink(1.3f), outlined: false)
                .Circle(new(14, 48), 1.5f, Palette.Ink, outlined: false)
                .Circle(new(40, 48), 1.5f, Palette.Ink, outlined: false)
                .Line(Palette.Belt, 3.5f, new(6, 12), new(46, 12)),
            _ => recipe
                .Line(look.TopShade, 1.6f, new(27, 5), new(27, 52))
                .Rect(6, 22, 40, 4, look.Accent, outlined: false)
                .Rect(6, 40, 40, 4, look.Accent, outlined: false)
                .Circle(new(27, 52), 2f, look.Shirt, Ink(1f), outlined: false),
        };
    }

    /// <summary>
    /// The corner radius is half the width, so the ends are round and the elbow shows no corners
    /// when it bends.
    /// </summary>
    private static SpriteRecipe UpperArm(SuitLook look) => Outlined(22, 34)
        .RoundRect(4, 2, 14, 31, 7, Fill.Linear(new(4, 0), new(18, 0), look.TopShade, look.Top, look.TopLight))
        .Line(look.TopShade, 1.2f, new(7, 14), new(13, 12));

    private static SpriteRecipe Forearm(SuitLook look) => Outlined(20, 32)
        .RoundRect(4, 3, 12, 28, 6, Fill.Linear(new(4, 0), new(16, 0), look.TopShade, look.Top, look.TopLight))
        .Rect(4, 3, 12, 5, look.TopShade, Ink(1f), outlined: false);

    /// <summary>
    /// The joint at y 12 lies just inside the circle's top edge at 12.5, so the hand swings from
    /// the wrist.
    /// </summary>
    private static SpriteRecipe Hand(SuitLook look) => Outlined(16, 16)
        .Circle(new(8, 7), 5.5f, Fill.Radial(new(9, 9), 6f, Color.Lerp(look.Hands, Color.White, 0.12f), look.Hands, Color.Lerp(look.Hands, Color.Black, 0.2f)));

    /// <summary>
    /// The leg is one rigid piece from hip to sole; the knee is only a crease. The boot rises to y
    /// 23 over trousers ending at y 18, which hides their hem.
    /// </summary>
    private static SpriteRecipe Leg(SuitLook look) => Outlined(32, 98)
        .Path(new RecipePath().Polygon([new(4, 97), new(23, 97), new(22, 52), new(20, 18), new(7, 18), new(5, 52)]),
            Fill.Linear(new(4, 0), new(23, 0), look.Trousers, look.TrousersShade))
        .Line(look.TrousersShade, 1.3f, new(17, 94), new(15.5f, 22))
        .Line(look.TrousersShade, 1.2f, new(8, 53), new(14, 51.5f))
        .Path(new RecipePath().SmoothPolygon([new(3, 3), new(4, 16), new(6, 23), new(21, 23), new(22, 14), new(27, 11), new(30, 6), new(29, 3)]),
            Fill.Linear(new(0, 22), new(0, 4), look.BootsLight, look.Boots))
        .Rect(3, 1.5f, 27, 4, Palette.Belt, Ink(1f), outlined: false);
}
