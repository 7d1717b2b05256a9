namespace Deadrows.Platform;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,

    /// <summary>An answer with a 2xx status was read whole.</summary>
    Success,

    /// <summary>No answer: refused, unreachable, timed out, cut off, not HTTP, or cancelled at shutdown.</summary>
    ConnectionError,

    /// <summary>The server answered, but with a status outside 2xx or with more than the size cap.</summary>
    ProtocolError,
}
