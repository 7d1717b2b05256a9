/*
 * Draws the street's sky, skyline, ground and road decals as static sprites, which StreetScenery
 * places, scales and layers. Each sprite is built once from a recipe method, or inline for the
 * lane dash, with colours from Palette. The skylines are generated: SkylineRecipe lays out
 * buildings from left to right, AddWindows lights some of their windows, and both take their
 * variation from Hash, so the same seed gives the same city. Wide bands are drawn a few pixels
 * across, with no detail along x, because StreetScenery stretches them to the scenery's full
 * width.
 */
namespace Deadrows.Content.Art;

/// <summary>
/// The street at dusk: a sky gradient, a low sun, two layers of city skyline, the sidewalk, the road
/// strips the depth rows stand on, and the verge in front. Bands are narrow sprites stretched sideways.
/// </summary>
public static class BackdropArt
{
    /// <summary>
    /// StreetScenery sets the second copy of each skyline 16 units times its scale to the right of
    /// the first, which is this width at 100 pixels per unit. Changing it here alone would leave a
    /// gap or an overlap there.
    /// </summary>
    public const int SkylineWidth = 1600;

    public static readonly Sprite Sky = new("Backdrop/Sky", SkyRecipe(), new Vector2(0.5f, 0f));
    public static readonly Sprite Sun = new("Backdrop/Sun", SunRecipe(), new Vector2(0.5f, 0.5f));
    public static readonly Sprite SkylineFar = new("Backdrop/SkylineFar", SkylineRecipe(seed: 3, Palette.CityFar, 130, 60, windows: false), Vector2.Zero);
    public static readonly Sprite SkylineNear = new("Backdrop/SkylineNear", SkylineRecipe(seed: 11, Palette.CityNear, 110, 30, windows: true), Vector2.Zero);
    public static readonly Sprite Cloud = new("Backdrop/Cloud", CloudRecipe(), new Vector2(0.5f, 0.5f));
    public static readonly Sprite Sidewalk = new("Backdrop/Sidewalk", SidewalkRecipe(), new Vector2(0.5f, 0f));
    public static readonly Sprite RoadStrip = new("Backdrop/RoadStrip", RoadStripRecipe(), new Vector2(0.5f, 0.5f));
    /// <summary>
    /// The pivot is the top edge, so the verge hangs down from the position it is given, while the
    /// sidewalk and the sky rise from theirs.
    /// </summary>
    public static readonly Sprite Verge = new("Backdrop/Verge", VergeRecipe(), new Vector2(0.5f, 1f));
    public static readonly Sprite LaneDash = new("Backdrop/LaneDash", new SpriteRecipe(70, 8).RoundRect(1, 1, 68, 6, 2, Palette.LaneMark.WithAlpha(0.75f), outlined: false), new Vector2(0.5f, 0.5f));
    public static readonly Sprite Crack = new("Backdrop/Crack", CrackRecipe(), new Vector2(0.5f, 0.5f));
    public static readonly Sprite Manhole = new("Backdrop/Manhole", ManholeRecipe(), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Five colours pair with five stops; repeating the horizon and top colours holds them flat
    /// below 0.3 and above 0.78. The rectangle overshoots the 4-pixel width by one pixel on each
    /// side, which keeps its edges out of the stretched sprite.
    /// </summary>
    private static SpriteRecipe SkyRecipe() => new SpriteRecipe(4, 512)
        .Rect(-1, -1, 6, 514, Fill.Linear(new(0, 0), new(0, 512), [Palette.SkyHorizon, Palette.SkyHorizon, Palette.SkyMiddle, Palette.SkyTop, Palette.SkyTop], [0f, 0.3f, 0.48f, 0.78f, 1f]), outlined: false);

    private static SpriteRecipe SunRecipe() => new SpriteRecipe(260, 260)
        .Circle(new(130, 130), 128, Fill.Radial(new(130, 130), 128, Palette.Sun.WithAlpha(0.45f), Palette.Sun.WithAlpha(0.12f), Palette.Sun.WithAlpha(0f)), outlined: false)
        .Circle(new(130, 130), 34, Fill.Radial(new(130, 130), 34, Color.Hex("#f6d9a0"), Palette.Sun), outlined: false);

    /// <summary>A row of buildings whose sizes follow a fixed hash of their index, the same on every run.</summary>
    private static SpriteRecipe SkylineRecipe(int seed, Color color, int maxHeight, int minHeight, bool windows)
    {
        // The extra 40 pixels leave headroom above the tallest building for a 22-pixel mast or a
        // 14-pixel gable.
        var recipe = new SpriteRecipe(SkylineWidth, maxHeight + 40);
        var x = -10f;
        // The loop ends on x, not on i, which only feeds the hash. Widths run from 40 to just
        // under 110, so x grows by at least 38 each time; the last building may run past the right
        // edge.
        for (var i = 0; x < SkylineWidth; i++)
        {
            var width = 40f + 70f * Hash(seed, i, 0);
            var height = minHeight + (maxHeight - minHeight) * Hash(seed, i, 1);
            recipe.Rect(x, 0, width, height, color, outlined: false);
            // Above 0.7 gives a mast, above 0.45 up to 0.7 a gable, and the rest stay flat:
            // roughly 30, 25 and 45 percent.
            var roof = Hash(seed, i, 2);
            if (roof > 0.7f) recipe.Rect(x + width * 0.3f, height, 4, 22, color, outlined: false);
            else if (roof > 0.45f) recipe.Polygon(color, new(x, height), new(x + width, height), new(x + width * 0.5f, height + 14));
            if (windows) AddWindows(recipe, seed, i, x, width, height);
            // Stepping 2 pixels less than the width makes neighbours overlap, so no sliver of sky
            // shows between them.
            x += width - 2f;
        }
        return recipe;
    }

    private static void AddWindows(SpriteRecipe recipe, int seed, int building, float x, float width, float height)
    {
        // Truncation keeps whole windows inside the wall. A width of 60 gives 4 columns, the last
        // covering 44 to 49 from the left side; a height of 30 gives one row, from 10 to 17.
        var columns = (int)((width - 12f) / 12f);
        var rows = (int)((height - 14f) / 16f);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // The multipliers give each window of a skyline its own index: a building has at most
            // 8 columns, fewer than 31, and its few rows stay far below 977. About 14 percent pass
            // the test that follows.
            var lit = Hash(seed, building * 977 + row * 31 + column, 3);
            if (lit < 0.86f) continue;
            // Brightness is hashed from building + row, so the lit windows of one floor share an
            // alpha, between 0.35 and 0.85.
            recipe.Rect(x + 8f + column * 12f, 10f + row * 16f, 5, 7, Palette.Window.WithAlpha(0.35f + 0.5f * Hash(seed, building + row, 4)), outlined: false);
        }
    }

