namespace Deadrows.Platform;

/// <summary>The left button went down over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
