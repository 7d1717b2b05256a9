/*
 * Checks that RandomAudio draws a clip from its list and plays it once its object is active.
 * Player builds each object, fills in the component's fields and returns the audio source, on
 * which the tests read the result after one frame.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class RandomAudioTests : HeadlessFixture
{
    private readonly List<AudioClip> groans = [TestObjects.Tone("Groan1"), TestObjects.Tone("Groan2"), TestObjects.Tone("Groan3")];

    [Fact]
    public void Each_plays_one_of_its_clips_when_first_active_and_every_clip_is_drawn()
    {
        // With an even draw among three clips, a given clip is missed by all 40 with a chance of
        // (2/3)^40, under one in ten million.
        var sources = Enumerable.Range(0, 40).Select(i => Player("Zombie" + i, groans)).ToList();

        Runner.RunFrames(1);

        Assert.All(sources, source => Assert.True(source.IsPlaying));
        Assert.Equal(groans.ToHashSet(), sources.Select(source => source.Clip!).ToHashSet());
    }

    [Fact]
    public void Without_clips_it_plays_nothing_and_says_so()
    {
        var lines = new List<string>();
        // Subscribed before the object is made, so a warning written during activation is caught
        // too.
        Runtime.Log.LineWritten += (level, text) => { if (level == LogLevel.Warning) lines.Add(text); };
        var source = Player("Silent", []);

        Runner.RunFrames(1);

        Assert.False(source.IsPlaying);
        Assert.Contains(lines, line => line.Contains("Silent", StringComparison.Ordinal));
    }

    private AudioSource Player(string name, List<AudioClip> clips)
    {
        var random = TestObjects.Activated<RandomAudio>(name, random =>
        {
            random.audioSource = random.GameObject.AddComponent<AudioSource>();
            // Off, so that a playing source is the work of RandomAudio and not of the source
            // itself.
            random.audioSource.PlayOnAwake = false;
            random.audios = clips;
        });
        return random.audioSource!;
    }
}
