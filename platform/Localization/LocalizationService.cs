using System.Globalization;
using System.Text.Json;

namespace Deadrows.Platform;

/// <summary>
/// Term tables per language (JSON objects of term → text, one file per language code) and the current
/// language. A term missing from the current language falls back to English; a term missing from both
/// has no translation, which callers can detect (null).
/// </summary>
public sealed class LocalizationService
{
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Func<string, string?>> parameterProviders = new();
    private readonly Dictionary<ILocalizationParameterProvider, Func<string, string?>> providerObjects = new(ReferenceEqualityComparer.Instance);
    private readonly LogWriter log;
    private string currentLanguage = FallbackLanguage;
    private CultureInfo culture = CultureOf(FallbackLanguage);

    public LocalizationService(LogWriter log) => this.log = log;

    private event Action? textsChanged;

    /// <summary>
    /// Raised when every text on screen must be translated again (language change, new table, a provider
    /// added). A listener that throws is logged and the others still run.
    /// </summary>
    public event Action? TextsChanged
    {
        add => textsChanged += value;
        remove => textsChanged -= value;
    }

    public IReadOnlyCollection<string> Languages => tables.Keys;

    public string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (string.Equals(currentLanguage, value, StringComparison.OrdinalIgnoreCase)) return;
            currentLanguage = value;
            culture = CultureOf(value);
            RaiseTextsChanged();
        }
    }

    /// <summary>
    /// How numbers are written in the current language ("1,1" in Spanish, "1.1" in English), whatever the
    /// machine's own culture is; a language the system knows no culture for writes them invariantly.
    /// </summary>
    public CultureInfo Culture => culture;

    private static CultureInfo CultureOf(string language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(language);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Adds or replaces terms of one language.</summary>
    public void AddTerms(string language, IReadOnlyDictionary<string, string> terms)
    {
        if (!tables.TryGetValue(language, out var table)) tables[language] = table = new Dictionary<string, string>();
        foreach (var (term, text) in terms) table[term] = text;
        RaiseTextsChanged();
    }

    /// <summary>
    /// Loads every term table of a folder: "xx.json", and "xx.topic.json" for the terms of one screen or
    /// subsystem, all merged into language "xx". A file that does not parse is logged and skipped.
    /// </summary>
    public void LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            log.Warning($"No localization folder at {folder}; texts show their terms.");
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var terms = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file));
                if (terms is not null) AddTerms(LanguageOf(file), terms);
            }
            catch (Exception exception) when (exception is JsonException or IOException)
            {
                log.Warning($"Skipped the term table {file}: {exception.Message}");
            }
        }
    }

    private static string LanguageOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    public string? Translate(string term) => TryTranslate(term, out var text) ? text : null;

    public bool TryTranslate(string term, out string text)
    {
        if ((tables.TryGetValue(currentLanguage, out var table) && table.TryGetValue(term, out var found)) ||
            (tables.TryGetValue(FallbackLanguage, out table) && table.TryGetValue(term, out found)))
        {
            text = ApplyParameters(found);
            return true;
        }
        text = term;
        return false;
    }

    /// <summary>A provider is asked for the value of each "{NAME}" in translated texts; null leaves it as is.</summary>
    public void AddParameterProvider(Func<string, string?> provider) => parameterProviders.Add(provider);

    public void RemoveParameterProvider(Func<string, string?> provider) => parameterProviders.Remove(provider);

    /// <summary>Tells every text on screen to translate itself again.</summary>
    public void RetranslateAll() => RaiseTextsChanged();

    /// <summary>Adds a provider object once (a second add does nothing); false when it was already there.</summary>
    public bool AddParameterProvider(ILocalizationParameterProvider provider)
    {
        if (providerObjects.ContainsKey(provider)) return false;
        Func<string, string?> ask = provider.GetParameterValue;
        providerObjects[provider] = ask;
        parameterProviders.Add(ask);
        return true;
    }

    /// <summary>Removes a provider object; false when it was not there.</summary>
    public bool RemoveParameterProvider(ILocalizationParameterProvider provider)
    {
        if (!providerObjects.Remove(provider, out var ask)) return false;
        parameterProviders.Remove(ask);
        return true;
    }

    /// <summary>The provider object is among the parameter providers.</summary>
    public bool HasParameterProvider(ILocalizationParameterProvider provider) => providerObjects.ContainsKey(provider);

    /// <summary>The term has a translation in the current language or in English.</summary>
    public bool HasTranslation(string term) =>
        (tables.TryGetValue(currentLanguage, out var table) && table.ContainsKey(term)) ||
        (tables.TryGetValue(FallbackLanguage, out table) && table.ContainsKey(term));

    private void RaiseTextsChanged()
    {
        var listeners = textsChanged;
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception exception)
            {
                log.Exception(exception, "A text translating itself again");
            }
        }
    }

    private string ApplyParameters(string text)
    {
        if (parameterProviders.Count == 0 || !text.Contains('{')) return text;
        var result = new System.Text.StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }
            result.Append(text, i, open - i);
            var name = text.Substring(open + 1, close - open - 1);
            result.Append(Resolve(name) ?? text.Substring(open, close - open + 1));
            i = close + 1;
        }
        return result.ToString();
    }

    private string? Resolve(string name)
    {
        for (var i = 0; i < parameterProviders.Count; i++)
        {
            string? value;
            try
            {
                value = parameterProviders[i](name);
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"The parameter provider asked for {{{name}}}");
                continue;
            }
            if (value is not null) return value;
        }
        return null;
    }
}
