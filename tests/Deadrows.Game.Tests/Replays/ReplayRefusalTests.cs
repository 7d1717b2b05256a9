/*
 * One runtime per test works on a real temporary folder. The refusal theory records a short valid
 * day, overwrites its file with a spoiled text, asks ReplayWatch to play it and checks the answer,
 * the scene, the records and where the file went. The other test covers how many replays
 * ReplayStore keeps.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Replays;

/// <summary>Replays that cannot be played: refused with their message, set aside when kept, the records and the screen untouched.</summary>
public sealed class ReplayRefusalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-replay-refused-").FullName;
    private readonly GameRuntime runtime;

    public ReplayRefusalTests()
    {
        runtime = GameRuntime.Create(RuntimeOptions.ForTests(3) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        // Marking the story as done and saving it lets the recorded day open without the first
        // day's story, and puts a campaign record on disk to compare.
        DO.Campaign.storyDone = 1;
        DO.SaveCampaign();
    }

    public void Dispose()
    {
        // The runtime works in the folder, so it goes first.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row turns a good replay into the text to write in its place. Most change one field and
    /// leave the rest valid, so the refusal can be traced to that field. The last row enciphers its
    /// campaign properly, so that it is the day number that gets refused and not the cipher.
    /// </summary>
    public static TheoryData<string, Func<ReplayFile, string>, ReplayRefusal> Spoiled => new()
    {
        { "another version", replay => JsonRecords.ToJson(replay with { version = "0.9.0" }), ReplayRefusal.ReplayOtherVersion },
        { "not JSON", _ => "Salted__ and then nothing", ReplayRefusal.ReplayDamaged },
        { "a path for a scene", replay => JsonRecords.ToJson(replay with { scene = "../../../etc/passwd" }), ReplayRefusal.ReplayDamaged },
        { "a scene that is not a day", replay => JsonRecords.ToJson(replay with { scene = "CampaignShop" }), ReplayRefusal.ReplayDamaged },
        { "an all-zero seed", replay => JsonRecords.ToJson(replay with { seed = [0, 0, 0, 0] }), ReplayRefusal.ReplayDamaged },
        { "cut input", replay => JsonRecords.ToJson(replay with { frames = replay.frames[..(replay.frames.Length / 2)] }), ReplayRefusal.ReplayDamaged },
        { "a record that is not enciphered", replay => JsonRecords.ToJson(replay with { campaign = "{\"day\":3}" }), ReplayRefusal.ReplayDamaged },
        { "a day below 1", replay => JsonRecords.ToJson(replay with { campaign = SaveLoad.Encrypt("{\"day\":0}") }), ReplayRefusal.ReplayDamaged },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_spoiled_replay_is_refused_set_aside_and_the_game_stays_where_it_was(string spoiling, Func<ReplayFile, string> spoil, ReplayRefusal expected)
    {
        var store = runtime.Module<ReplayStore>();
        var name = RecordAShortDay(store);
        File.WriteAllText(store.PathOf(name), spoil(store.Load(name)!));
        // Taken after the recording, so that the short day's own saves are not counted against the
        // refusal.
        var before = RecordBytes();

        var refusal = runtime.Module<ReplayWatch>().Watch(name, DayScenes.Main);
        // A few frames give a wrongly accepted replay time to change the scene.
        new HeadlessRunner(runtime, 1f / 60f).RunFrames(3);

        Assert.Equal(expected, refusal);
        Assert.False(runtime.Module<ReplayWatch>().IsWatching, spoiling);
        Assert.Equal(DayScenes.Main, runtime.Scenes.ActiveSceneName);
        Assert.Equal(before, RecordBytes());
        // Damaged replays are kept aside, never deleted; one from another version is a good file and stays.
        var aside = Directory.EnumerateFiles(store.Folder!, name + ".damaged-*").Count();
        // A damaged replay leaves one renamed copy and nothing under its old name; one from
        // another version leaves no copy and keeps its name.
        Assert.Equal(expected == ReplayRefusal.ReplayDamaged ? 1 : 0, aside);
        Assert.Equal(expected == ReplayRefusal.ReplayOtherVersion, File.Exists(store.PathOf(name)));
        // The enum member's name is the translation key, so renaming a refusal means renaming its
        // text too.
        Assert.NotEmpty(Localization.Translate(expected.ToString(), string.Empty));
    }

    [Fact]
    public void The_store_keeps_the_last_twenty_days_and_removes_the_oldest()
    {
        var store = runtime.Module<ReplayStore>();
        // ToList makes the saves happen here, in order, before the store is asked. If Kept is 20,
        // 23 are saved and the first three must be gone.
        var names = Enumerable.Range(0, ReplayStore.Kept + 3).Select(_ => store.Save(new ReplayFile { version = "x" })!).ToList();

        Assert.Equal(names.Skip(3), store.Names());
        Assert.Equal(names[^1], store.Latest);
    }

    /// <summary>
    /// Leaving the day for the main menu closes the recording, so Latest is read only after that
    /// scene change has had its frames.
    /// </summary>
    private string RecordAShortDay(ReplayStore store)
    {
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(DayScenes.Campaign);
        runner.RunFrames(30);
        runtime.Scenes.LoadScene(DayScenes.Main);
        runner.RunFrames(2);
        return store.Latest!;
    }

    /// <summary>
    /// The search stays at the top level and takes only .data files, so replays and copies set
    /// aside do not affect the comparison.
    /// </summary>
    private Dictionary<string, byte[]> RecordBytes() =>
        Directory.EnumerateFiles(folder, "*.data").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
