using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-prefs-").FullName;

    private string FilePath => Path.Combine(folder, "preferences.json");

    [Fact]
    public void Values_survive_a_restart_and_keep_their_kind()
    {
        var log = new LogWriter(null, LogLevel.Debug, false);
        var store = new PreferenceStore(FilePath, log);
        store.SetInt("audioListenerVolume", 1);
        store.SetFloat("volume", 0.25f);
        store.SetString("urlMoreGameClicked", "yes");
        store.Save();

        var again = new PreferenceStore(FilePath, log);
        Assert.Equal(1, again.GetInt("audioListenerVolume"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("yes", again.GetString("urlMoreGameClicked"));
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.False(again.HasKey("missing"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Ints\": {\"a\": \"text\"}}")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new LogWriter(null, LogLevel.Debug, false);

        var store = new PreferenceStore(FilePath, log);

        Assert.False(store.HasKey("a"));
        Assert.Equal(1, log.WarningCount);
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_runtime_writes_preferences_into_its_data_folder()
    {
        using (var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder }))
        {
            Preferences.SetInt("PlaygroundPetState_Dog", 1);
            runtime.Loop.Tick(0.02f);
        }
        using (GameRuntime.Create(RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder }))
        {
            Assert.Equal(1, Preferences.GetInt("PlaygroundPetState_Dog"));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
