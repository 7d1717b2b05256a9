using System.Buffers;
using System.Globalization;
using System.Text;

namespace Deadrows.Platform;

/// <summary>One request and its answer, read with a time limit and a size cap; never throws.</summary>
internal static class HttpExchange
{
    private static readonly byte[] Utf8Preamble = [0xEF, 0xBB, 0xBF];

    public static async Task<WebOutcome> SendAsync(HttpClient client, HttpRequestMessage message, TimeSpan timeout, long maxAnswerBytes, CancellationToken shutdown)
    {
        using var owned = message;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        try
        {
            limit.CancelAfter(timeout);
            // Headers first, so an answer announced as too large is refused before its body is read.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var body = response.Content.Headers.ContentLength > maxAnswerBytes
                ? null
                : await ReadCappedAsync(response.Content, maxAnswerBytes, limit.Token).ConfigureAwait(false);
            if (body is null) return new WebOutcome(WebRequestResult.ProtocolError, status, string.Empty, $"the answer is larger than {maxAnswerBytes} bytes");
            var text = Decode(body);
            return status is >= 200 and <= 299
                ? new WebOutcome(WebRequestResult.Success, status, text, null)
                : new WebOutcome(WebRequestResult.ProtocolError, status, text, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            return WebOutcome.Connection("cancelled: the game is closing");
        }
        catch (OperationCanceledException)
        {
            return WebOutcome.Connection($"no answer within {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception exception)
        {
            // Refused, unreachable, not HTTP, cut off, or a client already disposed at shutdown: no usable answer.
            return WebOutcome.Connection($"{exception.GetType().Name}: {exception.Message}");
        }
    }

    /// <summary>The whole body, or null as soon as it passes the cap (the rest is never read).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var collected = new MemoryStream();
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (collected.Length + read > maxBytes) return null;
                collected.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return collected.ToArray();
    }

    private static string Decode(byte[] body)
    {
        var skip = body.AsSpan().StartsWith(Utf8Preamble) ? Utf8Preamble.Length : 0;
        return Encoding.UTF8.GetString(body, skip, body.Length - skip);
    }
}
