/*
 * Checks that a volume chosen on a slider scales the sources of its own channel, leaves another
 * channel alone and is still there after a relaunch. Source builds a playing end with a base
 * level, Panel builds the slider bound to a channel, and what a source finally plays at is its
 * base level times the channel's volume.
 */
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>The music and effects volumes: stored, applied at once to their own channel only, kept across a relaunch.</summary>
public sealed class SoundVolumesTests : DataFolderFixture
{
    [Fact]
    public void Never_chosen_volumes_are_full()
    {
        var music = Source("Music", SoundChannel.Music, 0.8f);

        Assert.Equal(0.8f, music.Volume, 5);
        Assert.Equal(1f, SoundVolumes.Get(SoundChannel.Effects));
    }

    [Theory]
    [InlineData(SoundChannel.Music, SoundChannel.Effects)]
    [InlineData(SoundChannel.Ambience, SoundChannel.Music)]
    [InlineData(SoundChannel.Effects, SoundChannel.Ambience)]
    public void A_channel_s_slider_scales_that_channel_s_sources_only_and_the_choice_outlives_a_relaunch(SoundChannel channel, SoundChannel other)
    {
        var music = Source("Music", channel, 0.8f);
        var shot = Source("Shot", other, 1f);
        var slider = Panel(channel);
        var runner = new HeadlessRunner(Runtime);
        runner.RunFrames(1);

        new SimulatedClicks(Runtime, runner).PressTrack(slider, 0.25f);

        // The base level of 0.8 times the chosen 0.25 gives 0.2.
        Assert.Equal(0.2f, music.Volume, 2);
        Assert.Equal(1f, shot.Volume, 5);
        // A source made after the change must start out scaled, without the slider moving again.
        var later = Source("LaterMusic", channel, 1f);
        Assert.Equal(0.25f, later.Volume, 2);

        Relaunch();
        Assert.Equal(0.25f, SoundVolumes.Get(channel), 2);
        Assert.Equal(1f, SoundVolumes.Get(other));
        Assert.Equal(0.2f, Source("Music", channel, 0.8f).Volume, 2);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_out_of_range_are_kept_inside_it(float asked, float stored)
    {
        // -1 is raised to 0 and 3 lowered to 1. NaN has no nearest bound, and has to come back as
        // full volume.
        SoundVolumes.Set(SoundChannel.Effects, asked);

        Assert.Equal(stored, SoundVolumes.Get(SoundChannel.Effects));
    }

    private static AudioSource Source(string name, SoundChannel channel, float level)
    {
        var volume = TestObjects.Activated<ChannelVolume>(name, volume =>
        {
            volume.channel = channel;
            volume.audioSource = volume.GameObject.AddComponent<AudioSource>();
            volume.volume = level;
        });
        return volume.audioSource!;
    }

    /// <summary>
    /// The object names say "Music" whichever channel is passed; the channel field decides what the
    /// slider controls.
    /// </summary>
    private static Slider Panel(SoundChannel channel)
    {
        var canvas = UiFactory.CreateCanvas("SettingCanvas");
        var slider = UiFactory.CreateSlider(canvas.Transform, "Music", new Vector2(400f, 40f), new UiTheme());
        TestObjects.Activated<ChannelVolumeSetting>("MusicSetting", setting =>
        {
            setting.channel = channel;
            setting.slider = slider;
        });
        return slider;
    }
}
