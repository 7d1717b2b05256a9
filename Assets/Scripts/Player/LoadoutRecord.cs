namespace Deadrows;

/// <summary>The loadout and base statistics of the running mode's record: the sandbox's in the sandbox, the campaign's otherwise.</summary>
public readonly record struct LoadoutRecord(string? Suit, string? Primary, string? Secondary, string? Melee, float Speed, float Strength, int KickTotal)
{
    public static LoadoutRecord Of(bool sandbox)
    {
        if (sandbox)
        {
            var p = DO.Playground;
            return new(p.suit, p.primaryWeapon, p.secondaryWeapon, p.meleeWeapon, p.playerSpeed, p.playerStrength, p.playerKickTotal);
        }
        var c = DO.Campaign;
        return new(c.suit, c.primaryWeapon, c.secondaryWeapon, c.meleeWeapon, c.playerSpeed, c.playerStrength, c.playerKickTotal);
    }
}
