using System.Text;

namespace Deadrows.Server;

/// <summary>Reads a request body up to a cap; past it the rest is never read.</summary>
public static class BoundedBody
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The body as UTF-8 text, or null when it is larger than the cap or not UTF-8.</summary>
    public static async Task<string?> ReadTextAsync(HttpRequest request, int maxBytes, CancellationToken token)
    {
        if (request.ContentLength > maxBytes) return null;
        var buffer = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        using var collected = new MemoryStream();
        int read;
        while ((read = await request.Body.ReadAsync(buffer, token)) > 0)
        {
            if (collected.Length + read > maxBytes) return null;
            collected.Write(buffer, 0, read);
        }
        try
        {
            return StrictUtf8.GetString(collected.GetBuffer(), 0, (int)collected.Length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public static bool HasMediaType(HttpRequest request, string mediaType) =>
        request.ContentType is { } given
        && Microsoft.Net.Http.Headers.MediaTypeHeaderValue.TryParse(given, out var parsed)
        && string.Equals(parsed.MediaType.Value, mediaType, StringComparison.OrdinalIgnoreCase);
}
