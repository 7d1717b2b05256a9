/*
 * Holds the colours and top cut of each kind that is drawn as a human body. ZombieRegistrar pairs
 * an outfit with its kind and voice and hands all three to HumanZombieTemplate.Build; the dog goes
 * through DogTemplate instead and has no entry. Skin tones come from Palette or from the private
 * sets at the top, so kinds that share a set change together. The fields are filled once, when the
 * type initialises.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>Each human kind's outfit, from the game's palette, so every kind reads at a glance.</summary>
public static class ZombieOutfits
{
    /// <summary>
    /// These tones must stay above the outfits: static fields initialise in textual order, so an
    /// outfit placed before them would take colours not yet set. The pale set has no dark tone of
    /// its own; Runner and Riot complete it with Palette.SkinDark.
    /// </summary>
    private static readonly Color PaleSkinLight = Color.Hex("#b9c2a0");
    private static readonly Color PaleSkin = Color.Hex("#9aa884");
    private static readonly Color PaleSkinShade = Color.Hex("#7a8a68");
    private static readonly Color GreySkinLight = Color.Hex("#a4a99a");
    private static readonly Color GreySkin = Color.Hex("#858c7c");
    private static readonly Color GreySkinShade = Color.Hex("#666e60");
    private static readonly Color GreySkinDark = Color.Hex("#474e43");
    private static readonly Color CharLight = Color.Hex("#6b5a4a");
    private static readonly Color Char = Color.Hex("#4a3d33");
    private static readonly Color CharShade = Color.Hex("#342a24");
    private static readonly Color CharDark = Color.Hex("#201a17");

    /// <summary>
    /// Nine colours follow each other in the record, so a swapped pair still compiles: four for
    /// skin, three for the top, two for the trousers. ZombieRegistrar's default case uses this
    /// outfit, so it also dresses a kind whose name the switch does not list.
    /// </summary>
    public static readonly ZombieOutfit Walker = new("Walker", Palette.SkinLight, Palette.Skin, Palette.SkinShade, Palette.SkinDark,
        Palette.ShirtLight, Palette.Shirt, Palette.ShirtShade, Palette.Pants, Palette.PantsShade, TopCut.TornShirt);

    public static readonly ZombieOutfit Runner = new("Runner", PaleSkinLight, PaleSkin, PaleSkinShade, Palette.SkinDark,
        Color.Hex("#c9c2ad"), Color.Hex("#aaa28c"), Color.Hex("#857e6b"), Color.Hex("#3f4a5a"), Color.Hex("#2c3440"), TopCut.TankTop);

    public static readonly ZombieOutfit Fatty = new("Fatty", Palette.SkinLight, Palette.Skin, Palette.SkinShade, Palette.SkinDark,
        Color.Hex("#c69a7a"), Color.Hex("#a7775a"), Color.Hex("#7d5640"), Color.Hex("#5b5a66"), Color.Hex("#3f3e48"), TopCut.Belly);

    public static readonly ZombieOutfit Biker = new("Biker", GreySkinLight, GreySkin, GreySkinShade, GreySkinDark,
        Color.Hex("#5a4538"), Color.Hex("#3e2f27"), Color.Hex("#2a1f1a"), Color.Hex("#2f3238"), Color.Hex("#202227"), TopCut.Jacket);

    public static readonly ZombieOutfit Riot = new("Riot", PaleSkinLight, PaleSkin, PaleSkinShade, Palette.SkinDark,
        Color.Hex("#4d5a70"), Color.Hex("#37425a"), Color.Hex("#262e40"), Color.Hex("#2c3344"), Color.Hex("#1e2330"), TopCut.Padded);

    public static readonly ZombieOutfit Soldier = new("Soldier", Palette.SkinLight, Palette.Skin, Palette.SkinShade, Palette.SkinDark,
        Color.Hex("#7d8256"), Color.Hex("#60663f"), Color.Hex("#464b2e"), Color.Hex("#5c6040"), Color.Hex("#41452d"), TopCut.Camo);

    public static readonly ZombieOutfit Brute = new("Brute", GreySkinLight, GreySkin, GreySkinShade, GreySkinDark,
        Color.Hex("#8a8070"), Color.Hex("#6d6454"), Color.Hex("#51493c"), Color.Hex("#3d4a3b"), Color.Hex("#2b352a"), TopCut.TankTop);

    public static readonly ZombieOutfit Burner = new("Burner", CharLight, Char, CharShade, CharDark,
        Color.Hex("#5d4a3c"), Color.Hex("#3f322a"), Color.Hex("#2a211c"), Color.Hex("#3a3129"), Color.Hex("#27211c"), TopCut.Charred);
}
