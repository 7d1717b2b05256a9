/*
 * Each control's event runs a method here that rewrites the label beside it, so a label always
 * shows the last value handed to its method. Awake attaches the listeners, and Start then calls
 * the same methods once to fill the labels before anything is touched. The joystick and the frame
 * time have no event here, so Update polls both each frame. Controls and labels are optional: one
 * left null is skipped and the others still work.
 */
using Deadrows.Platform;

namespace Deadrows.Lab;

/// <summary>Wires the lab's controls to the texts that show what they do.</summary>
public sealed class UiLabController : Behaviour
{
    public Button? clickButton;
    public Button? resetButton;
    public Label? clickText;
    public Slider? zombieSlider;
    public Label? zombieText;
    public Toggle? ammoToggle;
    public Label? ammoState;
    public InputField? nameField;
    public Label? submittedText;
    public Joystick? joystick;
    public Label? joystickText;
    public Button? kickButton;
    public GameObject? character;

    /// <summary>The ammo state's colour when on.</summary>
    public Color onColor = Color.White;

    /// <summary>The ammo state's colour when off.</summary>
    public Color offColor = Color.White;

    /// <summary>The frame-time text's colour.</summary>
    public Color frameTextColor = Color.White;

    private int clicks;
    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison in ShowStick fails and the text
    /// is written even for a stick at rest.
    /// </summary>
    private Vector2 shownStick = new(float.NaN);
    private float frameTimeSmoothed = 1f / 60f;
    private float nextFrameText;
    private string frameText = string.Empty;

    protected override void Awake()
    {
        clickButton?.OnClick.AddListener(() => ShowClicks(clicks + 1));
        resetButton?.OnClick.AddListener(() => ShowClicks(0));
        zombieSlider?.OnValueChanged.AddListener(ShowZombies);
        ammoToggle?.OnValueChanged.AddListener(ShowAmmo);
        nameField?.OnSubmit.AddListener(ShowSubmitted);
        kickButton?.OnClick.AddListener(Kick);
    }

    protected override void Start()
    {
        ShowClicks(0);
        ShowZombies(zombieSlider?.Value ?? 0f);
        ShowAmmo(ammoToggle?.IsOn ?? false);
        if (submittedText is not null) submittedText.Text = Localization.Translate("UiLabNothingSubmitted", "Submitted: nothing yet");
    }

    protected override void Update()
    {
        ShowStick();
        // Moves a tenth of the way to the newest frame time, so one slow frame barely shows: from
        // 16.7 ms, a 26.7 ms frame gives 17.7 ms.
        frameTimeSmoothed += (Time.UnscaledDelta - frameTimeSmoothed) * 0.1f;
        if (Time.Unscaled >= nextFrameText)
        {
            // The text is rebuilt at most four times a second to stay readable, but drawn every
            // frame below.
            nextFrameText = Time.Unscaled + 0.25f;
            frameText = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)",
                frameTimeSmoothed * 1000f, frameTimeSmoothed > 0f ? 1f / frameTimeSmoothed : 0f);
        }
        ScreenText.DrawText(frameText, new Vector2(1090f, 694f), 18f, frameTextColor);
    }

    private void ShowClicks(int count)
    {
        clicks = count;
        if (clickText is not null) clickText.Text = Localization.Translate("UiLabClicks", "Clicks: {CLICKS}").Replace("{CLICKS}", count.ToString("n0"));
    }

    private void ShowZombies(float value)
    {
        // The cast drops the fraction: a slider at 7.9 shows 7.
        if (zombieText is not null)
            zombieText.Text = Localization.Translate("UiLabZombies", "Zombies per wave: {VALUE}").Replace("{VALUE}", ((int)value).ToString("n0"));
    }

    private void ShowAmmo(bool on)
    {
        if (ammoState is null) return;
        ammoState.Text = Localization.Translate(on ? "UiLabOn" : "UiLabOff", on ? "ON" : "OFF");
        ammoState.Color = on ? onColor : offColor;
    }

    private void ShowSubmitted(string name)
    {
        if (submittedText is null) return;
        submittedText.Text = name.Length == 0
            ? Localization.Translate("UiLabNothingSubmitted", "Submitted: nothing yet")
            : Localization.Translate("UiLabSubmitted", "Submitted: {NAME}").Replace("{NAME}", name);
    }

    private void ShowStick()
    {
        if (joystick is null || joystickText is null || joystick.Direction == shownStick) return;
        // Remembered so that a stick held still does not rebuild the text each frame.
        shownStick = joystick.Direction;
        joystickText.Text = Localization.Translate("UiLabStick", "H {H}   V {V}")
            .Replace("{H}", joystick.Horizontal.ToString("+0.00;-0.00;0.00"))
            .Replace("{V}", joystick.Vertical.ToString("+0.00;-0.00;0.00"));
    }

    private void Kick()
    {
        // Found by name at run time: LabCharacterActions.Kick on the character answers it, so
        // renaming that method means changing this string too.
        if (IsAlive(character)) character.SendMessage("Kick");
    }
}
