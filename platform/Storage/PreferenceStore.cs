using System.Text.Json;

namespace Deadrows.Platform;

/// <summary>
/// Whole numbers, decimals and texts by key, kept in one JSON file in the data folder. A key holds one
/// kind; reading it as another kind gives the default. Changes are written at the end of the frame
/// they were made in (and on shutdown). A file that cannot be read is set aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly LogWriter log;
    private StoredPreferences stored = new();
    private bool dirty;

    public PreferenceStore(string? filePath, LogWriter log)
    {
        FilePath = filePath;
        this.log = log;
        Load();
    }

    /// <summary>The backing file; null keeps preferences in memory only.</summary>
    public string? FilePath { get; }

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

    private void Remove(string key)
    {
        stored.Ints.Remove(key);
        stored.Floats.Remove(key);
        stored.Strings.Remove(key);
        dirty = true;
    }

    /// <summary>Writes pending changes now; a failed write is logged and retried at the next save.</summary>
    public void Save()
    {
        if (!dirty || FilePath is null) return;
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(stored, Indented));
            dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save preferences to {FilePath}: {exception.Message}");
        }
    }

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        try
        {
            stored = JsonSerializer.Deserialize<StoredPreferences>(File.ReadAllText(FilePath))
                ?? throw new JsonException("the file holds null");
            stored.Normalize();
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            stored = new StoredPreferences();
            var aside = AtomicFile.SetAside(FilePath);
            log.Warning($"Preferences could not be read ({exception.Message}); kept the file as {aside} and started afresh.");
        }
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
