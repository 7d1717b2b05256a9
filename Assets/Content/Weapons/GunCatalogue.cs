/*
 * Pairs each gun's numbers and picture with its shop text, way of working, voice, case and flash
 * scale. Each gun is one shared, immutable GunDesign, created when the class is first used, and
 * All gathers the same instances in the order the shop shows them. Counts quoted in the
 * descriptions are plain text, not read from GunTable, so a change to the numbers there needs the
 * wording checked here.
 */
namespace Deadrows.Content.Weapons;

/// <summary>The seventeen guns in shop order: what each is, how it works and sounds. Their numbers are <see cref="GunTable"/>.</summary>
public static class GunCatalogue
{
    /// <summary>
    /// The first argument is the item name and the second the title players read; they differ here,
    /// so don't swap them. A revolver still needs a case kind, because its cases come out at the
    /// reload. The flash scale is left out and so is 1.
    /// </summary>
    public static readonly GunDesign M686 = new("M686", "M686 Revolver", "Six heavy rounds that punch through. Slow to reload.",
        GunTable.M686, GunPictures.M686, GunAction.Revolver, new(9000, 0.035, 140, 0.06, 0.25, 686), CaseKind.Pistol);

    /// <summary>
    /// The closing 0.8 is FlashScale, below the default of 1.
    /// </summary>
    public static readonly GunDesign M1911CM = new("M1911CM", "M1911 CM", "A trusty pistol. When it runs dry it may leave a charge at your feet.",
        GunTable.M1911CM, GunPictures.M1911CM, GunAction.Magazine, new(8000, 0.03, 170, 0.05, 0.2, 1911), CaseKind.Pistol, 0.8f);

    public static readonly GunDesign SuperShorty = new("SuperShorty", "Super Shorty", "A pocket pump shotgun: five pellets in a fan, three shells.",
        GunTable.SuperShorty, GunPictures.SuperShorty, GunAction.Pump, new(5000, 0.05, 95, 0.09, 0.35, 33), CaseKind.Shotgun, 1.3f);

    /// <summary>
    /// Break keeps the spent cases in the barrels until the gun is opened, unlike the two pump
    /// shotguns, though all three share the shotgun case.
    /// </summary>
    public static readonly GunDesign BrowningCitori = new("BrowningCitori", "Browning Citori", "Over and under: two wide blasts, then break it open.",
        GunTable.BrowningCitori, GunPictures.BrowningCitori, GunAction.Break, new(4600, 0.06, 85, 0.1, 0.4, 1201), CaseKind.Shotgun, 1.4f);

    public static readonly GunDesign SPAS12 = new("SPAS12", "SPAS-12", "Eight shells of eight pellets. Pump it and keep the street clear.",
        GunTable.SPAS12, GunPictures.SPAS12, GunAction.Pump, new(4800, 0.055, 80, 0.1, 0.4, 12), CaseKind.Shotgun, 1.4f);

    public static readonly GunDesign MAC11 = new("MAC11", "MAC-11", "A brick that sprays a magazine in two seconds.",
        GunTable.MAC11, GunPictures.MAC11, GunAction.Magazine, new(7500, 0.015, 190, 0.025, 0.1, 11), CaseKind.Pistol, 0.7f);

    public static readonly GunDesign MP5 = new("MP5", "MP5", "A steady submachine gun, easy to hold on target.",
        GunTable.MP5, GunPictures.MP5, GunAction.Magazine, new(8500, 0.02, 170, 0.03, 0.15, 5), CaseKind.Pistol, 0.8f);

    /// <summary>
    /// Clip is the action here, while the case stays Rifle: the clip that rings out is a separate
    /// thing from the case of each round, and GunEffectArt draws the two as separate sprites.
    /// </summary>
    public static readonly GunDesign Rifle2 = new("Rifle2", "Battle Rifle", "Eight heavy rounds from a clip that rings out when empty.",
        GunTable.Rifle2, GunPictures.Rifle2, GunAction.Clip, new(9500, 0.04, 120, 0.07, 0.35, 1936), CaseKind.Rifle, 1.1f);

