using System.Globalization;

namespace Deadrows;

/// <summary>What the smartwatch writes: health in percent, armour and ammunition as a percentage over "left/full", or "--".</summary>
public static class SmartwatchText
{
    public const string None = "--";

    public static string Health(float health) => health.ToString("0", Localization.Culture) + "%";

    public static string Armor(float armor, float baseArmor) => baseArmor > 0f ? Share(armor / baseArmor, armor, baseArmor) : None;

    public static string Ammunition(Weapon? gun) => gun is { capacity: > 0 } ? Share((float)gun.ammo / gun.capacity, gun.ammo, gun.capacity) : None;

    private static string Share(float fraction, float left, float full) =>
        fraction.ToString("P0", Localization.Culture) + "\n<size=\"20\">" + left.ToString("0", Localization.Culture) + "/"
        + full.ToString("0", Localization.Culture) + "</size>";
}
