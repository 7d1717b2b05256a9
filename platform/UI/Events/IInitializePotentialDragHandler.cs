namespace Deadrows.Platform;

/// <summary>A press may become a drag of this object; clear UseDragThreshold to drag at once.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
