namespace Deadrows;

/// <summary>
/// Records every campaign and sandbox day: when a day scene is about to be built it keeps the generator's
/// state, the three records and how the loop stands, and the input layer records each frame from then on;
/// when the day scene is left (or the game closes, or its replay is asked for at game over) the day is
/// kept in the <see cref="ReplayStore"/> with how it stood at its end. Nothing is recorded while a replay plays.
/// </summary>
public sealed class DayRecorder : EngineModule
{
    private string? recordingScene;
    private uint[] seed = [];
    private (string Player, string Campaign, string Playground) records;
    private string recordedUtc = string.Empty;
    private string preferences = string.Empty;

    public bool IsRecording => recordingScene is not null;

    /// <summary>The name of the replay kept last this run, or null.</summary>
    public string? LastKept { get; private set; }

    private ReplayModule Replay => Runtime.Module<ReplayModule>();

    protected override void Initialize()
    {
        Runtime.Scenes.SceneLeaving += OnSceneLeaving;
        Runtime.Scenes.SceneBuilding += OnSceneBuilding;
    }

    protected override void Shutdown() => Keep();

    /// <summary>Ends the day's recording now and keeps it; the name kept, or null when nothing was recorded.</summary>
    public string? Keep()
    {
        if (recordingScene is not { } scene) return null;
        recordingScene = null;
        var take = Replay.StopRecording();
        if (take is null) return null;
        var replay = new ReplayFile
        {
            version = Application.Version,
            scene = scene,
            recordedUtc = recordedUtc,
            seed = seed,
            player = records.Player,
            campaign = records.Campaign,
            playground = records.Playground,
            preferences = preferences,
            start = take.Start,
            frameCount = take.FrameCount,
            frames = take.Frames,
            end = DaySummary.Of(Runtime.Module<DayState>()),
        };
        LastKept = Runtime.Module<ReplayStore>().Save(replay) ?? LastKept;
        return LastKept;
    }

    private void OnSceneLeaving(string from, string to)
    {
        if (recordingScene == from) Keep();
    }

    private void OnSceneBuilding(string scene)
    {
        if (Runtime.Module<ReplayWatch>().IsWatching || !IsDayScene(scene)) return;
        Keep();
        seed = Runtime.Random.SaveState();
        try
        {
            records = (SaveLoad.Encrypt(JsonRecords.ToJson(DO.Player)), SaveLoad.Encrypt(JsonRecords.ToJson(DO.Campaign)),
                SaveLoad.Encrypt(JsonRecords.ToJson(DO.Playground)));
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning($"The day is not recorded: its records cannot be kept ({exception.Message}).");
            return;
        }
        preferences = Runtime.Preferences.Snapshot();
        recordedUtc = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        Replay.StartRecording();
        recordingScene = scene;
    }

    public static bool IsDayScene(string scene) => scene is DayScenes.Campaign or DayScenes.Playground;
}
