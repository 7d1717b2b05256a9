namespace Deadrows.Platform;

/// <summary>
/// What every UI event carries: the event system and whether a handler used the event. Game code makes
/// its own for events it raises itself (<c>GameEvent&lt;BaseEventData&gt;</c>, with <see cref="EventSystem.Current"/>).
/// </summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>A handler marked the event as handled.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>The object selected when the event was sent.</summary>
    public GameObject? SelectedObject => EventSystem.SelectedGameObject;
}
