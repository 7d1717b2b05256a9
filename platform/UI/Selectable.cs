namespace Deadrows.Platform;

/// <summary>
/// Base of the controls (button, toggle, slider, input field): interactable or not, tints its target
/// graphic for normal, hovered, pressed and disabled, and becomes the selected object when pressed.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    [TemplateField] private bool interactable = true;
    [TemplateField] private Graphic? targetGraphic;
    [TemplateField] private ColorBlock colors = ColorBlock.Default;
    private bool hovered;
    private bool pressed;

    /// <summary>Off: the control ignores the pointer and keys and shows its disabled tint.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state tint (usually the background image).</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            ApplyTint();
        }
    }

    /// <summary>The pointer is over the control.</summary>
    public bool IsHovered => hovered;

    /// <summary>The left button went down on the control and is still held.</summary>
    public bool IsPressed => pressed;

    /// <summary>The control is interactable and enabled.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
        ApplyTint();
    }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint =>
        !interactable ? colors.Disabled : pressed ? colors.Pressed : hovered ? colors.Highlighted : colors.Normal;

    private void ApplyTint()
    {
        if (targetGraphic is not null) targetGraphic.StateTint = CurrentTint;
    }
}
