namespace Deadrows;

/// <summary>
/// Plays a kept day back: the day scene is built again from the replay's records and generator state and
/// fed the recorded input (see <see cref="ReplayModule"/>). While it plays nothing is saved, deleted,
/// posted or reported; when it ends or the viewer leaves, the records are read again from disk and the
/// game goes on at the scene it was asked to (or quits, for a replay run from the command line).
/// </summary>
public sealed class ReplayWatch : EngineModule
{
    private ReplayFile? pending;
    private (PlayerModel, CampaignModel, PlaygroundModel) pendingRecords;
    private string? leaveTo;
    private string viewerPreferences = string.Empty;
    private bool ending;

    /// <summary>From the moment a replay is asked for until the game has left it.</summary>
    public bool IsWatching
    {
        get => SaveOptions.Current.watchingReplay;
        private set => SaveOptions.Current.watchingReplay = value;
    }

    /// <summary>How the last replay went: the recorded end beside the replayed one.</summary>
    public ReplayOutcome? Outcome { get; private set; }

    private ReplayModule Replay => Runtime.Module<ReplayModule>();

    protected override void Initialize()
    {
        Runtime.Scenes.SceneLeaving += OnSceneLeaving;
        Runtime.Scenes.SceneBuilding += OnSceneBuilding;
        Replay.PlaybackEnded += OnPlaybackEnded;
        Replay.StatusText = ReplayStatusText.Of;
    }

    /// <summary>Plays a replay of the store by name; then goes to <paramref name="leaveToScene"/>, or quits when it is null.</summary>
    public ReplayRefusal Watch(string name, string? leaveToScene)
    {
        var replay = Runtime.Module<ReplayStore>().Load(name, out var damaged);
        if (replay is not null) return Watch(replay, leaveToScene, name);
        return damaged ? ReplayRefusal.ReplayDamaged : ReplayRefusal.ReplayMissing;
    }

    /// <summary>Plays a replay read from a file anywhere (the command line); it is only read, never moved.</summary>
    public ReplayRefusal WatchFile(string path, string? leaveToScene)
    {
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, ReplayStore.MaximumBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay {path} cannot be read: {exception.Message}");
            return ReplayRefusal.ReplayMissing;
        }
        var replay = ReplayReading.Parse(text, out var problem);
        if (replay is not null) return Watch(replay, leaveToScene, null);
        Log.Warning($"The replay {path} cannot be played: {problem.TrimEnd('.')}.");
        return ReplayRefusal.ReplayDamaged;
    }

    private ReplayRefusal Watch(ReplayFile replay, string? leaveToScene, string? storeName)
    {
        if (IsWatching) return ReplayRefusal.None;
        if (replay.version != Application.Version)
        {
            Log.Info($"The replay was recorded by version {replay.version}; this is {Application.Version}, so it is not played.");
            return ReplayRefusal.ReplayOtherVersion;
        }
        var records = ReplayReading.Records(replay, out var problem);
        if (records is null || !Playable(replay.Take, ref problem))
        {
            if (storeName is not null) Runtime.Module<ReplayStore>().SetAside(storeName, problem);
            else Log.Warning($"The replay cannot be played: {problem.TrimEnd('.')}.");
            return ReplayRefusal.ReplayDamaged;
        }
        // A day under way (the game-over screen) is kept before its scene goes.
        Runtime.Module<DayRecorder>().Keep();
        pending = replay;
        pendingRecords = records.Value;
        leaveTo = leaveToScene;
        IsWatching = true;
        Outcome = null;
        Runtime.Scenes.LoadScene(replay.scene);
        return ReplayRefusal.None;
    }

    private static bool Playable(ReplayTake take, ref string problem)
    {
        try
        {
            ReplayModule.Check(take);
            return true;
        }
        catch (InvalidDataException exception)
        {
            problem = exception.Message;
            return false;
        }
    }

    private void OnSceneLeaving(string from, string to)
    {
        if (Replay.IsPlaying && DayRecorder.IsDayScene(from) && Outcome is { Replayed: null } outcome)
            Outcome = outcome with { Replayed = DaySummary.Of(Runtime.Module<DayState>()) };
    }

    private void OnSceneBuilding(string scene)
    {
        if (ending)
        {
            // The replay's scenes are gone: the game goes on from the records on disk.
            ending = false;
            StopWatching();
            return;
        }
        if (pending is not { } replay || scene != replay.scene) return;
        pending = null;
        viewerPreferences = Runtime.Preferences.Snapshot();
        if (replay.preferences.Length > 0 && !Runtime.Preferences.Restore(replay.preferences))
            Log.Warning("The replay's preferences cannot be read; the day plays with the viewer's own.");
        Runtime.Random.RestoreState(replay.seed);
        DO.Hold(pendingRecords.Item1, pendingRecords.Item2, pendingRecords.Item3);
        Replay.StartPlayback(replay.Take);
        Outcome = new ReplayOutcome(replay.frameCount, replay.end, null, ReplayEnd.Finished);
    }

    private void StopWatching()
    {
        IsWatching = false;
        DO.ForgetLoaded();
        if (viewerPreferences.Length > 0) Runtime.Preferences.Restore(viewerPreferences);
        viewerPreferences = string.Empty;
    }

    private void OnPlaybackEnded(ReplayEnd reason)
    {
        if (!IsWatching) return;
        // Played to its end inside the day (the game closed mid-day when it was recorded): the end is where it stands.
        if (Outcome is { Replayed: null } outcome) Outcome = outcome with { Replayed = DaySummary.Of(Runtime.Module<DayState>()) };
        Outcome = Outcome! with { End = reason };
        if (leaveTo is null)
        {
            StopWatching();
            Runtime.Quit();
            return;
        }
        ending = true;
        Runtime.Scenes.LoadScene(leaveTo);
    }
}
