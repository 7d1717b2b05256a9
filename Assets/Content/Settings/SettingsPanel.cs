using Deadrows.Content.Menu;

namespace Deadrows.Content.Settings;

/// <summary>
/// The settings panel a screen carries: the object "Setting" with the panel's behaviours, and its own
/// canvas over the screen, hidden until opened. The first page holds the volumes (master, music, effects,
/// ambience), the sound switch, fullscreen and the language, each taking effect at once, and one button
/// that keeps them and closes; further pages list the controls and hold the accessibility choices. Every control is heard.
/// </summary>
public static class SettingsPanel
{
    public const string CanvasName = "SettingsCanvas";
    public const string GeneralPageName = "General";
    public const string ControlsPageName = "Controls";

    /// <summary>Above the screens it opens from: the menu's dialogs and the day's pause screen.</summary>
    public const int SortingOrder = 60;

    public static Setting Build(Transform parent)
    {
        var holder = UiFactory.CreateRect(parent, MenuDialogs.SettingObjectName, Vector2.Zero);
        holder.Stretch();
        var go = holder.GameObject;
        // Built asleep and woken at the end, so each behaviour's Awake finds what it was given.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // The panel opens over the paused day too, whose world is silent meanwhile.
        source.IgnoreListenerPause = true;
        ChannelVolume.Attach(source, SoundChannel.Effects);

        var canvasRect = UiFactory.CreateRect(holder, CanvasName, Vector2.Zero);
        canvasRect.Stretch();
        var canvas = canvasRect.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        // The dimmed screen catches the clicks meant for what lies under the panel.
        UiFactory.CreatePanel(canvasRect, "Dim", Vector2.Zero, MenuStyle.Dim).RectTransform.Stretch();
        var box = UiFactory.CreatePanel(canvasRect, "Box", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        box.RectTransform.PlaceTopLeft(SettingsLayout.BoxX, SettingsLayout.BoxY, SettingsLayout.BoxWidth, SettingsLayout.BoxHeight);

        var general = Page(box.Transform, GeneralPageName, "Settings");
        var controls = Page(box.Transform, ControlsPageName, "Controls");
        SettingsControlsPage.Fill(controls.Transform);
        controls.SetActive(false);
        var gamepad = Page(box.Transform, SettingsControlsPage.GamepadPageName, "ControlsGamepad");
        SettingsControlsPage.FillGamepad(gamepad.Transform);
        gamepad.SetActive(false);
        var access = Page(box.Transform, SettingsAccessibilityPage.PageName, "Accessibility");
        SettingsAccessibilityPage.Fill(access.Transform, source);
        access.SetActive(false);

        var setting = go.AddComponent<Setting>();
        setting.canvas = canvas;
        setting.audioSource = source;
        setting.audioSliderAudio = SettingsArt.VolumeSample;
        BuildGeneral(general.Transform, setting, source);
        // The controls of the device in use come first.
        Heard(Answer(general.Transform, "ControlsButton", "Controls", 0), source).OnClick.AddListener(() =>
            ShowPage(Input.LastDevice == InputDevice.Gamepad ? gamepad : controls, general));
        Heard(Answer(general.Transform, "AccessibilityButton", "Accessibility", 1), source).OnClick.AddListener(() => ShowPage(access, general));
        Heard(Answer(access.Transform, "BackButton", "Back", 2), source).OnClick.AddListener(() => ShowPage(general, access));
        // Every control takes effect as it is moved, so one button keeps them all and closes the panel.
        setting.applyButton = Heard(Answer(general.Transform, "ApplyButton", "SettingsDone", 2, accent: true), source);
        Heard(Answer(controls.Transform, "GamepadButton", "ControlsGamepad", 0), source).OnClick.AddListener(() => ShowPage(gamepad, controls));
        Heard(Answer(controls.Transform, "BackButton", "Back", 2), source).OnClick.AddListener(() => ShowPage(general, controls));
        Heard(Answer(gamepad.Transform, "KeyboardButton", "ControlsKeyboard", 0), source).OnClick.AddListener(() => ShowPage(controls, gamepad));
        Heard(Answer(gamepad.Transform, "BackButton", "Back", 2), source).OnClick.AddListener(() => ShowPage(general, gamepad));

        GameObject[] pages = [general, controls, gamepad, access];
        FocusScopes.Add(canvasRect.GameObject, setting.Close, setting.audioSlider)
            .WithPages(() => TurnPage(pages, -1, source), () => TurnPage(pages, 1, source));
        canvasRect.GameObject.SetActive(false);
        go.SetActive(true);
        return setting;
    }

    private static void BuildGeneral(Transform page, Setting setting, AudioSource source)
    {
        setting.audioSlider = VolumeSlider(page, 0, "MasterVolume", source, null);
        VolumeSlider(page, 1, "MusicVolume", source, SoundChannel.Music);
        VolumeSlider(page, 2, "EffectsVolume", source, SoundChannel.Effects);
        VolumeSlider(page, 3, "AmbienceVolume", source, SoundChannel.Ambience);

        RowName(page, 4, "Sound");
        var soundSwitch = Heard(RowButton(page, "SoundButton", string.Empty, 4, SettingsLayout.RowHeight * 2f), source);
        var icon = UiFactory.CreatePanel(soundSwitch.Transform, "Icon", Vector2.Zero, Color.White);
        icon.RectTransform.PlaceTopLeft(SettingsLayout.RowHeight / 2f + 4f, 4f, SettingsLayout.RowHeight - 8f, SettingsLayout.RowHeight - 8f);
        icon.PreserveAspect = true;
        var audioControl = setting.GameObject.AddComponent<AudioControl>();
        audioControl.onSprite = SettingsArt.SoundOn;
        audioControl.offSprite = SettingsArt.SoundOff;
        audioControl.image = icon;
        audioControl.switchButton = soundSwitch;

        RowName(page, 5, "Fullscreen");
        var toggle = UiFactory.CreateToggle(page, "FullscreenToggle", string.Empty, new Vector2(SettingsLayout.RowHeight, SettingsLayout.RowHeight), MenuStyle.Theme);
        toggle.GetComponent<RectTransform>()!.PlaceTopLeft(SettingsLayout.ControlX, SettingsLayout.RowY(5), SettingsLayout.RowHeight, SettingsLayout.RowHeight);
        toggle.OnValueChanged.AddListener(_ => source.PlayOneShot(MenuSounds.Click));
        // On the panel's canvas, so it looks at the window each time the panel opens.
        setting.canvas!.GameObject.AddComponent<FullscreenSetting>().toggle = toggle;

        RowName(page, 6, "Language");
        // The button names the language shown, so it reads in the language it picks.
        var language = Heard(RowButton(page, "LanguageButton", "LanguageName", 6, SettingsLayout.ButtonWidth), source);
        setting.GameObject.AddComponent<LanguageSetting>().nextButton = language;
    }

    /// <summary>A row with a slider; the master volume's is the panel's own, the others follow a channel and store as they move.</summary>
    private static Slider VolumeSlider(Transform page, int row, string term, AudioSource source, SoundChannel? channel)
    {
        RowName(page, row, term);
        var slider = UiFactory.CreateSlider(page, term + "Slider", new Vector2(SettingsLayout.ControlWidth, SettingsLayout.SliderHeight), MenuStyle.Theme);
        slider.GetComponent<RectTransform>()!.PlaceTopLeft(SettingsLayout.ControlX, SettingsLayout.RowY(row) + (SettingsLayout.RowHeight - SettingsLayout.SliderHeight) / 2f,
            SettingsLayout.ControlWidth, SettingsLayout.SliderHeight);
        if (channel is not { } followed) return slider;
        var setting = source.GameObject.AddComponent<ChannelVolumeSetting>();
        setting.channel = followed;
        setting.slider = slider;
        slider.OnValueChanged.AddListener(_ => source.PlayOneShot(SettingsArt.VolumeSample));
        return slider;
    }

    private static GameObject Page(Transform box, string name, string headingTerm)
    {
        var page = UiFactory.CreateRect(box, name, Vector2.Zero);
        page.Stretch();
        var heading = UiFactory.CreateLocalizedLabel(page, "Heading", headingTerm, Vector2.Zero, SettingsLayout.HeadingSize, MenuStyle.Amber, TextAnchor.MiddleCenter);
        heading.Bold = true;
        heading.RectTransform.PlaceTopLeft(0f, SettingsLayout.HeadingY, SettingsLayout.BoxWidth, SettingsLayout.HeadingHeight);
        return page.GameObject;
    }

    /// <summary>The shoulder buttons go round the pages.</summary>
    private static void TurnPage(GameObject[] pages, int step, AudioSource source)
    {
        var shown = Array.FindIndex(pages, page => page.ActiveSelf);
        if (shown < 0) return;
        ShowPage(pages[(shown + step + pages.Length) % pages.Length], pages[shown]);
        source.PlayOneShot(MenuSounds.Click);
    }

    private static void ShowPage(GameObject shown, GameObject hidden)
    {
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    private static void RowName(Transform page, int row, string term)
    {
        var name = UiFactory.CreateLocalizedLabel(page, term + "Name", term, Vector2.Zero, SettingsLayout.NameSize, MenuStyle.Theme.Text);
        name.RectTransform.PlaceTopLeft(SettingsLayout.NameX, SettingsLayout.RowY(row), SettingsLayout.NameWidth, SettingsLayout.RowHeight);
    }

    private static Button RowButton(Transform page, string name, string term, int row, float width)
    {
        var button = UiFactory.CreateButton(page, name, term, Vector2.Zero, MenuStyle.Small);
        button.GetComponent<RectTransform>()!.PlaceTopLeft(SettingsLayout.ControlX, SettingsLayout.RowY(row), width, SettingsLayout.RowHeight);
        return button;
    }

    private static Button Answer(Transform page, string name, string term, int slot, bool accent = false)
    {
        var button = UiFactory.CreateButton(page, name, term, Vector2.Zero, MenuStyle.Small, accent);
        button.GetComponent<RectTransform>()!.PlaceTopLeft(SettingsLayout.AnswerX(slot), SettingsLayout.AnswerY, SettingsLayout.AnswerWidth, SettingsLayout.AnswerHeight);
        return button;
    }

    private static Button Heard(Button button, AudioSource source)
    {
        button.OnClick.AddListener(() => source.PlayOneShot(MenuSounds.Click));
        return button;
    }
}
