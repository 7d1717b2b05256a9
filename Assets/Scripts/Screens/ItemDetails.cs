/*
 * Builds the rich-text details of one shop item as a single string. Text writes the title,
 * description and kind, then a switch on the item's type adds the statistics; a type without a
 * case ends after the kind. The gun, melee and suit helpers read their figures from components on
 * the item's objects and add nothing when the component is absent. All of them append through Line
 * to the same builder, so the order of calls is the order on screen.
 */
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
                Line(text, "Weight", Number(item.weight), Unit("UnitKilograms"));
                GunLines(text, item);
                Line(text, "SupportTurret", T(item.turretUsable ? "Support" : "NotSupport"));
                break;
            case ItemType.MeleeWeapon:
                Line(text, "Weight", Number(item.weight), Unit("UnitKilograms"));
                MeleeLines(text, item);
                break;
            case ItemType.Suit:
                SuitLines(text, item);
                break;
            case ItemType.Tool:
                // A limit of 0 means no cap, the same reading ShopRules.OutOfStock gives it.
                Line(text, "QuotaInMap", item.limit != 0 ? item.limit.ToString(Localization.Culture) : T("Unlimited"));
                break;
        }
        return text.ToString();
    }

    /// <summary>The gun the day hands over: the scene template's, or the item's own when it is the gun.</summary>
    private static void GunLines(StringBuilder text, Item item)
    {
        // Without a Weapon component only these lines drop out; the caller still writes the weight
        // and turret lines round them.
        if ((item.sceneTemplate ?? item.GameObject).GetComponent<Weapon>() is not { } gun) return;
        // The automatic flag wins. A self-cocking gun counts as semi-automatic only with room for
        // a second round, so autoCocking with a capacity of 1 reads Manual.
        var mode = gun.automatic ? "FullAuto" : gun.autoCocking && gun.capacity > 1 ? "SemiAuto" : "Manual";
        Line(text, "FiringMode", T(mode));
        // Damage 20 with a burstCount of 8 reads "20 x 8"; a burstCount of 0 leaves just "20".
        Line(text, "Damage", Number(gun.damage) + (gun.burstCount > 0 ? " x " + gun.burstCount.ToString(Localization.Culture) : string.Empty));
        Line(text, "RateOfFire", gun.capacity < 2 ? "N/A" : gun.rpm.ToString("n0", Localization.Culture));
        Line(text, "MagazineSize", gun.capacity.ToString(Localization.Culture));
        Line(text, "Penetration", Number(gun.penetration));
        Line(text, "StoppingPower", Number(gun.stoppingPower));
    }

    private static void MeleeLines(StringBuilder text, Item item)
    {
        if ((item.sceneTemplate ?? item.GameObject).GetComponentInChildren<MeleeWeapon>(includeInactive: true) is not { } melee) return;
        Line(text, "Damage", Number(melee.damage));
        Line(text, "Range", Number(melee.range), Unit("UnitMetres"));
        Line(text, "KnockbackPower", Number(melee.knockbackPower));
        Line(text, "Decapitation", melee.decapitationChance.ToString("P0", Localization.Culture));
    }

    private static void SuitLines(StringBuilder text, Item item)
    {
        // The body is looked for on the template's first child, and the count check keeps
        // GetChild(0) from running on an empty template. There is no fall-back to the item's own
        // object here.
        var rig = item.sceneTemplate is { Transform.ChildCount: > 0 } template
            ? template.Transform.GetChild(0).GetComponent<PlayerBody>()
            : null;
        if (rig is null) return;
        Line(text, "Armor", rig.armor.ToString("n0", Localization.Culture));
        Line(text, "Strength", Signed(rig.strength));
        Line(text, "Speed", Signed(rig.speed));
        Line(text, "ChemicalProtection", rig.vomitResistance.ToString("P0", Localization.Culture));
    }

    /// <summary>
    /// Only the term is translated; value and suffix go in as given, so callers translate those
    /// themselves.
    /// </summary>
    private static void Line(StringBuilder text, string term, string value, string suffix = "") =>
        text.Append("<color=#777>").Append(T(term)).Append(":</color> ").Append(value).Append(suffix).Append('\n');

    /// <summary>
    /// A negative number brings its own sign and zero gets none, so only gains need the plus.
    /// </summary>
    private static string Signed(float value) => (value > 0 ? "+" : string.Empty) + Number(value);

    private static string Number(float value) => value.ToString(Localization.Culture);

    private static string Unit(string term) => " " + T(term);

    private static string T(string term) => Localization.Translate(term, term);
}
