namespace Deadrows.Platform;

/// <summary>The running game's log (the console only when no game runs on this thread).</summary>
public static class Log
{
    private static LogWriter Writer => GameRuntime.TryGetCurrent()?.Log ?? LogWriter.Console;

    public static void Debug(string message) => Writer.Debug(message);

    public static void Info(string message) => Writer.Info(message);

    public static void Warning(string message) => Writer.Warning(message);

    public static void Error(string message) => Writer.Error(message);

    public static void Exception(Exception exception, string context) => Writer.Exception(exception, context);
}
