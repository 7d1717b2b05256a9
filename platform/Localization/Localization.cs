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

    /// <summary>The term has a translation (the current language's or English).</summary>
    public static bool HasTranslation(string term) => Service.HasTranslation(term);

    /// <summary>Adds a provider of "{NAME}" values once; false when it was already there.</summary>
    public static bool AddParameterProvider(ILocalizationParameterProvider provider) => Service.AddParameterProvider(provider);

    public static bool RemoveParameterProvider(ILocalizationParameterProvider provider) => Service.RemoveParameterProvider(provider);

    public static bool HasParameterProvider(ILocalizationParameterProvider provider) => Service.HasParameterProvider(provider);

    /// <summary>Makes every localized text on screen translate itself again.</summary>
    public static void RetranslateAll() => Service.RetranslateAll();

    /// <summary>How numbers are written in the current language; English outside a running game (a plain formatter's test).</summary>
    public static System.Globalization.CultureInfo Culture =>
        GameRuntime.TryGetCurrent()?.Localization.Culture ?? System.Globalization.CultureInfo.GetCultureInfo(LocalizationService.FallbackLanguage);

    public static string CurrentLanguage
    {
        get => Service.CurrentLanguage;
        set => Service.CurrentLanguage = value;
    }
}
