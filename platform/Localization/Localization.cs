namespace Deadrows.Platform;

/// <summary>
/// Translates terms of the running game into the current language (see <see cref="LocalizationService"/>).
/// </summary>
public static class Localization
{
    private static LocalizationService Service => GameRuntime.Current.Localization;

    /// <summary>The current language's text for a term, or null when it has no translation.</summary>
    public static string? Translate(string term) => Service.Translate(term);

    /// <summary>The translation, or the fallback when the term has none.</summary>
    public static string Translate(string term, string fallback) => Service.Translate(term) ?? fallback;

    public static bool TryTranslate(string term, out string text) => Service.TryTranslate(term, out text);

    public static string CurrentLanguage
    {
        get => Service.CurrentLanguage;
        set => Service.CurrentLanguage = value;
    }
}
