using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// Sends planned logs from a fixed number of concurrent clients while one more client reads the boards,
/// until the logs run out, the time limit passes, or the caller stops it. Every acknowledged log is noted.
/// </summary>
public sealed class LoadRun(HttpClient client, string endpoint) : IDisposable
{
    // The board is read by a player of its own, on connections of its own.
    private readonly HttpClient readClient = new();

    public const int Clients = 50;

    public Latencies Writes { get; } = new();

    public Latencies Reads { get; } = new();

    public int WriteErrors => writeErrors;

    public int ReadErrors => readErrors;

    public ConcurrentDictionary<(string Campaign, int Day), bool> Acknowledged { get; } = new();

    /// <summary>Logs whose request failed: stored or not, the game would not know; they are sent again later.</summary>
    public ConcurrentQueue<PlannedLog> Unacknowledged { get; } = new();

    private int writeErrors;
    private int readErrors;

    /// <summary>Sends from <paramref name="next"/> until it is empty; calls <paramref name="afterEach"/> with the count of acknowledged logs.</summary>
    public async Task RunAsync(ConcurrentQueue<PlannedLog> next, TimeSpan limit, Action<int>? afterEach = null, CancellationToken stop = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeout.CancelAfter(limit);
        using var writersDone = new CancellationTokenSource();
        var reader = Task.Run(() => ReadLoopAsync(writersDone.Token));
        var writers = Enumerable.Range(0, Clients).Select(_ => Task.Run(() => WriteLoopAsync(next, afterEach, timeout.Token))).ToArray();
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

    private async Task WriteLoopAsync(ConcurrentQueue<PlannedLog> next, Action<int>? afterEach, CancellationToken token)
    {
        while (!token.IsCancellationRequested && next.TryDequeue(out var log))
        {
            var watch = Stopwatch.StartNew();
            try
            {
                using var content = new StringContent(log.Form, Encoding.ASCII, "application/x-www-form-urlencoded");
                using var response = await client.PostAsync(endpoint + "/api.php?action=AddLog", content, token);
                watch.Stop();
                if (response.StatusCode != HttpStatusCode.OK)
                {
                    Interlocked.Increment(ref writeErrors);
                    Unacknowledged.Enqueue(log);
                    continue;
                }
                Writes.Add(watch.Elapsed.TotalMilliseconds);
                Acknowledged[(log.CampaignGuid, log.Day)] = true;
                afterEach?.Invoke(Acknowledged.Count);
            }
            catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
            {
                Interlocked.Increment(ref writeErrors);
                Unacknowledged.Enqueue(log);
            }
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
                using var response = await readClient.GetAsync(endpoint + "/api.php?action=GetRanking&type=" + boards[i % boards.Length], done);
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
