namespace Deadrows;

/// <summary>
/// The loadout the bot equips on the prepare screen: the owned gun with the most firepower first, the
/// next as the second gun (the dearer first where firepower is equal, and by price alone when a gun's
/// firepower is not known), the dearest suit and melee weapon. A dear gun is not always the one to hold
/// a street with: a bolt sniper or a single-shot launcher costs more than an assault rifle and fires a
/// tenth as often.
/// </summary>
public static class LoadoutPolicy
{
    /// <summary>An owned item; a gun's firepower is its <see cref="Firepower"/>, 0 when not known.</summary>
    public readonly record struct Owned(string Name, ItemType Type, int Price, float Firepower = 0f);

    public readonly record struct Loadout(string? Primary, string? Secondary, string? Melee, string? Suit);

    public static Loadout Choose(IReadOnlyList<Owned> owned)
    {
        var guns = Ranked(owned, ItemType.Weapon);
        return new Loadout(
            guns.Count > 0 ? guns[0] : null,
            guns.Count > 1 ? guns[1] : null,
            Ranked(owned, ItemType.MeleeWeapon).FirstOrDefault(),
            Ranked(owned, ItemType.Suit).FirstOrDefault());
    }

    /// <summary>
    /// Damage a second over a magazine and its reload: each shot's damage (times its pellets) at the gun's
    /// rate, for the share of the time the gun fires rather than reloads. A blast's or a flame's own damage is not counted.
    /// </summary>
    public static float Firepower(float damage, int pellets, float rpm, int capacity, float reloadSeconds)
    {
        if (rpm <= 0f || capacity <= 0) return 0f;
        var firingSeconds = capacity * 60f / rpm;
        return damage * Math.Max(pellets, 1) * rpm / 60f * firingSeconds / (firingSeconds + Math.Max(reloadSeconds, 0f));
    }

    private static List<string> Ranked(IReadOnlyList<Owned> owned, ItemType type)
    {
        var ofType = owned.Where(item => item.Type == type).ToList();
        var byFirepower = ofType.All(item => item.Firepower > 0f);
        return ofType.OrderByDescending(item => byFirepower ? item.Firepower : 0f).ThenByDescending(item => item.Price)
            .Select(item => item.Name).Distinct().ToList();
    }
}
