namespace Deadrows;

/// <summary>
/// The replays of the data folder's "Replays/": one file per day, written atomically, the last
/// <see cref="Kept"/> kept (the oldest removed). A file that cannot be read as a replay is set aside
/// ("name.damaged-&lt;stamp&gt;") like a damaged record and reads as none. Without a data folder
/// (tests, tools) the replays are kept in memory.
/// </summary>
public sealed class ReplayStore : EngineModule
{
    public const string FolderName = "Replays";
    public const string Extension = ".replay";
    public const int Kept = 20;

    /// <summary>A day of three minutes takes well under 100 KB, an hour in the sandbox a few MB; a file past this is not a replay.</summary>
    public const int MaximumBytes = BoundedFile.DataFileLimit;

    private readonly SortedDictionary<string, string> memory = new(StringComparer.Ordinal);
    private int written;

    /// <summary>The folder on disk, or null when replays are kept in memory.</summary>
    public string? Folder => Runtime.DataDirectory is { } data ? Path.Combine(data, FolderName) : null;

    /// <summary>The replays' names, oldest first.</summary>
    public IReadOnlyList<string> Names()
    {
        if (Folder is not { } folder) return memory.Keys.ToList();
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, "*" + Extension).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The newest replay's name, or null when there is none.</summary>
    public string? Latest => Names() is { Count: > 0 } names ? names[^1] : null;

    /// <summary>The full path of a kept replay (its name alone when kept in memory).</summary>
    public string PathOf(string name) => Folder is { } folder ? Path.Combine(folder, name) : name;

    /// <summary>Writes a replay under a new name and removes the oldest past <see cref="Kept"/>; null, with a warning, when it could not be written. Never throws.</summary>
    public string? Save(ReplayFile replay)
    {
        var name = NewName();
        var text = JsonRecords.ToJson(replay);
        try
        {
            if (Folder is null) memory[name] = text;
            else AtomicFile.WriteAllText(PathOf(name), text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the day's replay ({exception.Message}); the game goes on without it.");
            return null;
        }
        RemoveOldest();
        return name;
    }

    /// <summary>A kept replay by name; null when there is none or it is damaged (then it is set aside).</summary>
    public ReplayFile? Load(string name) => Load(name, out _);

    /// <summary>A kept replay by name; null when there is none, or when it is damaged (<paramref name="damaged"/>; then it is set aside).</summary>
    public ReplayFile? Load(string name, out bool damaged)
    {
        damaged = false;
        if (!IsReplayName(name)) return null;
        string text;
        try
        {
            if (Folder is null)
            {
                if (!memory.TryGetValue(name, out var kept)) return null;
                text = kept;
            }
            else
            {
                if (!File.Exists(PathOf(name))) return null;
                text = BoundedFile.ReadAllText(PathOf(name), MaximumBytes);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAside(name, "it cannot be read: " + exception.Message);
            damaged = true;
            return null;
        }
        var replay = ReplayReading.Parse(text, out var problem);
        if (replay is null) SetAside(name, problem);
        damaged = replay is null;
        return replay;
    }

    /// <summary>Moves a damaged replay aside, never deleting it; in memory it is dropped from the list.</summary>
    public void SetAside(string name, string reason)
    {
        try
        {
            if (Folder is null)
            {
                if (memory.Remove(name, out var text)) memory[name + ".damaged"] = text;
                Log.Warning($"The replay {name} cannot be used ({reason}); kept it aside.");
                return;
            }
            var aside = AtomicFile.SetAside(PathOf(name));
            Log.Warning($"The replay {PathOf(name)} cannot be used ({reason}); kept it as {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay {PathOf(name)} cannot be used ({reason}) and could not be set aside ({exception.Message}).");
        }
    }

    /// <summary>Only names this store gives out: a name never leads out of the folder.</summary>
    public static bool IsReplayName(string name) =>
        name.EndsWith(Extension, StringComparison.Ordinal) && name == Path.GetFileName(name) && !name.StartsWith('.');

    private string NewName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        var names = Names();
        // Later names sort later, even for two days recorded within the same millisecond.
        var name = $"{stamp}-{written++:D4}{Extension}";
        while (names.Contains(name)) name = $"{stamp}-{written++:D4}{Extension}";
        return name;
    }

    private void RemoveOldest()
    {
        var names = Names();
        for (var i = 0; i < names.Count - Kept; i++)
        {
            try
            {
                if (Folder is null) memory.Remove(names[i]);
                else File.Delete(PathOf(names[i]));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the old replay {names[i]}: {exception.Message}");
            }
        }
    }
}
