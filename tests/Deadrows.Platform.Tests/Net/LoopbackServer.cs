/*
 * Answers HTTP requests over a real loopback socket with whatever a test's delegate writes. The
 * constructor starts listening and launches the accept loop; each accepted connection gets its own
 * task, which parses one request, queues it in Requests, starts a one-byte read that watches for
 * the client closing, and then hands the stream to the delegate. One stop token reaches accepting,
 * reading, watching and replying, and Dispose cancels it. A hang-up is latched in a single
 * completion source, so it is remembered for the server as a whole, not per connection.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Deadrows.Platform.Tests.Net;

/// <summary>A request as the loopback server read it.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>
/// A bare HTTP server on 127.0.0.1 and a free port, so tests can answer with anything: a normal answer,
/// garbage, a cut-off body, ten megabytes, or nothing at all. Each connection carries one request.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, which is
    /// why BaseUrl reads it from LocalEndpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<ReceivedRequest, Stream, CancellationToken, Task> reply;
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer(Func<ReceivedRequest, Stream, CancellationToken, Task> reply)
    {
        this.reply = reply;
        listener.Start();
        Task.Run(AcceptLoopAsync);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>
    /// Both ServeAsync and the watcher may try to complete this, so they use TrySetResult and only
    /// the first call counts.
    /// </summary>
    private TaskCompletionSource ClientHungUp { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether, within the wait, a client closed its connection while the server was still answering or waiting.</summary>
    public bool SawClientHangUp(TimeSpan wait) => ClientHungUp.Task.Wait(wait);

    /// <summary>A server that answers every request with this status and text.</summary>
    public static LoopbackServer Answering(int status, string body, string contentType = "text/plain; charset=utf-8") =>
        new((_, stream, token) => WriteAnswerAsync(stream, status, Encoding.UTF8.GetBytes(body), contentType, token));

    /// <summary>A port on the loopback address where nothing listens: connecting is refused.</summary>
    public static int UnusedPort()
    {
        // Binding to port 0 and closing again yields a number that was free a moment ago. Nothing
        // reserves it afterwards, so use it at once.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static async Task WriteAnswerAsync(Stream stream, int status, byte[] body, string contentType, CancellationToken token)
    {
        // Content-Length counts encoded bytes, not characters: "é" is one character but two bytes
        // in UTF-8. The close header matches the one request per connection.
        var head = $"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
    }

    private async Task AcceptLoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a reply that takes long or never ends does not keep the next client
            // from being accepted.
            _ = Task.Run(() => ServeAsync(connection));
        }
    }

    private async Task ServeAsync(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                var stream = connection.GetStream();
                var request = await ReadRequestAsync(stream, stop.Token);
                // Queued before the reply, so a test that already has its answer can rely on
                // finding the request here.
                Requests.Enqueue(request);
                using var answered = new CancellationTokenSource();
                // Must start before the reply, or a client that leaves during a silent answer
                // would go unnoticed.
                _ = WatchForHangUpAsync(stream, answered.Token);
                await reply(request, stream, stop.Token);
                // Cancelled before the using block closes the connection. The watcher's read ends
                // at that close too, and this mark keeps it from counting as a hang-up.
                answered.Cancel();
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                ClientHungUp.TrySetResult();
            }
        }
    }

    // Nothing more is sent after the request: a read that ends means the client closed its side.
    private async Task WatchForHangUpAsync(Stream stream, CancellationToken answered)
    {
        try
        {
            var buffer = new byte[1];
            // The answered token is not given to the read; it is only checked once the read has
            // ended. A stray byte from the client ends the watch without a verdict.
            if (await stream.ReadAsync(buffer, stop.Token) > 0) return;
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        if (!answered.IsCancellationRequested) ClientHungUp.TrySetResult();
    }

    private static async Task<ReceivedRequest> ReadRequestAsync(Stream stream, CancellationToken token)
    {
        var received = new List<byte>();
        var buffer = new byte[1];
        // Reading one byte at a time stops exactly after the blank line, so no byte of the body is
        // swallowed with the head.
        while (!EndsWithBlankLine(received))
        {
            if (await stream.ReadAsync(buffer, token) == 0) throw new IOException("The client closed before its request ended.");
            received.Add(buffer[0]);
        }
        var lines = Encoding.ASCII.GetString(received.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length the body is empty and the read below returns at once.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, token);
        return new ReceivedRequest(first[0], first[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
