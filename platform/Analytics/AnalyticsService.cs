namespace Deadrows.Platform;

/// <summary>
/// Usage events with a name and named parameters (texts, numbers, flags). With a data folder they are
/// appended to "analytics.jsonl" there (see <see cref="MaxFileBytes"/>); an in-memory runtime keeps them
/// in <see cref="RecordedEvents"/>. With <see cref="SinkUrl"/> set they are also posted in batches.
/// Nothing here blocks the frame or throws; shutting down writes what is queued.
/// Reach it with <see cref="Analytics"/> or <c>GameRuntime.Current.Module&lt;AnalyticsService&gt;()</c>.
/// </summary>
public sealed class AnalyticsService : EngineModule
{
    /// <summary>The most events an in-memory runtime keeps; older ones make room.</summary>
    public const int MaxRecordedEvents = 10_000;

    private readonly List<AnalyticsEvent> recorded = [];
    private readonly string session = Guid.NewGuid().ToString("N");
    private AnalyticsFile? file;
    private AnalyticsHttpSink? sink;
    private string? sinkUrl;

    /// <summary>The cap of the events file in bytes (1 MiB unless changed before the first event); one previous file is kept beside it.</summary>
    public long MaxFileBytes { get; set; } = 1024 * 1024;

    /// <summary>The least time between two batch posts; 10 s unless changed before the sink is set.</summary>
    public TimeSpan BatchInterval { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The events file, or null for an in-memory runtime.</summary>
    public string? FilePath => Runtime.DataDirectory is { } folder ? Path.Combine(folder, "analytics.jsonl") : null;

    /// <summary>Events kept by an in-memory runtime, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> RecordedEvents => recorded;

    /// <summary>Where batches are posted (http or https), or null for none; an address that is not accepted is logged and ignored.</summary>
    public string? SinkUrl
    {
        get => sinkUrl;
        set
        {
            sink?.Stop();
            sink = null;
            sinkUrl = null;
            if (value is null) return;
            if (!Browser.TryValidate(value, out var uri))
            {
                Runtime.Log.Warning("The analytics sink address is not an http or https address; events are not posted.");
                return;
            }
            sinkUrl = value;
            sink = new AnalyticsHttpSink(Runtime.Module<HttpService>(), uri, BatchInterval, WarnOnMainThread);
        }
    }

    /// <summary>Batches the sink has posted successfully.</summary>
    public int BatchesSent => sink?.BatchesSent ?? 0;

    /// <summary>Records an event (on the main thread); false when its name is empty (logged) or the writer is too far behind to queue it.</summary>
    public bool CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Runtime.Log.Warning("An analytics event without a name was dropped.");
            return false;
        }
        string line;
        try
        {
            line = AnalyticsLine.Write(DateTime.UtcNow, session, name, parameters);
        }
        catch (Exception exception)
        {
            Runtime.Log.Warning($"The analytics event '{name}' could not be written as JSON and was dropped: {exception.Message}");
            return false;
        }
        sink?.Enqueue(line);
        if (FilePath is not { } path) return Record(name, parameters, line);
        file ??= new AnalyticsFile(path, MaxFileBytes, WarnOnMainThread);
        return file.Enqueue(line);
    }

    private bool Record(string name, IReadOnlyDictionary<string, object?>? parameters, string line)
    {
        if (recorded.Count == MaxRecordedEvents) recorded.RemoveAt(0);
        recorded.Add(new AnalyticsEvent(name, parameters is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters), line));
        return true;
    }

    // The writers run on other threads; the log's listeners expect the main thread.
    private void WarnOnMainThread(string message) => Runtime.MainThread.Post(static state =>
    {
        var (log, text) = ((LogWriter, string))state!;
        log.Warning(text);
    }, (Runtime.Log, message));

    protected internal override void Shutdown()
    {
        sink?.Stop();
        if (file is not null && !file.Close(TimeSpan.FromSeconds(2)))
            Runtime.Log.Warning("Analytics events were still being written when the game closed.");
    }
}
