/*
 * The sounds are judged from their raw samples, with no audio device. Rms stands for loudness and
 * the rate of sign changes stands for pitch, and both helpers read the clip that PlayerSounds
 * builds. The theory holds each sound to its own limits, and the last test compares the two.
 */
using Deadrows.Content.Survivor;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The survivor's warning sounds are heard: the heartbeat soft and low, the armour's break loud, bright and short.</summary>
public sealed class WarningSoundTests
{
    [Theory]
    [InlineData("Heartbeat", 0.2f, 0.6f, 0.01f, 300f)]
    [InlineData("ArmorBreak", 0.2f, 0.6f, 0.05f, 20000f)]
    public void A_warning_sound_is_heard_and_short(string name, float shortest, float longest, float quietest, float brightestBelow)
    {
        var clip = name == "Heartbeat" ? PlayerSounds.Heartbeat() : PlayerSounds.ArmorBreak();

        Assert.InRange(clip.Length, shortest, longest);
        Assert.True(Rms(clip) > quietest, $"{name} is too quiet ({Rms(clip):0.000})");
        // A plain tone changes sign twice a cycle, so half the rate approximates its frequency:
        // 600 crossings a second is about 300 Hz.
        Assert.InRange(ZeroCrossingsPerSecond(clip) / 2f, 20f, brightestBelow);
    }

    [Fact]
    public void The_armours_break_is_brighter_than_the_heartbeat() =>
        Assert.True(ZeroCrossingsPerSecond(PlayerSounds.ArmorBreak()) > 10f * ZeroCrossingsPerSecond(PlayerSounds.Heartbeat()));

    private static float Rms(AudioClip clip)
    {
        // Squares are summed as doubles so that a long clip neither overflows nor loses precision.
        // Dividing by short.MaxValue makes 1 full scale, so a limit of 0.01 means one percent of
        // it.
        var sum = 0.0;
        foreach (var sample in clip.Samples) sum += (double)sample * sample;
        return (float)Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
    }

    private static float ZeroCrossingsPerSecond(AudioClip clip)
    {
        var samples = clip.Samples;
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        return crossings / clip.Length;
    }
}
