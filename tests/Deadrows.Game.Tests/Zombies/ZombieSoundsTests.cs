/*
 * Checks that a voice's clips are made lazily, one at a time, and that asking for them again gives
 * the same samples.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>A kind's sounds cost nothing until the street first hears them.</summary>
public sealed class ZombieSoundsTests
{
    [Fact]
    public void A_voice_s_clips_are_synthesized_one_by_one_when_first_needed_and_each_keeps_its_sound()
    {
        var voice = ZombieVoices.Brute;
        var clips = ZombieSounds.Groans(voice).Concat(ZombieSounds.Bites(voice)).Concat(ZombieSounds.Hurts(voice)).Concat(ZombieSounds.Hits(voice)).ToList();
        Assert.Equal(6, clips.Count);
        Assert.All(clips, clip => Assert.False(clip.IsMade));

        var groan = clips[0];
        // Reading Length is what makes the clip, so the check that none of the six is made has to
        // come before it.
        Assert.InRange(groan.Length, (float)voice.Length - 0.05f, (float)voice.Length + 0.05f);

        Assert.True(groan.IsMade);
        Assert.All(clips.Skip(1), clip => Assert.False(clip.IsMade));
        Assert.Equal(voice.Name + "Groan1", groan.Name);
        Assert.InRange(groan.Peak, 0.05f, 1f);
        Assert.Equal(ZombieSounds.Groans(voice)[0].Samples.ToArray(), groan.Samples.ToArray());
    }
}
