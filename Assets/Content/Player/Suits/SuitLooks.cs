/*
 * Holds one fixed look per suit and finds it by item name. SuitRig.Build and the shop picture in
 * SuitItems both draw from the look that Of returns, so a colour changed here shows in both. The
 * names must match those in SuitTable, since the name is the only link between a look and its
 * numbers.
 */
namespace Deadrows.Content.Suits;

/// <summary>The five suits' looks, in the cartoon palette of the street.</summary>
public static class SuitLooks
{
    /// <summary>
    /// Static fields initialise from top to bottom, so these shared colours must stay above the
    /// looks that copy them; moved below, they would still be unset when read.
    /// </summary>
    private static readonly Color Skin = Color.Hex("#c99673");
    private static readonly Color DarkSkin = Color.Hex("#8d5f43");
    private static readonly Color Hair = Color.Hex("#3a2a20");
    private static readonly Color Boots = Color.Hex("#2a2622");

    public static readonly SuitLook Survivor = new("SurvivorSuit",
        Skin, Hair, Top: Color.Hex("#8c5a3b"), Shirt: Color.Hex("#c8c2a4"), Trousers: Color.Hex("#46536a"), Boots: Color.Hex("#4a3a2d"),
        Hands: Skin, Accent: Color.Hex("#2f2620"), SuitHeadwear.Hair, SuitChestwear.BagStrap);

    public static readonly SuitLook Hitman = new("HitmanSuit",
        Skin, Hair, Top: Color.Hex("#2b2d33"), Shirt: Color.Hex("#e6e1d3"), Trousers: Color.Hex("#25272c"), Boots: Color.Hex("#141416"),
        Hands: Skin, Accent: Color.Hex("#b3261e"), SuitHeadwear.ShadesBald, SuitChestwear.Tie);

    public static readonly SuitLook Hazmat = new("HazmatSuit",
        Skin, Hair, Top: Color.Hex("#d9b43a"), Shirt: Color.Hex("#8a8f94"), Trousers: Color.Hex("#d0aa33"), Boots: Color.Hex("#2f3a2c"),
        Hands: Color.Hex("#3d4a38"), Accent: Color.Hex("#2b2e30"), SuitHeadwear.GasMask, SuitChestwear.Zip);

    public static readonly SuitLook Mercenary = new("MercenarySuit",
        DarkSkin, Hair, Top: Color.Hex("#5d6441"), Shirt: Color.Hex("#3b3f2c"), Trousers: Color.Hex("#8a7a5a"), Boots: Boots,
        Hands: Color.Hex("#2c2a26"), Accent: Color.Hex("#7a2e25"), SuitHeadwear.Beanie, SuitChestwear.Vest);

    public static readonly SuitLook Combat = new("CombatSuit",
        Skin, Hair, Top: Color.Hex("#4a5a4a"), Shirt: Color.Hex("#5e6570"), Trousers: Color.Hex("#3f4a44"), Boots: Boots,
        Hands: Color.Hex("#2c2a26"), Accent: Color.Hex("#8b929c"), SuitHeadwear.Helmet, SuitChestwear.Plates);

    /// <summary>
    /// An unknown name falls back to Survivor, whereas SuitTable.Of throws. A new suit without a
    /// case here therefore wears the survivor's clothes with no error.
    /// </summary>
    public static SuitLook Of(string name) => name switch
    {
        "HitmanSuit" => Hitman,
        "HazmatSuit" => Hazmat,
        "MercenarySuit" => Mercenary,
        "CombatSuit" => Combat,
        _ => Survivor,
    };
}
