using Deadrows.Content.Menu;

namespace Deadrows.Content.Settings;

/// <summary>The settings panel's page of desktop controls: the keys on the left, what they do on the right.</summary>
internal static class SettingsControlsPage
{
    /// <summary>A key's name is a term when it has words to translate, else shown as it is.</summary>
    private static readonly (string Key, bool KeyIsTerm, string ActionTerm)[] Rows =
    [
        ("KeyArrows", true, "ControlMove"),
        ("KeyMouse", true, "ControlAim"),
        ("KeySpace", true, "ControlKick"),
        ("1-9 / Tab", false, "ControlTools"),
        ("R", false, "ControlReload"),
        ("Q", false, "ControlSwap"),
        ("E / F", false, "ControlMelee"),
        ("C", false, "ControlHide"),
        ("Esc", false, "ControlPause"),
        ("F11 / Alt+Enter", false, "ControlFullscreen"),
    ];

    public static void Fill(Transform page)
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            var (key, keyIsTerm, action) = Rows[row];
            var y = SettingsLayout.ControlRowTop + row * SettingsLayout.ControlRowPitch;
            var keyLabel = keyIsTerm
                ? UiFactory.CreateLocalizedLabel(page, "Key" + row, key, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Amber)
                : UiFactory.CreateLabel(page, "Key" + row, key, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Amber);
            keyLabel.Bold = true;
            keyLabel.RectTransform.PlaceTopLeft(SettingsLayout.KeyX, y, SettingsLayout.KeyWidth, SettingsLayout.ControlRowHeight);
            var actionLabel = UiFactory.CreateLocalizedLabel(page, action, action, Vector2.Zero, SettingsLayout.ControlTextSize, MenuStyle.Theme.Text);
            actionLabel.RectTransform.PlaceTopLeft(SettingsLayout.ActionX, y, SettingsLayout.ActionWidth, SettingsLayout.ControlRowHeight);
        }
    }
}
