namespace Deadrows.Content.Online;

/// <summary>
/// The ranking's country flags, small and flat, each sprite named by its lowercase country code, and
/// a neutral flag for a code without one. Drawn y up on a 48×32 card; emblems are left out or simplified.
/// </summary>
public static class FlagArt
{
    public const int Width = 48;
    public const int Height = 32;

    internal static readonly Color Red = Color.Hex("#D22630");
    internal static readonly Color White = Color.Hex("#F4F4F0");
    internal static readonly Color Blue = Color.Hex("#1F3F9A");
    internal static readonly Color Navy = Color.Hex("#15245E");
    internal static readonly Color Green = Color.Hex("#11875D");
    internal static readonly Color Yellow = Color.Hex("#FCD116");
    internal static readonly Color Black = Color.Hex("#141414");
    internal static readonly Color Orange = Color.Hex("#FF8C1A");
    internal static readonly Color Sky = Color.Hex("#6CACE4");

    public static readonly Sprite Default = Flag("default", new SpriteRecipe(Width, Height)
        .Rect(0, 0, Width, Height, Color.Hex("#4A505C"))
        .Circle(new(24, 16), 10f, Color.Hex("#7C8594"))
        .Line(Color.Hex("#4A505C"), 2f, new(14, 16), new(34, 16))
        .Line(Color.Hex("#4A505C"), 2f, new(24, 6), new(24, 26)));

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Bands("de", Black, Red, Yellow), Bands("ru", White, Blue, Red), Bands("nl", Red, White, Blue),
        Bands("at", Red, White, Red), Bands("hu", Red, White, Green), Bands("bg", White, Green, Red),
        Bands("ee", Blue, Black, White), Bands("lt", Yellow, Green, Red), Bands("ua", Blue, Yellow),
        Bands("pl", White, Red), Bands("id", Red, White), Bands("co", Yellow, Yellow, Blue, Red),
        Columns("fr", Blue, White, Red), Columns("it", Green, White, Red), Columns("ie", Green, White, Orange),
        Columns("be", Black, Yellow, Red), Columns("ro", Blue, Yellow, Red), Columns("mx", Green, White, Red),
        Columns("ng", Green, White, Green), Columns("pe", Red, White, Red),
        Bands("es", Red, Yellow, Yellow, Red), Bands("ar", Sky, White, Sky), Bands("in", Orange, White, Green),
        Nordic("se", Color.Hex("#006AA7"), Yellow), Nordic("dk", Red, White), Nordic("fi", White, Blue),
        Nordic("no", Red, White, Navy),
        FlagEmblems.Japan(), FlagEmblems.Switzerland(), FlagEmblems.UnitedStates(), FlagEmblems.UnitedKingdom(),
        FlagEmblems.Brazil(), FlagEmblems.China(), FlagEmblems.Turkey(), FlagEmblems.Canada(), FlagEmblems.Czechia(),
        FlagEmblems.SouthKorea(), FlagEmblems.Vietnam(), FlagEmblems.Greece(), FlagEmblems.Australia(),
    ];

    /// <summary>A new board's flag table over the shared sprites.</summary>
    public static CountryFlags Create() => new() { defaultSprite = Default, spriteList = [.. All] };

    internal static Sprite Flag(string code, SpriteRecipe recipe) => new(code, recipe, new Vector2(0.5f, 0.5f));

    internal static SpriteRecipe Card() => new(Width, Height);

    /// <summary>Equal horizontal bands from the top down; a colour given twice makes a band twice as tall.</summary>
    private static Sprite Bands(string code, params Color[] bands) => Flag(code, Striped(Card(), bands));

    internal static SpriteRecipe Striped(SpriteRecipe card, Color[] bands)
    {
        var height = (float)Height / bands.Length;
        for (var i = 0; i < bands.Length; i++) card.Rect(0, Height - (i + 1) * height, Width, height + 0.5f, bands[i]);
        return card;
    }

    /// <summary>Equal vertical bands from the left.</summary>
    private static Sprite Columns(string code, params Color[] bands)
    {
        var card = Card();
        var width = (float)Width / bands.Length;
        for (var i = 0; i < bands.Length; i++) card.Rect(i * width, 0, width + 0.5f, Height, bands[i]);
        return Flag(code, card);
    }

    /// <summary>A cross set towards the hoist, with an optional narrower cross inside it.</summary>
    private static Sprite Nordic(string code, Color field, Color cross, Color? inner = null)
    {
        var card = Card().Rect(0, 0, Width, Height, field).Rect(13, 0, 8, Height, cross).Rect(0, 12, Width, 8, cross);
        if (inner is { } narrow) card.Rect(15, 0, 4, Height, narrow).Rect(0, 14, Width, 4, narrow);
        return Flag(code, card);
    }
}