    /// <summary>A long dusk cloud: a dark body with a warm underside lit by the low sun.</summary>
    private static SpriteRecipe CloudRecipe() => new SpriteRecipe(360, 60)
        .Blob(Palette.CloudLit.WithAlpha(0.35f), new(20, 18), new(90, 10), new(200, 8), new(320, 12), new(345, 20), new(250, 26), new(120, 26))
        .Blob(Palette.Cloud.WithAlpha(0.55f), new(30, 24), new(70, 40), new(130, 50), new(190, 44), new(250, 52), new(320, 36), new(340, 24), new(230, 18), new(110, 17))
        .Blob(Palette.SkyMiddle.WithAlpha(0.35f), new(80, 36), new(140, 46), new(210, 42), new(170, 32));

    /// <summary>
    /// The curb lies over the bottom of the gradient and the dark seam over the curb's lowest 2
    /// pixels, so the order of these calls matters.
    /// </summary>
    private static SpriteRecipe SidewalkRecipe() => new SpriteRecipe(64, 60)
        .Rect(-1, 0, 66, 60, Fill.Linear(new(0, 60), new(0, 0), Palette.SidewalkShade, Palette.Sidewalk), outlined: false)
        .Rect(-1, 0, 66, 7, Palette.Curb, outlined: false)
        .Rect(-1, 0, 66, 2, Palette.AsphaltSeam, outlined: false)
        .Rect(-1, 58, 66, 2, Palette.CityNear, outlined: false);

    /// <summary>Taller than a strip's spacing, so each nearer band overlaps the seam of the one behind it.</summary>
    private static SpriteRecipe RoadStripRecipe() => new SpriteRecipe(64, 36)
        .Rect(-1, -1, 66, 38, Fill.Linear(new(0, 34), new(0, 4), Palette.AsphaltDark, Palette.Asphalt), outlined: false)
        .Rect(-1, 31, 66, 2, Palette.AsphaltSeam.WithAlpha(0.5f), outlined: false);

    private static SpriteRecipe VergeRecipe() => new SpriteRecipe(64, 120)
        .Rect(-1, 0, 66, 120, Fill.Linear(new(0, 120), new(0, 0), Palette.Dirt, Palette.DirtDark), outlined: false)
        .Rect(-1, 110, 66, 10, Palette.Curb, outlined: false)
        .Rect(-1, 106, 66, 4, Palette.SidewalkShade, outlined: false)
        .Rect(-1, 118, 66, 2, Palette.AsphaltSeam, outlined: false);

    /// <summary>
    /// Both side cracks start at a bend of the main line, (52, 9) and (30, 15); move them together
    /// or the branches come loose.
    /// </summary>
    private static SpriteRecipe CrackRecipe() => new SpriteRecipe(120, 24)
        .Line(Palette.AsphaltSeam, 2f, new(4, 12), new(30, 15), new(52, 9), new(78, 13), new(116, 10))
        .Line(Palette.AsphaltSeam, 1.5f, new(52, 9), new(60, 3))
        .Line(Palette.AsphaltSeam, 1.5f, new(30, 15), new(38, 21));

    /// <summary>
    /// The larger dark ellipse goes first, and the smaller one over it leaves a rim 5 pixels wide
    /// at the sides and 2.5 at top and bottom.
    /// </summary>
    private static SpriteRecipe ManholeRecipe() => new SpriteRecipe(90, 26)
        .Ellipse(new(45, 13), 43, 11.5f, Palette.AsphaltSeam, outlined: false)
        .Ellipse(new(45, 13), 38, 9, Fill.Linear(new(0, 22), new(0, 4), Palette.Sidewalk, Palette.SidewalkShade), outlined: false)
        .Line(Palette.AsphaltSeam, 1.5f, new(20, 13), new(70, 13))
        .Line(Palette.AsphaltSeam, 1.5f, new(30, 8), new(60, 8))
        .Line(Palette.AsphaltSeam, 1.5f, new(30, 18), new(60, 18));

    /// <summary>A fixed pseudo-random value in [0, 1) for art layout (not game randomness).</summary>
    private static float Hash(int seed, int index, int channel)
    {
        // Large indices overflow the int products, which simply wrap in C#'s default unchecked
        // arithmetic. A checked build would throw here instead.
        var h = (uint)(seed * 73856093) ^ (uint)(index * 19349663) ^ (uint)(channel * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps the low 24 bits and divides by 2 to the 24th. A float holds 24 bits exactly, so
        // the largest result stays just below 1.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
