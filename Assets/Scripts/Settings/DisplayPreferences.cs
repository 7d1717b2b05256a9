using System.Globalization;

namespace Deadrows;

/// <summary>The stored language and fullscreen choices, applied by the start-up before the first screen.</summary>
public static class DisplayPreferences
{
    public const string LanguageKey = "language";
    public const string FullscreenKey = "fullscreen";

    /// <summary>The stored language, or the system's when none is stored, if the game has its terms; else English.</summary>
    public static string Language(CultureInfo system)
    {
        var stored = Preferences.GetString(LanguageKey);
        if (HasTable(stored)) return stored;
        var own = system.TwoLetterISOLanguageName;
        return HasTable(own) ? own : LocalizationService.FallbackLanguage;
    }

    public static bool Fullscreen => Preferences.GetInt(FullscreenKey) != 0;

    /// <summary>Sets the game's language and, in a window, its fullscreen state from what was stored.</summary>
    public static void ApplyStored()
    {
        Localization.CurrentLanguage = Language(CultureInfo.CurrentUICulture);
        if (GameRuntime.Current.Host is { } host) host.IsFullscreen = Fullscreen;
    }

    public static void SetLanguage(string language)
    {
        if (!HasTable(language)) return;
        Preferences.SetString(LanguageKey, language);
        Localization.CurrentLanguage = language;
    }

    public static void SetFullscreen(bool fullscreen)
    {
        StoreFullscreen(fullscreen);
        if (GameRuntime.Current.Host is { } host) host.IsFullscreen = fullscreen;
    }

    /// <summary>A switch the window made itself (its F11 or Alt+Enter): only stored, as the window shows it already.</summary>
    public static void StoreFullscreen(bool fullscreen) => Preferences.SetInt(FullscreenKey, fullscreen ? 1 : 0);

    /// <summary>The languages the game has terms for, English first, then by code.</summary>
    public static List<string> Languages() =>
        GameRuntime.Current.Localization.Languages
            .OrderBy(code => code == LocalizationService.FallbackLanguage ? 0 : 1)
            .ThenBy(code => code, StringComparer.Ordinal)
            .ToList();

    private static bool HasTable(string language) =>
        language.Length > 0 && GameRuntime.Current.Localization.Languages.Contains(language, StringComparer.OrdinalIgnoreCase);
}
