/*
 * Serves HTTP over a raw TCP listener so that tests can give answers a regular server would not.
 * The constructor starts listening and runs the accept loop in the background; each connection is
 * served in its own task, which reads one request and passes its first line and the stream to the
 * answer function. Dispose cancels the shared token, which ends the loop and any answer still
 * waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Deadrows.Game.Tests.Online;

/// <summary>A bare HTTP server on 127.0.0.1 that answers every request the same way, well or badly.</summary>
public sealed class MisbehavingServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Endpoint is meaningful only once the listener
    /// has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Stream, Task> answer;
    private readonly CancellationTokenSource stop = new();

    /// <summary>A server whose answer may depend on the request line ("GET /path HTTP/1.1").</summary>
    public MisbehavingServer(Func<string, Stream, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Endpoint => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/game/mox/";

    /// <summary>An endpoint on a loopback port where nothing listens: connecting is refused.</summary>
    public static string RefusingEndpoint()
    {
        // The port is read while the probe holds it; the probe is released on return, which leaves
        // nothing listening there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/game/mox/";
    }

    public static MisbehavingServer Status(int status, string body) => new((_, stream) => Write(stream, status, Encoding.UTF8.GetBytes(body)));

    /// <summary>Reads the request and never answers.</summary>
    public static MisbehavingServer Silent() => new((_, _) => Task.Delay(Timeout.Infinite));

    /// <summary>
    /// Content-Length counts the bytes of the body, not characters, and the connection is announced
    /// as closing because each one serves a single request.
    /// </summary>
    public static Task Write(Stream stream, int status, byte[] body) =>
        WriteAsync(stream, Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), body);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private static async Task WriteAsync(Stream stream, byte[] head, byte[] body)
    {
        await stream.WriteAsync(head);
        await stream.WriteAsync(body);
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancelling or stopping the listener surfaces here as an exception and is the
                // normal way out of the loop.
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var line = await reader.ReadLineAsync(stop.Token) ?? string.Empty;
                // Skips the headers up to the blank line, or to the end of the stream; a request
                // body is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                // Waiting on the token lets Dispose release an answer that never finishes, such as
                // the one from Silent.
                await answer(line, stream).WaitAsync(stop.Token);
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
