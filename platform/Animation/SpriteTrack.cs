namespace Deadrows.Platform;

/// <summary>Sprites a clip shows on the SpriteRenderer at a path, each from its key time until the next.</summary>
public sealed class SpriteTrack
{
    private readonly float[] times;
    private readonly Sprite?[] sprites;

    public SpriteTrack(string path, IReadOnlyList<(float Time, Sprite? Sprite)> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("A sprite track needs at least one key.", nameof(keys));
        Path = path;
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        sprites = sorted.Select(k => k.Sprite).ToArray();
    }

    public string Path { get; }

    /// <summary>The sprite shown at a time: the last key at or before it (the first key before any).</summary>
    public Sprite? SpriteAt(float time)
    {
        var index = 0;
        for (var i = 1; i < times.Length && times[i] <= time; i++) index = i;
        return sprites[index];
    }
}
