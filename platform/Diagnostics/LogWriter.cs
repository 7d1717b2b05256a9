using System.Globalization;

namespace Deadrows.Platform;

/// <summary>
/// Writes log lines with a level to the console and, when given, to a file (appended, flushed per line).
/// Never throws for a line it cannot write: a log file that fails (a full disk) is said so once on the
/// console and then left alone for the rest of the run.
/// </summary>
public sealed class LogWriter : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private readonly bool toConsole;

    /// <summary>A console-only log at Info level, used when no game is running.</summary>
    public static readonly LogWriter Console = new(null, LogLevel.Info, true);

    public LogWriter(string? filePath, LogLevel minimumLevel, bool toConsole)
    {
        MinimumLevel = minimumLevel;
        this.toConsole = toConsole;
        if (filePath is null) return;
        // Opening a pipe for writing waits for a reader: the game would never start.
        var kind = FileEntries.KindOf(filePath);
        if (kind is FileEntryKind.Directory or FileEntryKind.Other)
        {
            TryConsole($"Cannot write the log file {filePath}: it is {BoundedFile.Describe(kind)}; logging to the console only.");
            return;
        }
        try
        {
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = filePath;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryConsole($"Cannot write the log file {filePath}: {exception.Message}");
        }
    }

    public LogLevel MinimumLevel { get; set; }

    /// <summary>The log file, or null when logging to the console only.</summary>
    public string? FilePath { get; }

    /// <summary>Lines written at Warning or above since start; tests read it to prove a warning was given.</summary>
    public int WarningCount { get; private set; }

    /// <summary>The last line written at Warning or above.</summary>
    public string? LastWarning { get; private set; }

    /// <summary>Raised for every line written, with its level.</summary>
    public event Action<LogLevel, string>? LineWritten;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Raised for every exception logged, with its context.</summary>
    public event Action<Exception, string>? ExceptionWritten;

    public void Exception(Exception exception, string context)
    {
        Write(LogLevel.Error, $"{context} failed: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
        ExceptionWritten?.Invoke(exception, context);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Label(level)} {message}";
        lock (gate)
        {
            if (level >= LogLevel.Warning)
            {
                WarningCount++;
                LastWarning = message;
            }
            if (toConsole) WriteToConsole(level, line);
            WriteToFile(line);
        }
        LineWritten?.Invoke(level, message);
    }

    private void WriteToFile(string line)
    {
        if (file is null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or NotSupportedException)
        {
            DropFile(exception);
        }
    }

    private void DropFile(Exception exception)
    {
        var broken = file;
        file = null;
        TryConsole($"The log file {FilePath} cannot be written ({exception.Message}); logging to the console only.");
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private static void TryConsole(string line)
    {
        try
        {
            System.Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    private static void WriteToConsole(LogLevel level, string line)
    {
        try
        {
            if (level >= LogLevel.Warning) System.Console.Error.WriteLine(line);
            else System.Console.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
            }
            file = null;
        }
    }
}
