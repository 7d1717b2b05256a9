using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class RandomAudioTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    private readonly List<AudioClip> groans = [TestSounds.Tone("Groan1"), TestSounds.Tone("Groan2"), TestSounds.Tone("Groan3")];

    [Fact]
    public void Each_plays_one_of_its_clips_when_first_active_and_every_clip_is_drawn()
    {
        var sources = Enumerable.Range(0, 40).Select(i => Player("Zombie" + i, groans)).ToList();

        new HeadlessRunner(runtime).RunFrames(1);

        Assert.All(sources, source => Assert.True(source.IsPlaying));
        Assert.Equal(groans.ToHashSet(), sources.Select(source => source.Clip!).ToHashSet());
    }

    [Fact]
    public void Without_clips_it_plays_nothing_and_says_so()
    {
        var lines = new List<string>();
        runtime.Log.LineWritten += (level, text) => { if (level == LogLevel.Warning) lines.Add(text); };
        var source = Player("Silent", []);

        new HeadlessRunner(runtime).RunFrames(1);

        Assert.False(source.IsPlaying);
        Assert.Contains(lines, line => line.Contains("Silent", StringComparison.Ordinal));
    }

    private AudioSource Player(string name, List<AudioClip> clips)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var random = go.AddComponent<RandomAudio>();
        random.audioSource = source;
        random.audios = clips;
        go.SetActive(true);
        return source;
    }

    public void Dispose() => runtime.Dispose();
}
