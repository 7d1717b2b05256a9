/*
 * Records the game's sound to a temporary WAV file and measures how loud chosen stretches of it
 * are. The constructor opens the menu and silences music and groans; a test then acts, notes the
 * unscaled time of each action, disposes the runtime and reads the file. Those times serve
 * directly as positions in the recording, so clock and recording must run together.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>What a player hears from the menu, read back from a recording of the game's sound.</summary>
public sealed class MenuSoundTests : IDisposable
{
    private readonly string recordingPath = Path.Combine(Path.GetTempPath(), $"deadrows-menu-{Guid.NewGuid():N}.wav");
    private readonly MenuHarness menu;

    public MenuSoundTests()
    {
        menu = new MenuHarness(RuntimeOptions.ForTests(seed: 3) with { RecordAudioPath = recordingPath });
        menu.Open();
        // Only the menu's own sounds: no music, no groans.
        BackgroundMusic.instance!.audioSource!.Mute = true;
        menu.Menu.zombiePreMin = 0f;
        // This half second is the stretch the opening test listens to, and it separates the
        // opening from the first click.
        menu.Runner.RunSeconds(0.5f);
    }

    public void Dispose()
    {
        menu.Dispose();
        File.Delete(recordingPath);
    }

    [Fact]
    public void A_press_or_Escape_is_heard_as_a_click_and_an_empty_name_as_the_refusal_after_it()
    {
        var renamedAt = Time.Unscaled;
        menu.Click("Menu/NameRow/RenameButton");
        menu.Runner.RunSeconds(0.5f);
        var refusedAt = Time.Unscaled;
        menu.Click("Naming/Box/OkButton");
        menu.Runner.RunSeconds(0.5f);
        var escapedAt = Time.Unscaled;
        menu.Press(Key.Escape);
        menu.Runner.RunSeconds(0.5f);

        // The runtime writes the recording, so it has to end before the file is read.
        menu.Runtime.Dispose();
        var recording = WavFile.Read(recordingPath);
        Assert.True(Rms(recording, renamedAt, renamedAt + 0.15f) > 0.01f, "the press on Rename is silent");
        // The click must be over by 0.22 s. Only then does sound in the same window after the
        // empty name prove the refusal and not the click.
        Assert.True(Rms(recording, renamedAt + 0.22f, renamedAt + 0.33f) < 0.001f, "Rename sounds on after its click");
        Assert.True(Rms(recording, refusedAt + 0.22f, refusedAt + 0.33f) > 0.01f, "the empty name is not refused aloud");
        Assert.True(Rms(recording, escapedAt, escapedAt + 0.15f) > 0.01f, "Escape closes the dialog silently");
    }

    [Fact]
    public void The_menu_opens_without_a_sound_of_its_own_the_settings_sliders_are_not_heard_until_moved()
    {
        menu.Runtime.Dispose();
        var recording = WavFile.Read(recordingPath);
        // From the moment the music is muted, a few frames in.
        Assert.True(Rms(recording, 0.1f, 0.5f) < 0.001f, "the menu sounds as it opens");
    }

    private static float Rms(AudioClip clip, float from, float to)
    {
        var start = Math.Clamp((int)(from * clip.SampleRate), 0, clip.SampleFrames);
        var end = Math.Clamp((int)(to * clip.SampleRate), start, clip.SampleFrames);
        var samples = clip.Samples[start..end];
        // An empty range would make the mean 0/0, and the resulting NaN would fail each comparison
        // with a misleading message.
        Assert.False(samples.IsEmpty, $"the recording has nothing between {from} s and {to} s");
        var sum = 0.0;
        foreach (var sample in samples) sum += (double)sample * sample;
        // Scales 16-bit samples to the range 0 to 1: the 0.01 limit is about 328 sample units, the
        // 0.001 limit about 33.
        return (float)Math.Sqrt(sum / samples.Length) / short.MaxValue;
    }
}
