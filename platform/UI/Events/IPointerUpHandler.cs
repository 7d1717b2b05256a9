namespace Deadrows.Platform;

/// <summary>The button that went down over the object came up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
