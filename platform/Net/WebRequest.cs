namespace Deadrows.Platform;

/// <summary>
/// One GET or POST in flight, started by <see cref="HttpService"/>. Its state changes only on the main
/// thread, during the frame's pump: a sequence can <c>yield return</c> it until it is done, game code
/// can <c>await</c> <see cref="Completion"/>, or register <see cref="WhenDone"/>. It never throws.
/// </summary>
public sealed class WebRequest : CustomWait
{
    private readonly TaskCompletionSource<WebRequest> completion = new();
    private List<(Action<WebRequest> Callback, EngineObject? Owner)>? callbacks;

    internal WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status of the answer, or 0 when there was none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's body as text (also for a protocol error); "" until done or without an answer.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>What went wrong, in words for the log; null on success.</summary>
    public string? Error { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Completes (never faults) on the main thread when the request is done; code that awaits it resumes even if its object was destroyed meanwhile, so it checks IsAlive.</summary>
    public Task<WebRequest> Completion => completion.Task;

    /// <summary>
    /// Calls back on the main thread when done (at once if it already is). With an owner, the callback is
    /// skipped when the owner has been destroyed by then; the request itself still runs to its end.
    /// </summary>
    public WebRequest WhenDone(Action<WebRequest> callback, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDone) Call(callback, owner);
        else (callbacks ??= []).Add((callback, owner));
        return this;
    }

    internal void Complete(WebOutcome outcome)
    {
        if (IsDone) return;
        IsDone = true;
        Result = outcome.Result;
        StatusCode = outcome.StatusCode;
        Text = outcome.Text;
        Error = outcome.Error;
        if (callbacks is { } pending)
        {
            callbacks = null;
            foreach (var (callback, owner) in pending) Call(callback, owner);
        }
        completion.TrySetResult(this);
    }

    private void Call(Action<WebRequest> callback, EngineObject? owner)
    {
        if (owner is not null && owner.IsDestroyed) return;
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"The callback of {Method} {Url}");
        }
    }

    public override string ToString() => $"{Method} {Url}";
}
