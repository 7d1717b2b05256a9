/*
 * Joins a row of MeleeTable with its sprite from MeleeArt, a swing, an impact and shop text. The
 * two booleans are Heavy, which picks the lower whoosh in MeleeTemplate, then LiftOnKill, which is
 * copied onto the weapon.
 */
namespace Deadrows.Content.Melee;

/// <summary>The six melee weapons, in catalogue order.</summary>
public static class MeleeKinds
{
    public static readonly MeleeKind FruitKnife = new("FruitKnife", MeleeTable.FruitKnife, MeleeArt.FruitKnife, MeleeSwing.Stab, MeleeImpact.Cut, false, false,
        "Fruit Knife", "A kitchen knife. Quick, short, and better than nothing.");

    /// <summary>
    /// The one kind with LiftOnKill set; its Blunt impact selects the thuds.
    /// </summary>
    public static readonly MeleeKind BaseballBat = new("BaseballBat", MeleeTable.BaseballBat, MeleeArt.BaseballBat, MeleeSwing.Sweep, MeleeImpact.Blunt, true, true,
        "Baseball Bat", "Knocks zombies back and leaves them dazed. Never takes a head off.");

    public static readonly MeleeKind Machete = new("Machete", MeleeTable.Machete, MeleeArt.Machete, MeleeSwing.Chop, MeleeImpact.Cut, false, false,
        "Machete", "A long jungle blade that cuts two at a swing.");

    public static readonly MeleeKind Axe = new("Axe", MeleeTable.Axe, MeleeArt.Axe, MeleeSwing.Chop, MeleeImpact.Chop, true, false,
        "Fire Axe", "Slow and brutal: a heavy chop that can burst a head.");

    public static readonly MeleeKind Katana = new("Katana", MeleeTable.Katana, MeleeArt.Katana, MeleeSwing.Sweep, MeleeImpact.Cut, false, false,
        "Katana", "A long, razor-sharp sword that cuts through a crowd and often takes heads.");

    public static readonly MeleeKind Chainsaw = new("Chainsaw", MeleeTable.Chainsaw, MeleeArt.Chainsaw, MeleeSwing.Thrust, MeleeImpact.Saw, true, false,
        "Chainsaw", "Chews through everything in reach, again and again. Loud.");

    /// <summary>
    /// Must stay below the kinds: static fields are initialised in textual order, so a kind
    /// declared further down would be null here.
    /// </summary>
    public static readonly MeleeKind[] All = [FruitKnife, BaseballBat, Machete, Axe, Katana, Chainsaw];

    /// <summary>
    /// The name doubles as the path's last part, so renaming a kind moves its path.
    /// </summary>
    public static string Path(MeleeKind kind) => ItemCatalogue.Folder + kind.Name;
}
