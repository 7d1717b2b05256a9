using System.Text;
using System.Threading.Channels;

namespace Deadrows.Platform;

/// <summary>
/// Appends event lines to a JSON-lines file off the main thread. When a line would take the file past
/// the cap, the file becomes the one previous file (replacing the older one) and a new file starts, so
/// the two together never hold more than twice the cap. A failing disk loses events, never the game.
/// </summary>
internal sealed class AnalyticsFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(10_000) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });
    private readonly Action<string> warn;
    private readonly Task writing;
    private bool warned;

    public AnalyticsFile(string path, long maxBytes, Action<string> warn)
    {
        Path = path;
        PreviousPath = System.IO.Path.ChangeExtension(path, ".previous.jsonl");
        MaxBytes = maxBytes;
        this.warn = warn;
        writing = Task.Run(WriteLoopAsync);
    }

    public string Path { get; }

    public string PreviousPath { get; }

    public long MaxBytes { get; }

    /// <summary>Queues a line; false when the queue is full (the disk is far behind) and the line is dropped.</summary>
    public bool Enqueue(string line) => lines.Writer.TryWrite(line);

    /// <summary>Writes what is queued and stops, waiting at most the given time.</summary>
    public bool Close(TimeSpan wait)
    {
        lines.Writer.TryComplete();
        return writing.Wait(wait);
    }

    private async Task WriteLoopAsync()
    {
        while (await lines.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            try
            {
                WriteQueued();
            }
            catch (Exception exception)
            {
                while (lines.Reader.TryRead(out _)) { }
                WarnOnce($"Analytics events could not be written to {Path}: {exception.Message}");
            }
        }
    }

    private void WriteQueued()
    {
        var stream = OpenForAppend();
        try
        {
            while (lines.Reader.TryRead(out var line))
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
