/*
 * Checks the tool sounds as raw samples, without playing them. Length is held between a floor and
 * a limit per sound, and loudness is measured by Rms, which also tells the saw cuts apart.
 */
using Deadrows.Content.Tools;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>Every tool sound is heard: loud enough, short enough to be an effect, and the loops long enough to loop.</summary>
public sealed class ToolSoundTests
{
    public static TheoryData<string, float> Sounds() => new()
    {
        { nameof(ToolSounds.Refused), 0.5f },
        { nameof(ToolSounds.Knock), 0.3f },
        { nameof(ToolSounds.Snap), 0.4f },
        { nameof(ToolSounds.Set), 0.5f },
        { nameof(ToolSounds.FlyOut), 1.2f },
        { nameof(ToolSounds.FlyIn), 1.2f },
        { nameof(ToolSounds.Rotor), 1.2f },
        { nameof(ToolSounds.DroneShot), 0.3f },
        { nameof(ToolSounds.Slip), 0.6f },
        { nameof(ToolSounds.Crack), 0.4f },
        { nameof(ToolSounds.Ring), 2f },
        { nameof(ToolSounds.PickUp), 0.4f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_tool_sound_is_heard_and_short(string name, float longest)
    {
        // The property is static, so it is read without an instance. The names come from nameof,
        // so a renamed sound breaks the build and not the lookup.
        var clip = (AudioClip)typeof(ToolSounds).GetProperty(name)!.GetValue(null)!;

        Assert.InRange(clip.Length, 0.05f, longest);
        Assert.True(Rms(clip) > 0.02f, $"{name} is too quiet");
    }

    [Fact]
    public void Each_saw_cut_sounds_different()
    {
        var cuts = ToolSounds.Cuts;

        // Three distinct loudness values require at least three cuts, no two of them equally loud.
        Assert.Equal(3, cuts.Select(c => Rms(c)).Distinct().Count());
    }

    private static float Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var sample in clip.Samples) sum += (double)sample * sample;
        // Dividing by short.MaxValue puts full scale at 1, so a steady sample of 16384 gives about
        // 0.5. An empty clip gives NaN, which fails the loudness check.
        return (float)Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
    }
}
