namespace Deadrows.Platform;

/// <summary>The object stopped being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}
