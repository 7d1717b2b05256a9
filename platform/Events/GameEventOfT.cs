/*
 * Calls listeners in the order they were added, walking the live list, so one added during an
 * invoke can still run in it.
 */
namespace Deadrows.Platform;

/// <summary>An event that passes one value to its listeners (event data: <see cref="BaseEventData"/>).</summary>
public sealed class GameEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            listener(value);
            // With A and B, if A removes itself B slides to index 0; stepping i back to -1 lets
            // i++ land on B.
            if (i < listeners.Count && listeners[i] != listener) i--;
        }
    }
}
