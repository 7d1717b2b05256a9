using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// Sends planned logs from a fixed number of concurrent clients, spread over the service's instances,
/// while one more client reads the boards, until the logs run out, the time limit passes, or the caller
/// stops it. Every acknowledged log is noted. With fail-over, a client whose instance fails moves to the
/// next one and its log goes back in the queue, as behind a round-robin balancer; without, the log is set aside.
/// </summary>
public sealed class LoadRun(HttpClient client, IReadOnlyList<string> endpoints, bool failOver = false) : IDisposable
{
    // The board is read by a player of its own, on connections of its own.
    private readonly HttpClient readClient = new();

    public const int Clients = 50;

    public LoadRun(HttpClient client, string endpoint) : this(client, [endpoint])
    {
    }

    public Latencies Writes { get; } = new();

    public Latencies Reads { get; } = new();

    public int WriteErrors => writeErrors;

    public int ReadErrors => readErrors;

    public ConcurrentDictionary<(string Campaign, int Day), bool> Acknowledged { get; } = new();

    /// <summary>Failed log requests by what came back: a status code, or the exception's type.</summary>
    public ConcurrentDictionary<string, int> ErrorKinds { get; } = new();

    /// <summary>Logs whose request failed: stored or not, the game would not know; they are sent again later.</summary>
    public ConcurrentQueue<PlannedLog> Unacknowledged { get; } = new();

    private int writeErrors;
    private int readErrors;

    /// <summary>
    /// Sends from <paramref name="next"/> until it is empty (or, with <paramref name="keepWaiting"/>, until
    /// stopped, as more is queued); calls <paramref name="afterEach"/> with the count of acknowledged logs.
    /// </summary>
    public async Task RunAsync(ConcurrentQueue<PlannedLog> next, TimeSpan limit, Action<int>? afterEach = null, CancellationToken stop = default, bool keepWaiting = false)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeout.CancelAfter(limit);
        using var writersDone = new CancellationTokenSource();
        var reader = Task.Run(() => ReadLoopAsync(writersDone.Token));
        var writers = Enumerable.Range(0, Clients).Select(i => Task.Run(() => WriteLoopAsync(i, next, afterEach, keepWaiting, timeout.Token))).ToArray();
        await Task.WhenAll(writers);
        writersDone.Cancel();
        await reader;
    }

    /// <summary>Reads the boards alone for a while, for the figure without writes beside it.</summary>
    public async Task ReadOnlyAsync(TimeSpan duration)
    {
        using var done = new CancellationTokenSource(duration);
        await ReadLoopAsync(done.Token);
    }

    private async Task WriteLoopAsync(int writer, ConcurrentQueue<PlannedLog> next, Action<int>? afterEach, bool keepWaiting, CancellationToken token)
    {
        var instance = writer % endpoints.Count;
        while (!token.IsCancellationRequested)
        {
            if (!next.TryDequeue(out var log))
            {
                if (!keepWaiting) return;
                await Pause(token);
                continue;
            }
            var watch = Stopwatch.StartNew();
            try
            {
                using var content = new StringContent(log.Form, Encoding.ASCII, "application/x-www-form-urlencoded");
                using var response = await client.PostAsync(endpoints[instance] + "/api.php?action=AddLog", content, token);
                watch.Stop();
                if (response.StatusCode == HttpStatusCode.OK)
                {
                    Writes.Add(watch.Elapsed.TotalMilliseconds);
                    Acknowledged[(log.CampaignGuid, log.Day)] = true;
                    afterEach?.Invoke(Acknowledged.Count);
                    // A balancer hands each request to the next instance, so a restarted one takes its share again.
                    if (failOver) instance = (instance + 1) % endpoints.Count;
                    continue;
                }
                ErrorKinds.AddOrUpdate(((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture), 1, (_, count) => count + 1);
            }
            catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
            {
                ErrorKinds.AddOrUpdate(exception.GetType().Name, 1, (_, count) => count + 1);
            }
            Interlocked.Increment(ref writeErrors);
            if (!failOver)
            {
                Unacknowledged.Enqueue(log);
                continue;
            }
            next.Enqueue(log);
            instance = (instance + 1) % endpoints.Count;
            await Pause(token);
        }
    }

    private static async Task Pause(CancellationToken token)
    {
        try
        {
            await Task.Delay(10, token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task ReadLoopAsync(CancellationToken done)
    {
        string[] boards = ["income", "gold", "day"];
        for (var i = 0; !done.IsCancellationRequested; i++)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                using var response = await readClient.GetAsync(endpoints[i % endpoints.Count] + "/api.php?action=GetRanking&type=" + boards[i % boards.Length], done);
                var body = await response.Content.ReadAsByteArrayAsync(done);
                watch.Stop();
                if (response.StatusCode == HttpStatusCode.OK && body.Length > 0) Reads.Add(watch.Elapsed.TotalMilliseconds);
                else Interlocked.Increment(ref readErrors);
            }
            catch (OperationCanceledException) when (done.IsCancellationRequested)
            {
            }
            catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
            {
                Interlocked.Increment(ref readErrors);
            }
            // A board read a little more often than the game's screens would ask, not a spin.
            try
            {
                await Task.Delay(5, done);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    public void Dispose() => readClient.Dispose();
}
