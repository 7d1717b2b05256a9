using Deadrows.Content.Art;

namespace Deadrows.Content.Survivor;

/// <summary>The pointer's crosshair (open, and tightened and red while firing) and the red edge of the heartbeat's pulse.</summary>
public static class GadgetArt
{
    public const int CrosshairSize = 40;

    private static readonly Color Sight = Color.Hex("#f0e6c8");
    private static readonly Color Firing = Color.Hex("#e0533a");
    private static readonly Color PulseRed = Color.Hex("#a0140c");

    public static readonly Sprite Crosshair = new("Gadgets/Crosshair", CrosshairRecipe(Sight, gap: 8f, ring: 11f), new(0.5f, 0.5f));
    public static readonly Sprite CrosshairFiring = new("Gadgets/CrosshairFiring", CrosshairRecipe(Firing, gap: 4f, ring: 7f), new(0.5f, 0.5f));
    public static readonly Sprite Pulse = new("Gadgets/Pulse", PulseRecipe(), new(0.5f, 0.5f));

    private static readonly Color SafeOrange = Color.Hex("#ff8c1a");
    private static readonly Color SafeBlue = Color.Hex("#1c4fa8");

    /// <summary>The colour-blind-safe warning: an orange glow at the edges with a blue hazard stripe round the frame.</summary>
    public static readonly Sprite SafeFrame = new("Gadgets/SafeFrame", SafeFrameRecipe(), new(0.5f, 0.5f));

    /// <summary>Four ticks round a ring and a dot, rimmed in ink so it reads on sky and asphalt alike.</summary>
    private static SpriteRecipe CrosshairRecipe(Color color, float gap, float ring)
    {
        const float centre = CrosshairSize / 2f;
        var recipe = new SpriteRecipe(CrosshairSize, CrosshairSize).WithOutline(Palette.Ink, 1.5f)
            .Circle(new(centre, centre), ring, Color.Black.WithAlpha(0f), new Stroke(color, 2f))
            .Circle(new(centre, centre), 1.8f, color);
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
            recipe = recipe.Line(color, 2.4f, new(centre + dx * gap, centre + dy * gap), new(centre + dx * (gap + 9f), centre + dy * (gap + 9f)));
        return recipe;
    }

    private static SpriteRecipe SafeFrameRecipe()
    {
        const int width = 128, height = 72, band = 5, pitch = 10;
        var recipe = new SpriteRecipe(width, height)
            .Rect(0, 0, width, height, Fill.Radial(new(64, 36), 74f, SafeOrange.WithAlpha(0f), SafeOrange.WithAlpha(0.05f), SafeOrange.WithAlpha(0.6f)), outlined: false);
        var stripe = SafeBlue.WithAlpha(0.75f);
        for (var x = -band; x < width; x += pitch)
            recipe = recipe
                .Polygon(stripe, new(x, 0), new(x + 4, 0), new(x + 4 + band, band), new(x + band, band))
                .Polygon(stripe, new(x, height), new(x + 4, height), new(x + 4 + band, height - band), new(x + band, height - band));
        for (var y = band; y < height - band; y += pitch)
            recipe = recipe
                .Polygon(stripe, new(0, y), new(0, y + 4), new(band, y + 4 + band), new(band, y + band))
                .Polygon(stripe, new(width, y), new(width, y + 4), new(width - band, y + 4 + band), new(width - band, y + band));
        return recipe;
    }

    /// <summary>Clear in the middle, blood red towards the edges of the screen.</summary>
    private static SpriteRecipe PulseRecipe() => new SpriteRecipe(128, 72)
        .Rect(0, 0, 128, 72, Fill.Radial(new(64, 36), 74f, PulseRed.WithAlpha(0f), PulseRed.WithAlpha(0.05f), PulseRed.WithAlpha(0.55f)), outlined: false);
}
