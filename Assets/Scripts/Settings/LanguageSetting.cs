namespace Deadrows;

/// <summary>A settings-panel button that moves to the next language the game has terms for, stored at once.</summary>
public sealed class LanguageSetting : Behaviour
{
    public Button? nextButton;

    protected override void Awake() => nextButton?.OnClick.AddListener(Next);

    public void Next()
    {
        var languages = DisplayPreferences.Languages();
        if (languages.Count == 0) return;
        var current = languages.FindIndex(code => string.Equals(code, Localization.CurrentLanguage, StringComparison.OrdinalIgnoreCase));
        DisplayPreferences.SetLanguage(languages[(current + 1) % languages.Count]);
    }
}
