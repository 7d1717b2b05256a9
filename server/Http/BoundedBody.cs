using System.Text;

namespace Deadrows.Server;

/// <summary>Reads a request body up to a cap; past it the rest is never read.</summary>
public static class BoundedBody
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The body as UTF-8 text, or the refusal to answer with: 413 past the cap, 400 when it is not UTF-8,
    /// Kestrel's own 4xx when the body cannot be read (bad chunk framing, data arriving too slowly).
    /// </summary>
    public static async Task<(string? Text, IResult? Refusal)> ReadTextAsync(HttpRequest request, int maxBytes, CancellationToken token)
    {
        if (request.ContentLength > maxBytes) return (null, Refusal.TooLarge());
        var buffer = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        using var collected = new MemoryStream();
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(buffer, token)) > 0)
            {
                if (collected.Length + read > maxBytes) return (null, Refusal.TooLarge());
                collected.Write(buffer, 0, read);
            }
        }
        catch (BadHttpRequestException bad)
        {
            var (status, reason, _, _) = RequestFailures.Classify(bad);
            return (null, Refusal.Status(status, reason));
        }
        try
        {
            return (StrictUtf8.GetString(collected.GetBuffer(), 0, (int)collected.Length), null);
        }
        catch (DecoderFallbackException)
        {
            return (null, Refusal.BadRequest("the body is not UTF-8 text"));
        }
    }

    public static bool HasMediaType(HttpRequest request, string mediaType) =>
        request.ContentType is { } given
        && Microsoft.Net.Http.Headers.MediaTypeHeaderValue.TryParse(given, out var parsed)
        && string.Equals(parsed.MediaType.Value, mediaType, StringComparison.OrdinalIgnoreCase);
}
