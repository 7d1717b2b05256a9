/*
 * Serves as the target of clip events in the animation tests: an event's name selects the public
 * method, which turns the call and its argument into one line of text.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Animation;

/// <summary>Receives the operations clips call and writes them down, with their arguments.</summary>
public sealed class EventLog : Behaviour
{
    public readonly List<string> calls = new();
    public Action<string>? onCall;

    public void Step() => Note("Step");

    public void Hit() => Note("Hit");

    public void Land() => Note("Land");

    public void Say(string text) => Note($"Say:{text}");

    public void Power(float value) => Note($"Power:{value}");

    public void Count(int value) => Note($"Count:{value}");

    public void Hold(object value) => Note($"Hold:{value}");

    private void Note(string call)
    {
        // Recorded before the callback runs, so the call is kept in order even when the callback
        // switches state or disables the animator.
        calls.Add(call);
        onCall?.Invoke(call);
    }
}
