namespace Deadrows.Platform;

/// <summary>An arrow key went down (or repeated) while the object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(AxisEventData eventData);
}
