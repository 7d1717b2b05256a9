namespace Deadrows.Platform;

/// <summary>
/// A label whose text names the controls of the device in use: the keyboard's term until the pad is
/// used, the pad's term while it is, and back when the keyboard or the mouse is used again.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    [field: TemplateField] public string KeyboardTerm { get; set; } = string.Empty;

    [field: TemplateField] public string GamepadTerm { get; set; } = string.Empty;

    private LocalizedLabel? label;
    private InputModule? input;
    private InputDevice? shown;

    protected override void Awake()
    {
        label = GetComponent<LocalizedLabel>();
        input = GameObject.Runtime.Module<InputModule>();
    }

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (label is null || input is null || input.LastDevice == shown) return;
        shown = input.LastDevice;
        label.Term = shown == InputDevice.Gamepad ? GamepadTerm : KeyboardTerm;
    }
}
