using System.Text;
using System.Threading.Channels;

namespace Deadrows.Platform;

/// <summary>
/// Posts event lines in batches, off the main thread: POST to the sink address with the content type
/// application/x-ndjson and a body of up to <see cref="MaxBatch"/> lines, each the same JSON object as in
/// the file. A batch that fails is dropped (the file keeps the events); at most one post is in flight.
/// </summary>
internal sealed class AnalyticsHttpSink
{
    public const int MaxBatch = 100;

    private readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(10_000) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });
    private readonly CancellationTokenSource stop = new();
    private readonly HttpService http;
    private readonly Uri address;
    private readonly TimeSpan interval;
    private readonly Action<string> warn;
    private bool warned;
    private int batchesSent;

    public AnalyticsHttpSink(HttpService http, Uri address, TimeSpan interval, Action<string> warn)
    {
        this.http = http;
        this.address = address;
        this.interval = interval;
        this.warn = warn;
        Task.Run(PostLoopAsync);
    }

    public Uri Address => address;

    /// <summary>Batches posted with a 2xx answer.</summary>
    public int BatchesSent => Volatile.Read(ref batchesSent);

    public bool Enqueue(string line) => lines.Writer.TryWrite(line);

    public void Stop()
    {
        lines.Writer.TryComplete();
        stop.Cancel();
    }

    private async Task PostLoopAsync()
    {
        try
        {
            while (await lines.Reader.WaitToReadAsync(stop.Token).ConfigureAwait(false))
            {
                var body = new StringBuilder();
                for (var count = 0; count < MaxBatch && lines.Reader.TryRead(out var line); count++) body.Append(line).Append('\n');
                var outcome = await http.ExchangeAsync(HttpMethod.Post, address, new StringContent(body.ToString(), Encoding.UTF8, "application/x-ndjson")).ConfigureAwait(false);
                if (outcome.Result == WebRequestResult.Success) Interlocked.Increment(ref batchesSent);
                else WarnOnce($"Analytics events could not be posted to {address.GetLeftPart(UriPartial.Path)}: {outcome.Error}");
                // A pause between posts, so a burst of events goes out as a few batches.
                await Task.Delay(interval, stop.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        warn(message);
    }
}
