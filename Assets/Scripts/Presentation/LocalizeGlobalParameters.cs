namespace Deadrows;

/// <summary>Gives translated texts the campaign's "{DAY}"; lives for the whole run once created.</summary>
public sealed class LocalizeGlobalParameters : Behaviour, ILocalizationParameterProvider
{
    public const string Day = "DAY";

    protected override void OnEnable()
    {
        // Texts already on screen were translated without the day: ask them to translate again.
        if (Localization.AddParameterProvider(this)) Localization.RetranslateAll();
    }

    protected override void OnDisable() => Localization.RemoveParameterProvider(this);

    protected override void Start() => DontDestroyOnLoad(GameObject);

    public string? GetParameterValue(string name) => name == Day ? DO.Campaign.day.ToString() : null;
}
