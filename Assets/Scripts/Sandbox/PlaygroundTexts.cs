using System.Globalization;

namespace Deadrows;

/// <summary>The sandbox panel's slider texts: a term's translation, then the value in amber with its unit.</summary>
public static class PlaygroundTexts
{
    public const string Plain = "</color>";

    public static string Metres => Unit("UnitMetres");

    public static string Seconds => Unit("UnitSeconds");

    private static string Unit(string term) => " " + Localization.Translate(term, term) + Plain;

    public static string Slider(string term, string value, string closing) =>
        Localization.Translate(term, term) + ": <color=#FFB200>" + value + closing;

    public static string OneDecimalGrouped(float value) => value.ToString("N1", Localization.Culture);

    public static string OneDecimal(float value) => value.ToString("F1", Localization.Culture);

    public static string Whole(int value) => value.ToString(Localization.Culture);

    /// <summary>A locked kind's name with the note that the campaign unlocks it.</summary>
    public static string Locked(string name) =>
        name + "\n<color=\"#FFB200\"><size=16>" + Localization.Translate("UnlockFromGame", "UnlockFromGame") + "</size></color>";
}
