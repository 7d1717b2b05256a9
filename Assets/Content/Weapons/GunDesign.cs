namespace Deadrows.Content.Weapons;

/// <summary>One gun of the catalogue: its item name and shop text, its numbers, its drawing, how it works and how it sounds.</summary>
public sealed record GunDesign(
    string ItemName,
    string Title,
    string Description,
    GunNumbers Numbers,
    GunPicture Picture,
    GunAction Action,
    GunVoice Voice,
    CaseKind Case,
    float FlashScale = 1f);
