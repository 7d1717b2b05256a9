namespace Deadrows.Content.Weapons;

/// <summary>What a gun throws out per shot.</summary>
public enum CaseKind
{
    None,
    Pistol,
    Rifle,
    Shotgun,
    Grenade,
}
