namespace Deadrows.Content.Zombies;

/// <summary>What a kind's body is drawn in: its skin, its top and its trousers, light to dark, and the cut of the top.</summary>
public sealed record ZombieOutfit(
    string Name,
    Color SkinLight,
    Color Skin,
    Color SkinShade,
    Color SkinDark,
    Color TopLight,
    Color Top,
    Color TopShade,
    Color Pants,
    Color PantsShade,
    TopCut Cut);

/// <summary>How a kind's top is drawn over the chest.</summary>
public enum TopCut
{
    TornShirt,
    TankTop,
    Belly,
    Jacket,
    Padded,
    Camo,
    Charred,
}
