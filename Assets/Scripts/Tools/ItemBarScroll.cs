namespace Deadrows;

/// <summary>The mouse wheel over the item bar's buttons turns its pages: down (towards the player) to the next, up to the one before.</summary>
public sealed class ItemBarScroll : Behaviour, IScrollHandler
{
    public ItemBar? bar;

    public void OnScroll(PointerEventData eventData)
    {
        if (bar is null || eventData.ScrollDelta.Y == 0f) return;
        bar.TurnPage(eventData.ScrollDelta.Y < 0f ? 1 : -1);
    }
}
