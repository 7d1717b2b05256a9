namespace Deadrows.Platform;

/// <summary>An exception the engine logged and went on after, with what it was doing.</summary>
public sealed class LoggedException(string context, Exception exception)
    : Exception($"{context} failed: {exception.Message}", exception)
{
    /// <summary>What failed, as the log names it ("Update of Walker (Brain)").</summary>
    public string Context { get; } = context;
}
