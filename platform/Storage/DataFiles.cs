namespace Deadrows.Platform;

/// <summary>
/// Files of the data folder by plain file name ("Campaign.data"): on disk in the runtime's data folder,
/// or kept in memory when the runtime has no folder (tests). Writes are atomic (see <see cref="AtomicFile"/>);
/// reads take only regular files of at most 16 MB and never block (see <see cref="BoundedFile"/>).
/// Reach it with <c>GameRuntime.Current.Module&lt;DataFiles&gt;()</c>.
/// </summary>
public sealed class DataFiles : EngineModule
{
    private readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);

    /// <summary>The data folder, or null when files are kept in memory.</summary>
    public string? Folder => Runtime.DataDirectory;

    /// <summary>How files reach the disk; tests replace it to play a full disk or a file that cannot be moved.</summary>
    public DiskOperations Disk { get; set; } = DiskOperations.Default;

    /// <summary>The full path of a file of the data folder (just its name when kept in memory).</summary>
    public string PathOf(string fileName)
    {
        CheckName(fileName);
        return Folder is { } folder ? Path.Combine(folder, fileName) : fileName;
    }

    /// <summary>What has that name in the data folder, links followed (found without opening it).</summary>
    public FileEntryKind KindOf(string fileName)
    {
        if (Folder is null) return memory.ContainsKey(Checked(fileName)) ? FileEntryKind.Regular : FileEntryKind.Missing;
        return FileEntries.KindOf(PathOf(fileName));
    }

    /// <summary>Whether anything has that name: a file, or a folder, pipe or link that cannot be read as one.</summary>
    public bool Exists(string fileName) => KindOf(fileName) != FileEntryKind.Missing;

    /// <summary>
    /// The whole text of a file (UTF-8); throws <see cref="FileNotFoundException"/> when it does not exist and
    /// <see cref="IOException"/> when it is not a regular file or holds more than 16 MB. Never blocks.
    /// </summary>
    public string ReadAllText(string fileName)
    {
        if (Folder is not null) return Disk.ReadAllText(PathOf(fileName));
        return memory.TryGetValue(Checked(fileName), out var text) ? text : throw new FileNotFoundException("No such data file.", fileName);
    }

    /// <summary>Replaces a file's text atomically (UTF-8, no byte-order mark); on failure the old file is untouched and the exception propagates.</summary>
    public void WriteAllText(string fileName, string text)
    {
        if (Folder is null) memory[Checked(fileName)] = text;
        else Disk.WriteAllText(PathOf(fileName), text);
    }

    /// <summary>Deletes a file; false when there was none.</summary>
    public bool Delete(string fileName)
    {
        if (Folder is null) return memory.Remove(Checked(fileName));
        var path = PathOf(fileName);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Moves whatever has that name aside to "name.damaged-&lt;stamp&gt;" (never over another entry) and returns its new path.</summary>
    public string SetAside(string fileName)
    {
        if (Folder is not null) return Disk.SetAside(PathOf(fileName));
        var text = ReadAllText(fileName);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{fileName}.damaged-{stamp}";
        for (var n = 2; memory.ContainsKey(target); n++) target = $"{fileName}.damaged-{stamp}-{n}";
        memory.Remove(fileName);
        memory[target] = text;
        return target;
    }

    /// <summary>The names of the files kept in memory, or of the files in the data folder.</summary>
    public IReadOnlyList<string> FileNames() =>
        Folder is null
            ? memory.Keys.Order(StringComparer.Ordinal).ToList()
            : Directory.EnumerateFiles(Folder).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal).ToList();

    private static string Checked(string fileName)
    {
        CheckName(fileName);
        return fileName;
    }

    // Names come from the game, but a name that leaves the folder must never reach the disk.
    private static void CheckName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || fileName.IndexOfAny(['/', '\\', '\0']) >= 0 || Path.IsPathRooted(fileName))
            throw new ArgumentException($"'{fileName}' is not a plain file name of the data folder.", nameof(fileName));
    }
}
