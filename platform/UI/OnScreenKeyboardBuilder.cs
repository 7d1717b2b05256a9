/*
 * Lays out the typing panel in code and returns its keyboard component, already wired. Build sizes
 * the panel from the key rows, adds the keyboard and a focus scope to the same object, then
 * creates one button per character and four wide ones below. Presses and the scope's back and page
 * events all call methods of that one keyboard, which acts on the field given to its Open.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Builds an <see cref="OnScreenKeyboard"/>: four rows of keys and a row of wide ones, in its own focus scope.</summary>
public static class OnScreenKeyboardBuilder
{
    /// <summary>
    /// Each row needs as many characters as the first, whose length sets the column count: a
    /// shorter row would throw, a longer one lose its last keys.
    /// </summary>
    private static readonly string[] Rows = ["1234567890", "qwertyuiop", "asdfghjkl-", "zxcvbnm_.'"];
    private const float Key = 52f;
    private const float Gap = 6f;
    private const float Pad = 12f;

    /// <summary>Hidden until opened; the wide keys show the given terms (space, delete, done, case).</summary>
    public static OnScreenKeyboard Build(Transform parent, UiTheme theme, string spaceTerm, string deleteTerm, string doneTerm, string caseTerm)
    {
        var columns = Rows[0].Length;
        var width = Pad * 2f + columns * Key + (columns - 1) * Gap;
        // One row more than Rows, for the wide keys: 24 + 5 * 52 + 4 * 6 = 308.
        var height = Pad * 2f + (Rows.Length + 1) * Key + Rows.Length * Gap;
        var panel = UiFactory.CreatePanel(parent, "OnScreenKeyboard", new Vector2(width, height), theme.Panel, theme.OutlineWidth, theme.Outline);
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Low on the screen, so the field typed into stays in sight above it.
        rect.AnchoredPosition = new Vector2(0f, 8f);
        var keyboard = panel.GameObject.AddComponent<OnScreenKeyboard>();
        var scope = panel.GameObject.AddComponent<FocusScope>();
        scope.OnBack.AddListener(keyboard.Close);
        scope.OnPreviousPage.AddListener(keyboard.Delete);
        scope.OnNextPage.AddListener(keyboard.SwitchCase);

        for (var row = 0; row < Rows.Length; row++)
        for (var column = 0; column < columns; column++)
        {
            var lower = Rows[row][column];
            // The caption starts empty; the keyboard writes it on opening, from the last character
            // of the name.
            var key = UiFactory.CreateButton(panel.Transform, OnScreenKeyboard.LetterKeyPrefix + lower, string.Empty, new Vector2(Key, Key), theme);
            Place(key, column * (Key + Gap), row * (Key + Gap), Key, height);
            key.OnClick.AddListener(() => keyboard.Type(lower));
            if (row == 1 && column == 0) scope.FirstSelected = key;
        }
        // Four keys and three gaps span the ten columns: (520 + 54 - 18) / 4 = 139.
        var wide = (columns * Key + (columns - 1) * Gap - 3f * Gap) / 4f;
        var bottom = Rows.Length * (Key + Gap);
        Wide(panel.Transform, "CaseKey", caseTerm, 0, wide, bottom, height, theme, keyboard.SwitchCase);
        Wide(panel.Transform, "SpaceKey", spaceTerm, 1, wide, bottom, height, theme, keyboard.Space);
        Wide(panel.Transform, "DeleteKey", deleteTerm, 2, wide, bottom, height, theme, keyboard.Delete);
        Wide(panel.Transform, "DoneKey", doneTerm, 3, wide, bottom, height, theme, keyboard.Done, accent: true);
        panel.GameObject.SetActive(false);
        return keyboard;
    }

    private static void Wide(Transform panel, string name, string term, int slot, float width, float top, float height, UiTheme theme, Action pressed, bool accent = false)
    {
        var key = UiFactory.CreateButton(panel, name, term, new Vector2(width, Key), theme, accent);
        Place(key, slot * (width + Gap), top, width, height);
        key.OnClick.AddListener(pressed);
    }

    /// <summary>Places a key from the panel's top-left corner inside its padding.</summary>
    private static void Place(Button key, float x, float y, float width, float panelHeight)
    {
        var rect = key.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, Key);
        // Anchored bottom-left with y up, so y is flipped: the wide row at 232 has its top at 308
        // - 12 - 232 = 64 and ends at the padding, 12.
        rect.AnchoredPosition = new Vector2(Pad + x, panelHeight - Pad - y);
    }
}
