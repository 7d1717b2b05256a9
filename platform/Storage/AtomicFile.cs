using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Deadrows.Platform;

/// <summary>
/// Writes files so that a crash or a full disk never leaves a half-written file: the text goes to a
/// temporary file beside the target (".name.&lt;32 hex&gt;.tmp"), is flushed to disk, renamed over the
/// target, and the folder is synced so the rename itself survives a power cut.
/// </summary>
public static partial class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Replaces the file's content; on failure the old file is untouched and the exception propagates.</summary>
    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The new content is complete either way; a folder that cannot be synced only loses the power-cut guarantee.
        FileEntries.SyncFolder(folder);
    }

    /// <summary>
    /// Moves whatever has a name that cannot be used (a damaged file, a folder, a pipe, a link) aside to
    /// "name.damaged-&lt;stamp&gt;", never over another entry, and returns the new path.
    /// </summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; FileEntries.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        var info = new FileInfo(path);
        // A folder, or a link to one, moves as a folder entry (the link itself, never what it points at).
        if (info.Exists is false && Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>Deletes the temporary files that interrupted saves left in a folder (only ours, by their name); returns how many.</summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!TemporaryName().IsMatch(Path.GetFileName(path)) || FileEntries.KindOf(path) != FileEntryKind.Regular) continue;
            if (TryDelete(path)) removed++;
        }
        return removed;
    }

    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex TemporaryName();

    private static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
