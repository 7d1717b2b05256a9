/*
 * Fills one settings page with rows of a name and a control, and hands the controls to an
 * AccessibilitySetting component added to the page. Fill decides the order through row numbers,
 * which SettingsLayout turns into heights; Slider and Toggle place a control and call Name for the
 * text on its left. They also attach the click sound, played through the audio source the caller
 * supplies.
 */
using Deadrows.Content.Menu;

namespace Deadrows.Content.Settings;

/// <summary>
/// The settings panel's accessibility page: screen shake, reduced flashes, colour-blind-safe cues, the
/// day screen's size and semi-automatic fire while held. Its names are wider than the first page's, as
/// these say more.
/// </summary>
internal static class SettingsAccessibilityPage
{
    public const string PageName = "Accessibility";

    private const float NameWidth = 300f;
    private const float ControlX = 356f;
    private const float ControlWidth = 240f;
    private const float ScaleSliderWidth = 160f;
    /// <summary>
    /// The scale slider is shorter to make room for its number: the text starts at 356 + 160 + 8 =
    /// 524 and is 72 wide, so it ends at 596, level with the full-width slider.
    /// </summary>
    private const float ScaleTextX = ControlX + ScaleSliderWidth + 8f;

    public static void Fill(Transform page, AudioSource source)
    {
        var setting = page.GameObject.AddComponent<AccessibilitySetting>();
        setting.shakeSlider = Slider(page, 0, "ScreenShake", ControlWidth, source);
        setting.reducedFlashesToggle = Toggle(page, 1, "ReducedFlashes", source);
        setting.safeCuesToggle = Toggle(page, 2, "ColourBlindCues", source);
        var scale = Slider(page, 3, "InterfaceScale", ScaleSliderWidth, source);
        // The slider works in percent, a hundred times the factor kept in the preferences, so that
        // whole-number steps are steps of one percent.
        scale.MinValue = AccessibilityPreferences.MinInterfaceScale * 100f;
        scale.MaxValue = AccessibilityPreferences.MaxInterfaceScale * 100f;
        scale.WholeNumbers = true;
        setting.interfaceScaleSlider = scale;
        var percent = UiFactory.CreateLabel(page, "InterfaceScaleValue", string.Empty, Vector2.Zero, SettingsLayout.NameSize, MenuStyle.Amber);
        // Uses row 3 like the slider it belongs to; moving that slider means changing the number
        // here as well.
        percent.RectTransform.PlaceTopLeft(ScaleTextX, SettingsLayout.RowY(3), ControlX + ControlWidth - ScaleTextX, SettingsLayout.RowHeight);
        setting.interfaceScaleText = percent;
        setting.semiAutoRepeatToggle = Toggle(page, 4, "SemiAutoRepeat", source);
    }

    /// <summary>
    /// The term is the translated name's key and also the stem of the object names, such as
    /// ScreenShakeSlider and ScreenShakeName, so it must differ between rows.
    /// </summary>
    private static Slider Slider(Transform page, int row, string term, float width, AudioSource source)
    {
        Name(page, row, term);
        var slider = UiFactory.CreateSlider(page, term + "Slider", new Vector2(width, SettingsLayout.SliderHeight), MenuStyle.Theme);
        // The slider is lower than its row, so half of the difference is added to centre it beside
        // the name.
        slider.GetComponent<RectTransform>()!.PlaceTopLeft(ControlX, SettingsLayout.RowY(row) + (SettingsLayout.RowHeight - SettingsLayout.SliderHeight) / 2f,
            width, SettingsLayout.SliderHeight);
        slider.OnValueChanged.AddListener(_ => source.PlayOneShot(MenuSounds.Click));
        return slider;
    }

    private static Toggle Toggle(Transform page, int row, string term, AudioSource source)
    {
        Name(page, row, term);
        // The toggle's own caption is left empty because Name writes the text in the left column,
        // in line with the slider rows. The control is a square as high as the row.
        var toggle = UiFactory.CreateToggle(page, term + "Toggle", string.Empty, new Vector2(SettingsLayout.RowHeight, SettingsLayout.RowHeight), MenuStyle.Theme);
        toggle.GetComponent<RectTransform>()!.PlaceTopLeft(ControlX, SettingsLayout.RowY(row), SettingsLayout.RowHeight, SettingsLayout.RowHeight);
        toggle.OnValueChanged.AddListener(_ => source.PlayOneShot(MenuSounds.Click));
        return toggle;
    }

    private static void Name(Transform page, int row, string term)
    {
        var name = UiFactory.CreateLocalizedLabel(page, term + "Name", term, Vector2.Zero, SettingsLayout.NameSize, MenuStyle.Theme.Text);
        name.RectTransform.PlaceTopLeft(SettingsLayout.NameX, SettingsLayout.RowY(row), NameWidth, SettingsLayout.RowHeight);
    }
}
