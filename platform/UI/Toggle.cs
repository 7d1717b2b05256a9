namespace Deadrows.Platform;

/// <summary>An on/off control: a click flips it; its graphic (a check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [TemplateField] private bool isOn;
    [TemplateField] private Graphic? graphic;
    [TemplateField] private ToggleGroup? group;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public GameEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>The group that keeps one toggle on, or null.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) group?.Register(this);
        }
    }

    /// <summary>Setting it raises <see cref="OnValueChanged"/> when the state changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising the change event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable()) return;
        // In a group that must keep one on, the toggle that is on stays on.
        if (isOn && group is { AllowSwitchOff: false } && !group.AnyOtherOn(this)) return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        if (value) group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.Enabled = isOn;
    }
}
