namespace Deadrows.Platform;

/// <summary>The wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
