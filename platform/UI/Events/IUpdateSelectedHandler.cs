namespace Deadrows.Platform;

/// <summary>Once per frame while the object is selected (text editing).</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
