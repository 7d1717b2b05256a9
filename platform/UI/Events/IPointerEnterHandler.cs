namespace Deadrows.Platform;

/// <summary>The pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
