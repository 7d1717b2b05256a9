namespace Deadrows.Platform;

/// <summary>A control that raises <see cref="OnClick"/> when clicked with the left button while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click; listeners are wired by code, not copied with templates.</summary>
    public GameEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
