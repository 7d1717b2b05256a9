/*
 * Links the accessibility controls to AccessibilityPreferences in both directions. Awake attaches
 * the listeners that store each change, and OnEnable loads the stored values back into the
 * controls. The scale slider works in percent while the preference is a factor, so Percent and
 * ScaleChanged convert between them.
 */
namespace Deadrows;

/// <summary>
/// The settings panel's accessibility page: each control shows the stored choice when the panel wakes
/// and stores a change at once, so the day behind a paused game already shows it.
/// </summary>
public sealed class AccessibilitySetting : Behaviour
{
    public const string PercentTerm = "InterfaceScalePercent";

    public Slider? shakeSlider;
    public Toggle? reducedFlashesToggle;
    public Toggle? safeCuesToggle;
    public Slider? interfaceScaleSlider;
    public Label? interfaceScaleText;
    public Toggle? semiAutoRepeatToggle;

    protected override void Awake()
    {
        // Dividing by the slider's maximum gives a 0 to 1 strength whatever its range: 5 on a
        // slider up to 10 stores 0.5.
        shakeSlider?.OnValueChanged.AddListener(value => AccessibilityPreferences.SetShakeStrength(value / shakeSlider.MaxValue));
        reducedFlashesToggle?.OnValueChanged.AddListener(AccessibilityPreferences.SetReducedFlashes);
        safeCuesToggle?.OnValueChanged.AddListener(AccessibilityPreferences.SetSafeCues);
        semiAutoRepeatToggle?.OnValueChanged.AddListener(AccessibilityPreferences.SetSemiAutoRepeat);
        interfaceScaleSlider?.OnValueChanged.AddListener(ScaleChanged);
    }

    protected override void OnEnable()
    {
        // Set without notifying, so that showing the stored choices does not run the listeners and
        // store them again.
        shakeSlider?.SetValueWithoutNotify(AccessibilityPreferences.ShakeStrength * shakeSlider.MaxValue);
        reducedFlashesToggle?.SetIsOnWithoutNotify(AccessibilityPreferences.ReducedFlashes);
        safeCuesToggle?.SetIsOnWithoutNotify(AccessibilityPreferences.SafeCues);
        semiAutoRepeatToggle?.SetIsOnWithoutNotify(AccessibilityPreferences.SemiAutoRepeat);
        interfaceScaleSlider?.SetValueWithoutNotify(Percent(AccessibilityPreferences.InterfaceScale));
        ShowScale();
    }

    private void ScaleChanged(float percent)
    {
        AccessibilityPreferences.SetInterfaceScale(percent / 100f);
        ShowScale();
    }

    /// <summary>
    /// Reads the scale back from the preferences instead of the slider, so the text shows the
    /// clamped value: 200 percent is stored as 1.5 and shown as 150.
    /// </summary>
    private void ShowScale() =>
        interfaceScaleText?.Text = TermText.Fill(PercentTerm, ("{PERCENT}", TermText.Number(Percent(AccessibilityPreferences.InterfaceScale))));

    /// <summary>
    /// Rounded before the cast, which would otherwise cut a product just under a whole percent down
    /// to the one below.
    /// </summary>
    private static int Percent(float scale) => (int)MathF.Round(scale * 100f);
}
