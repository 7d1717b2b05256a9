namespace Deadrows.Content.Melee;

/// <summary>
/// One melee weapon as the catalogue builds it: its item name, numbers, picture, swing, impact sound,
/// whether a kill throws the struck part upward, and its shop title and description in English
/// (the translations are terms "Item/" + name and "Item/" + name + "Desc").
/// </summary>
public sealed record MeleeKind(
    string Name,
    MeleeNumbers Numbers,
    Sprite Sprite,
    MeleeSwing Swing,
    MeleeImpact Impact,
    bool Heavy,
    bool LiftOnKill,
    string Title,
    string Description);
