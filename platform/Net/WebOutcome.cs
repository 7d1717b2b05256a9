namespace Deadrows.Platform;

/// <summary>What one exchange with a server came to; built off the main thread, applied on it.</summary>
internal sealed record WebOutcome(WebRequestResult Result, int StatusCode, string Text, string? Error)
{
    public static WebOutcome Connection(string error) => new(WebRequestResult.ConnectionError, 0, string.Empty, error);
}
