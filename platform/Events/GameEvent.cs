namespace Deadrows.Platform;

/// <summary>An event with listeners that can be added, removed and invoked; a listener may remove itself while invoked.</summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            listener();
            if (i < listeners.Count && listeners[i] != listener) i--;
        }
    }
}