    public static readonly GunDesign AK47 = new("AK47", "AK-47", "Hard-hitting rounds that pass through the first zombie.",
        GunTable.AK47, GunPictures.AK47, GunAction.Magazine, new(8000, 0.03, 120, 0.05, 0.3, 47), CaseKind.Rifle, 1.1f);

    public static readonly GunDesign M4A1 = new("M4A1", "M4A1", "A fast, light carbine with little kick.",
        GunTable.M4A1, GunPictures.M4A1, GunAction.Magazine, new(9500, 0.025, 130, 0.04, 0.25, 4), CaseKind.Rifle);

    /// <summary>
    /// The bolt is worked after each shot, so this gun cycles by hand where the other rifles do
    /// not.
    /// </summary>
    public static readonly GunDesign AWM = new("AWM", "AWM", "A bolt-action sniper. One round goes through the whole queue.",
        GunTable.AWM, GunPictures.AWM, GunAction.Bolt, new(10000, 0.06, 70, 0.12, 0.5, 338), CaseKind.Rifle, 1.5f);

    /// <summary>
    /// The hundred-round box counts as a magazine, so this gun shares its action with the pistols
    /// and rifles.
    /// </summary>
    public static readonly GunDesign M249 = new("M249", "M249", "A light machine gun with a hundred-round box.",
        GunTable.M249, GunPictures.M249, GunAction.Magazine, new(8500, 0.025, 110, 0.04, 0.25, 249), CaseKind.Rifle, 1.1f);

    public static readonly GunDesign Minigun = new("Minigun", "Minigun", "Spins up, then shreds everything in the street.",
        GunTable.Minigun, GunPictures.Minigun, GunAction.Minigun, new(7000, 0.008, 160, 0.012, 0, 3000), CaseKind.Rifle, 1.2f);

    /// <summary>
    /// The Grenade case is the spent shell, not the projectile that flies and bursts.
    /// </summary>
    public static readonly GunDesign M79 = new("M79", "M79", "A 40 mm grenade that bursts among them.",
        GunTable.M79, GunPictures.M79, GunAction.Launcher, new(3000, 0.05, 200, 0.08, 0.3, 79), CaseKind.Grenade, 1.2f);

    /// <summary>
    /// No case is thrown, so GunEffectArt.Case gives null for this gun. Its flash scale of 1.6 is
    /// the largest in the catalogue.
    /// </summary>
    public static readonly GunDesign RPG7 = new("RPG7", "RPG-7", "A rocket that blows a crowd apart.",
        GunTable.RPG7, GunPictures.RPG7, GunAction.Rocket, new(6000, 0.05, 90, 0.1, 0.3, 7), CaseKind.None, 1.6f);

    /// <summary>
    /// The beam leaves no case, and the voice is all zeros, as it is for the flamethrower.
    /// </summary>
    public static readonly GunDesign LaserRifle = new("LaserRifle", "Laser Rifle", "A beam that reaches across the street and burns through four.",
        GunTable.LaserRifle, GunPictures.LaserRifle, GunAction.Laser, new(0, 0, 0, 0, 0, 0), CaseKind.None);

    public static readonly GunDesign Flamethrower = new("Flamethrower", "Flamethrower", "Sets the front rows alight.",
        GunTable.Flamethrower, GunPictures.Flamethrower, GunAction.Flame, new(0, 0, 0, 0, 0, 0), CaseKind.None);

    /// <summary>
    /// This order differs from the declarations above: SuperShorty comes before M1911CM, for
    /// example. Static fields are initialised from top to bottom, so the array must stay below the
    /// guns, or it would be filled with nulls. A new gun has to be added here as well as declared.
    /// </summary>
    public static readonly GunDesign[] All =
    [
        M686, SuperShorty, M1911CM, MAC11, BrowningCitori, MP5, SPAS12, Rifle2, AK47, M4A1, AWM, M79, M249, Flamethrower, RPG7,
        LaserRifle, Minigun,
    ];
}
