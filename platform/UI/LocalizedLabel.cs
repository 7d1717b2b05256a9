namespace Deadrows.Platform;

/// <summary>
/// A label that shows the translation of a term and translates it again whenever the game asks all
/// texts to (a language change, a parameter provider that came or went). A term without translation
/// shows the term itself, and <see cref="HasTranslation"/> tells so.
/// </summary>
public sealed class LocalizedLabel : Label
{
    [TemplateField] private string term = string.Empty;
    private Action? retranslate;
    private LocalizationService? subscribed;

    /// <summary>The term whose translation is shown.</summary>
    public string Term
    {
        get => term;
        set
        {
            term = value ?? string.Empty;
            Retranslate();
        }
    }

    /// <summary>The term had a translation the last time it was translated.</summary>
    public bool HasTranslation { get; private set; }

    /// <summary>Translates the term now.</summary>
    public void Retranslate()
    {
        if (term.Length == 0) return;
        var service = GameObject.Runtime.Localization;
        HasTranslation = service.TryTranslate(term, out var translated);
        Text = translated;
    }

    protected override void OnEnable()
    {
        subscribed = GameObject.Runtime.Localization;
        retranslate ??= Retranslate;
        subscribed.TextsChanged += retranslate;
        Retranslate();
    }

    protected override void OnDisable()
    {
        if (subscribed is not null && retranslate is not null) subscribed.TextsChanged -= retranslate;
        subscribed = null;
    }
}
