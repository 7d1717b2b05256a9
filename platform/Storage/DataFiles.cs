namespace Deadrows.Platform;

/// <summary>
/// Files of the data folder by plain file name ("Campaign.data"): on disk in the runtime's data folder,
/// or kept in memory when the runtime has no folder (tests). Writes are atomic (see <see cref="AtomicFile"/>).
/// Reach it with <c>GameRuntime.Current.Module&lt;DataFiles&gt;()</c>.
/// </summary>
public sealed class DataFiles : EngineModule
{
    private readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);

    /// <summary>The data folder, or null when files are kept in memory.</summary>
    public string? Folder => Runtime.DataDirectory;

    /// <summary>The full path of a file of the data folder (just its name when kept in memory).</summary>
    public string PathOf(string fileName)
    {
        CheckName(fileName);
        return Folder is { } folder ? Path.Combine(folder, fileName) : fileName;
    }

    /// <summary>Whether the data folder holds a file of that name.</summary>
    public bool Exists(string fileName) => Folder is null ? memory.ContainsKey(Checked(fileName)) : File.Exists(PathOf(fileName));

    /// <summary>The whole text of a file (UTF-8); throws <see cref="FileNotFoundException"/> when it does not exist.</summary>
    public string ReadAllText(string fileName)
    {
        if (Folder is not null) return File.ReadAllText(PathOf(fileName));
        return memory.TryGetValue(Checked(fileName), out var text) ? text : throw new FileNotFoundException("No such data file.", fileName);
    }

    /// <summary>Replaces a file's text atomically (UTF-8, no byte-order mark); on failure the old file is untouched and the exception propagates.</summary>
    public void WriteAllText(string fileName, string text)
    {
        if (Folder is null) memory[Checked(fileName)] = text;
        else AtomicFile.WriteAllText(PathOf(fileName), text);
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

    /// <summary>Moves a damaged file aside to "name.damaged-&lt;stamp&gt;" (never over another file) and returns its new path.</summary>
    public string SetAside(string fileName)
    {
        if (Folder is not null) return AtomicFile.SetAside(PathOf(fileName));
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
