namespace Deadrows;

/// <summary>The loadout the bot equips on the prepare screen: the dearest owned gun first, the next as the second gun, the dearest suit and melee weapon.</summary>
public static class LoadoutPolicy
{
    public readonly record struct Owned(string Name, ItemType Type, int Price);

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

    private static List<string> Ranked(IReadOnlyList<Owned> owned, ItemType type) =>
        owned.Where(item => item.Type == type).OrderByDescending(item => item.Price).Select(item => item.Name).Distinct().ToList();
}
