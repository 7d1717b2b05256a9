using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The round pictures of on-screen sticks: a filled disc with a rim, one sprite per size and colours,
/// shared by every stick that asks for the same (so rebuilding a screen bakes nothing new).
/// </summary>
internal static class JoystickSprites
{
    private static readonly Dictionary<(int Diameter, Color Fill, Color Rim, float RimWidth), Sprite> Discs = new();

    /// <summary>A disc the given pixels across, filled and rimmed (the rim lies inside the disc).</summary>
    public static Sprite Disc(float diameter, Color fill, Color rim, float rimWidth)
    {
        var size = Math.Max(8, (int)MathF.Ceiling(diameter));
        var key = (size, fill, rim, Math.Max(0f, rimWidth));
        lock (Discs)
        {
            if (Discs.TryGetValue(key, out var known)) return known;
            var sprite = new Sprite($"UI/JoystickDisc{size}", DiscRecipe(size, fill, rim, key.Item4), new Vector2(0.5f, 0.5f));
            Discs.Add(key, sprite);
            return sprite;
        }
    }

    private static SpriteRecipe DiscRecipe(int size, Color fill, Color rim, float rimWidth)
    {
        var centre = new Vector2(size / 2f, size / 2f);
        // Half a pixel of room for the smoothed edge.
        var radius = size / 2f - 0.5f;
        var recipe = new SpriteRecipe(size, size);
        if (rimWidth <= 0f) return recipe.Circle(centre, radius, fill, outlined: false);
        return recipe.Circle(centre, radius - rimWidth / 2f, fill, new Stroke(rim, rimWidth), outlined: false);
    }
}
