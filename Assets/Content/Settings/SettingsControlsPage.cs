using Deadrows.Content.Menu;

namespace Deadrows.Content.Settings;

/// <summary>
/// The settings panel's pages of desktop controls, the keys on the left and what they do on the right:
/// one for the keyboard and mouse, one for the gamepad (each has a button to the other).
/// </summary>
internal static class SettingsControlsPage
{
    public const string GamepadPageName = "Gamepad";

    /// <summary>A key's name is a term when it has words to translate, else shown as it is.</summary>
    private static readonly (string Key, bool KeyIsTerm, string ActionTerm)[] KeyboardRows =
    [
        ("KeyArrows", true, "ControlMove"),
        ("KeyMouse", true, "ControlAim"),
        ("KeySpace", true, "ControlKick"),
        ("1-9 / Tab", false, "ControlTools"),
        ("R", false, "ControlReload"),
        ("Q", false, "ControlSwap"),
        ("E / F", false, "ControlMelee"),
        ("KeyEnter", true, "ControlPlaceTool"),
        ("KeyCancel", true, "ControlCancelTool"),
        ("C", false, "ControlHide"),
        ("Esc", false, "ControlPause"),
        ("F11 / Alt+Enter", false, "ControlFullscreen"),
        ("F3", false, "ControlOverlay"),
    ];

    private static readonly (string Key, bool KeyIsTerm, string ActionTerm)[] GamepadRows =
    [
        ("PadLeftStick", true, "ControlMove"),
        ("PadRightStick", true, "ControlAimPad"),
        ("PadRightTrigger", true, "ControlFire"),
        ("A", false, "ControlKickPad"),
        ("X", false, "ControlReload"),
        ("Y", false, "ControlSwap"),
        ("B", false, "ControlMelee"),
        ("Start", false, "ControlStoryPad"),
    ];

    public static void Fill(Transform page) => FillRows(page, KeyboardRows);

    public static void FillGamepad(Transform page) => FillRows(page, GamepadRows);

    private static void FillRows(Transform page, (string Key, bool KeyIsTerm, string ActionTerm)[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var (key, keyIsTerm, action) = rows[row];
            var y = SettingsLayout.ControlRowTop + row * SettingsLayout.ControlRowPitch;
            var keyLabel = keyIsTerm
                ? UiFactory.CreateLocalizedLabel(page, "Key" + row, key, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Amber)
                : UiFactory.CreateLabel(page, "Key" + row, key, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Amber);
            keyLabel.Bold = true;
            keyLabel.RectTransform.PlaceTopLeft(SettingsLayout.KeyX, y, SettingsLayout.KeyWidth, SettingsLayout.ControlRowHeight);
            var actionLabel = UiFactory.CreateLocalizedLabel(page, "Action" + row, action, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Theme.Text);
            actionLabel.RectTransform.PlaceTopLeft(SettingsLayout.ActionX, y, SettingsLayout.ActionWidth, SettingsLayout.ControlRowHeight);
        }
    }
}
