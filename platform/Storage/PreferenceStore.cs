using System.Text.Json;

namespace Deadrows.Platform;

/// <summary>
/// Whole numbers, decimals and texts by key, kept in one JSON file in the data folder. A key holds one
/// kind; reading it as another kind gives the default. Changes are written at the end of the frame
/// they were made in (and on shutdown). A file that cannot be read (damaged, a number beyond the float
/// range, not a regular file) is set aside and the store starts empty; one that cannot be set aside either
/// is left as it is and preferences stay in memory for the run. Nothing here throws to the game.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonSerializerOptions Indented = CreateOptions();
    private readonly LogWriter log;
    private readonly DiskOperations disk;
    private StoredPreferences stored = new();
    private bool dirty;
    private bool saveFailing;

    /// <summary>Loads the file now; <paramref name="disk"/> replaces the real disk in tests.</summary>
    public PreferenceStore(string? filePath, LogWriter log, DiskOperations? disk = null)
    {
        FilePath = filePath;
        this.log = log;
        this.disk = disk ?? DiskOperations.Default;
        Load();
    }

    /// <summary>The backing file; null keeps preferences in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The file could be neither read nor set aside, so this run keeps preferences in memory and leaves it alone.</summary>
    public bool KeptInMemory { get; private set; }

    public bool HasKey(string key) =>
        stored.Ints.ContainsKey(key) || stored.Floats.ContainsKey(key) || stored.Strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => stored.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => stored.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => stored.Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Remove(key);
        stored.Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        stored.Floats[key] = float.IsFinite(value) ? value : 0f;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        stored.Strings[key] = value ?? string.Empty;
    }

    public void DeleteKey(string key) => Remove(key);

    /// <summary>Every preference as one JSON text: what a recorded day could read, for its replay to read again.</summary>
    public string Snapshot() => JsonSerializer.Serialize(stored, Indented);

    /// <summary>Holds a <see cref="Snapshot"/> in memory in place of the preferences; false, nothing changed, for a text that is not one.</summary>
    public bool Restore(string snapshot)
    {
        try
        {
            var restored = JsonSerializer.Deserialize<StoredPreferences>(snapshot, Indented);
            if (restored is null) return false;
            restored.Normalize();
            stored = restored;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            return false;
        }
    }

    private void Remove(string key)
    {
        stored.Ints.Remove(key);
        stored.Floats.Remove(key);
        stored.Strings.Remove(key);
        dirty = true;
    }

    /// <summary>Writes pending changes now; a failed write is said once, kept pending and retried at the next save.</summary>
    public void Save()
    {
        if (!dirty || FilePath is null || KeptInMemory) return;
        try
        {
            disk.WriteAllText(FilePath, JsonSerializer.Serialize(stored, Indented));
            dirty = false;
            if (saveFailing) log.Info($"Preferences are saved again to {FilePath}.");
            saveFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            if (!saveFailing) log.Warning($"Could not save preferences to {FilePath} ({exception.Message}); the previous file is kept and saving goes on being tried.");
            saveFailing = true;
        }
    }

    private void Load()
    {
        if (FilePath is null || !FileEntries.Exists(FilePath)) return;
        try
        {
            stored = JsonSerializer.Deserialize<StoredPreferences>(disk.ReadAllText(FilePath), Indented)
                ?? throw new JsonException("the file holds null");
            stored.Normalize();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stored = new StoredPreferences();
            SetAside(exception.Message);
        }
    }

    private void SetAside(string reason)
    {
        try
        {
            var aside = disk.SetAside(FilePath!);
            log.Warning($"Preferences could not be read ({reason}); kept the file as {aside} and started with the defaults.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            KeptInMemory = true;
            log.Warning($"Preferences could not be read ({reason}) nor set aside ({exception.Message}); started with the defaults, " +
                $"kept in memory for this run so that {FilePath} stays as it is.");
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
        options.Converters.Add(new FiniteSingleJsonConverter());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>The file's shape: one map per kind.</summary>
    private sealed class StoredPreferences
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, float> Floats { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();

        public void Normalize()
        {
            Ints ??= new();
            Floats ??= new();
            Strings ??= new();
        }
    }
}
