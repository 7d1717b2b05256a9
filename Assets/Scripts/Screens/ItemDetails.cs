using System.Globalization;
using System.Text;

namespace Deadrows;

/// <summary>The shop's details message of an item: its title, description, kind and the statistics of its kind.</summary>
public static class ItemDetails
{
    public static string Text(Item item)
    {
        var text = new StringBuilder()
            .Append("<size=30><color=#AAA>").Append(item.Title).Append("</color></size>\n")
            .Append(item.Description).Append("\n\n<color=#777>").Append(T("ItemType")).Append(":</color> ")
            .Append(T(item.type.ToString())).Append('\n');
        switch (item.type)
        {
            case ItemType.Weapon:
                Line(text, "Weight", Number(item.weight), "KG");
                Line(text, "SupportTurret", T(item.turretUsable ? "Support" : "NotSupport"));
                break;
            case ItemType.MeleeWeapon:
                Line(text, "Weight", Number(item.weight), "KG");
                break;
            case ItemType.Suit:
                SuitLines(text, item);
                break;
            case ItemType.Tool:
                Line(text, "QuotaInMap", item.limit != 0 ? item.limit.ToString(CultureInfo.CurrentCulture) : T("Unlimited"));
                break;
        }
        return text.ToString();
    }

    private static void SuitLines(StringBuilder text, Item item)
    {
        var rig = item.sceneTemplate is { Transform.ChildCount: > 0 } template
            ? template.Transform.GetChild(0).GetComponent<PlayerBody>()
            : null;
        if (rig is null) return;
        Line(text, "Armor", rig.armor.ToString("n0", CultureInfo.CurrentCulture));
        Line(text, "Strength", Signed(rig.strength));
        Line(text, "Speed", Signed(rig.speed));
        Line(text, "ChemicalProtection", rig.vomitResistance.ToString("P0", CultureInfo.CurrentCulture));
    }

    private static void Line(StringBuilder text, string term, string value, string suffix = "") =>
        text.Append("<color=#777>").Append(T(term)).Append(":</color> ").Append(value).Append(suffix).Append('\n');

    private static string Signed(float value) => (value > 0 ? "+" : string.Empty) + Number(value);

    private static string Number(float value) => value.ToString(CultureInfo.CurrentCulture);

    private static string T(string term) => Localization.Translate(term, term);
}
