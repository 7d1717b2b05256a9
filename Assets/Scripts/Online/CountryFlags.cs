namespace Deadrows;

/// <summary>Flag sprites by lowercase country code, with a default for a code that has none or is empty.</summary>
public sealed class CountryFlags
{
    public Sprite? defaultSprite;

    /// <summary>Each sprite is named by its lowercase country code.</summary>
    public List<Sprite> spriteList = [];

    private readonly Dictionary<string, Sprite> dict = new(StringComparer.Ordinal);

    public Sprite? GetSprite(string? countryCode)
    {
        if (dict.Count == 0)
            foreach (var sprite in spriteList) dict[sprite.Name] = sprite;
        if (!string.IsNullOrEmpty(countryCode) && dict.TryGetValue(countryCode.ToLowerInvariant(), out var flag)) return flag;
        return defaultSprite;
    }
}
