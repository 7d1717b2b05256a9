namespace Deadrows.Platform;

/// <summary>Looks at what a path names without opening it.</summary>
public static class FileEntries
{
    private static bool nativeMissing;

    /// <summary>The kind of entry at a path, links followed.</summary>
    public static FileEntryKind KindOf(string path)
    {
        if (!OperatingSystem.IsWindows() && !nativeMissing)
        {
            try
            {
                return UnixFileStatus.KindOf(path);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // A runtime without the native layer: file attributes tell folders from files, not pipes.
                nativeMissing = true;
            }
        }
        return FromAttributes(path);
    }

    /// <summary>Whether anything at all has that name: a file, a folder, a pipe or a link, even a broken one.</summary>
    public static bool Exists(string path) => KindOf(path) != FileEntryKind.Missing;

    /// <summary>Flushes a folder's entries after a rename (Linux and macOS; Windows needs no such step); false when it could not.</summary>
    public static bool SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            return UnixFileStatus.SyncFolder(folder);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static FileEntryKind FromAttributes(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return Directory.Exists(path) ? FileEntryKind.Directory : FileEntryKind.Missing;
        return info.Attributes.HasFlag(FileAttributes.Device) ? FileEntryKind.Device : FileEntryKind.Regular;
    }
}
