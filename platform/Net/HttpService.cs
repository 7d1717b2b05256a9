namespace Deadrows.Platform;

/// <summary>
/// The runtime's web client: GET and form POST to http and https addresses, on one shared
/// <see cref="HttpClient"/>, never blocking the frame. Every request ends (success, connection error
/// or protocol error) within <see cref="Timeout"/>; answers past <see cref="MaxAnswerBytes"/> are cut
/// off unread. Completion is applied on the main thread. Shutting the runtime down cancels what is pending.
/// Reach it with <see cref="Http"/> or <c>GameRuntime.Current.Module&lt;HttpService&gt;()</c>.
/// </summary>
public sealed class HttpService : EngineModule
{
    private readonly CancellationTokenSource shutdown = new();
    private readonly Lazy<HttpClient> client = new(CreateClient);
    private int pendingCount;
    private TimeSpan timeout = TimeSpan.FromSeconds(10);
    private long maxAnswerBytes = 1024 * 1024;

    /// <summary>The longest a request may take from start to its last byte; 10 s unless changed, never unlimited.</summary>
    public TimeSpan Timeout
    {
        get => timeout;
        set => timeout = value > TimeSpan.Zero && value != System.Threading.Timeout.InfiniteTimeSpan
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "A request needs a finite time limit, or a screen could wait for ever.");
    }

    /// <summary>The largest answer body read, in bytes; 1 MiB unless changed.</summary>
    public long MaxAnswerBytes
    {
        get => maxAnswerBytes;
        set => maxAnswerBytes = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The answer cap must be positive.");
    }

    /// <summary>Requests started and not yet done.</summary>
    public int PendingCount => Volatile.Read(ref pendingCount);

    /// <summary>Starts a GET of the address.</summary>
    public WebRequest Get(string url) => Start(HttpMethod.Get, url, static () => null);

    /// <summary>Starts a POST of a form (application/x-www-form-urlencoded) holding one field.</summary>
    public WebRequest PostForm(string url, string fieldName, string value)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        ArgumentNullException.ThrowIfNull(value);
        return PostForm(url, [new(fieldName, value)]);
    }

    /// <summary>Starts a POST of a form (application/x-www-form-urlencoded) holding these fields, in order.</summary>
    public WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        foreach (var (name, value) in fields)
        {
            ArgumentNullException.ThrowIfNull(name);
            ArgumentNullException.ThrowIfNull(value);
        }
        KeyValuePair<string, string>[] copy = [.. fields];
        return Start(HttpMethod.Post, url, () => new FormUrlEncodedContent(copy));
    }

    /// <summary>One exchange for other engine services, from any thread; the outcome is not moved to the main thread.</summary>
    internal Task<WebOutcome> ExchangeAsync(HttpMethod method, Uri uri, HttpContent? content) =>
        HttpExchange.SendAsync(client.Value, new HttpRequestMessage(method, uri) { Content = content }, Timeout, MaxAnswerBytes, shutdown.Token);

    /// <summary>Starts a request whose body, if any, is made off the main thread; for other engine services.</summary>
    internal WebRequest Start(HttpMethod method, string url, Func<HttpContent?> content)
    {
        var request = new WebRequest(method.Method, url ?? string.Empty);
        Interlocked.Increment(ref pendingCount);
        if (!Browser.TryValidate(url, out var uri))
        {
            CompleteOnMainThread(request, WebOutcome.Connection("only absolute http and https addresses are requested"));
            return request;
        }
        var timeout = Timeout;
        var maxAnswerBytes = MaxAnswerBytes;
        var token = shutdown.Token;
        // Off the main thread from the first step: even a slow name look-up must not stall the frame.
        Task.Run(async () =>
        {
            WebOutcome outcome;
            try
            {
                var message = new HttpRequestMessage(method, uri) { Content = content() };
                outcome = await HttpExchange.SendAsync(client.Value, message, timeout, maxAnswerBytes, token).ConfigureAwait(false);
            }
            catch (Exception exception)
            {
                outcome = WebOutcome.Connection($"the request could not be made: {exception.Message}");
            }
            CompleteOnMainThread(request, outcome);
        }, CancellationToken.None);
        return request;
    }

    private void CompleteOnMainThread(WebRequest request, WebOutcome outcome) =>
        Runtime.MainThread.Post(static state =>
        {
            var (service, request, outcome) = ((HttpService, WebRequest, WebOutcome))state!;
            Interlocked.Decrement(ref service.pendingCount);
            request.Complete(outcome);
        }, (this, request, outcome));

    private static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { MaxAutomaticRedirections = 5, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    protected internal override void Shutdown()
    {
        shutdown.Cancel();
        if (client.IsValueCreated) client.Value.Dispose();
    }
}
