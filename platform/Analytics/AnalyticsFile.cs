using System.Collections.Concurrent;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// Appends event lines to a JSON-lines file off the main thread. When a line would take the file past
/// the cap, the file becomes the one previous file (replacing the older one) and a new file starts, so
/// the two together never hold more than twice the cap. A failing disk loses events, never the game.
/// The writer has a thread of its own: on a busy thread pool a pooled writer could start too late to
/// finish before the game closes.
/// </summary>
internal sealed class AnalyticsFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly BlockingCollection<string> lines = new(boundedCapacity: 10_000);
    private readonly Action<string> warn;
    private readonly Thread writing;
    private bool warned;

    public AnalyticsFile(string path, long maxBytes, Action<string> warn)
    {
        Path = path;
        PreviousPath = System.IO.Path.ChangeExtension(path, ".previous.jsonl");
        MaxBytes = maxBytes;
        this.warn = warn;
        writing = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics file" };
        writing.Start();
    }

    public string Path { get; }

    public string PreviousPath { get; }

    public long MaxBytes { get; }

    /// <summary>Queues a line; false when the queue is full (the disk is far behind) and the line is dropped.</summary>
    public bool Enqueue(string line)
    {
        try
        {
            return lines.TryAdd(line);
        }
        catch (InvalidOperationException)
        {
            return false; // closed
        }
    }

    /// <summary>Writes what is queued and stops, waiting at most the given time.</summary>
    public bool Close(TimeSpan wait)
    {
        lines.CompleteAdding();
        return writing.Join(wait);
    }

    private void WriteLoop()
    {
        while (lines.TryTake(out var first, Timeout.Infinite))
        {
            try
            {
                WriteQueued(first);
            }
            catch (Exception exception)
            {
                while (lines.TryTake(out _)) { }
                WarnOnce($"Analytics events could not be written to {Path}: {exception.Message}");
            }
        }
    }

    /// <summary>Writes the line taken and everything queued behind it with one open of the file.</summary>
    private void WriteQueued(string first)
    {
        var stream = OpenForAppend();
        try
        {
            for (string? line = first; line is not null; line = lines.TryTake(out var next) ? next : null)
            {
                var bytes = Utf8NoBom.GetBytes(line + "\n");
                if (bytes.Length > MaxBytes)
                {
                    WarnOnce($"An analytics event of {bytes.Length} bytes is larger than the file cap and was dropped.");
                    continue;
                }
                if (stream.Length + bytes.Length > MaxBytes)
                {
                    stream.Dispose();
                    File.Move(Path, PreviousPath, overwrite: true);
                    stream = OpenForAppend();
                }
                stream.Write(bytes);
            }
        }
        finally
        {
            stream.Dispose();
        }
    }

    private FileStream OpenForAppend() => new(Path, FileMode.Append, FileAccess.Write, FileShare.Read);

    private void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        warn(message);
    }
}
