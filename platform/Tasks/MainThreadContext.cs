using System.Collections.Concurrent;

namespace Deadrows.Platform;

/// <summary>
/// The main thread's synchronization context: work posted from any thread (an <c>await</c> resuming,
/// a finished web request) runs on the main thread when the game loop pumps it, once per frame before
/// the fixed steps. A posted callback that throws (an <c>async void</c> method's failure among them)
/// is logged and the frame goes on. It is the thread's current context only while a frame runs, so an
/// <c>await</c> in game code comes back to the main thread, while code that merely owns a runtime (a
/// test, a command) awaits as usual and never waits on a pump that does not come.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly LogWriter log;
    private volatile int mainThreadId;
    private volatile bool closed;

    /// <summary>The creating thread is the main thread until a frame runs on another.</summary>
    internal MainThreadContext(LogWriter log)
    {
        this.log = log;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that runs the game loop.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Callbacks waiting for the next pump.</summary>
    public int PendingCount => queue.Count;

    /// <summary>Queues the callback for the next pump; dropped once the runtime is disposed.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (closed) return;
        queue.Enqueue((d, state));
    }

    /// <summary>Runs inline on the main thread; refused elsewhere, where waiting for the next frame could stall both threads.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!IsMainThread) throw new NotSupportedException("Hand work to the main thread with Post; waiting for it from another thread can deadlock.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame, so nothing can hold a frame for ever.</summary>
    internal void Pump()
    {
        if (queue.IsEmpty) return;
        for (var remaining = queue.Count; remaining > 0 && queue.TryDequeue(out var item); remaining--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                log.Exception(exception, "Work resumed on the main thread");
            }
        }
    }

    /// <summary>Makes this the current context for a frame; returns the one to give back at its end.</summary>
    internal SynchronizationContext? EnterFrame()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        var outer = Current;
        SetSynchronizationContext(this);
        return outer;
    }

    /// <summary>Gives the thread back the context it had before the frame.</summary>
    internal static void LeaveFrame(SynchronizationContext? outer) => SetSynchronizationContext(outer);

    /// <summary>Drops what is still queued.</summary>
    internal void Close()
    {
        closed = true;
        queue.Clear();
    }
}
