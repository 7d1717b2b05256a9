/*
 * Follows the single music object as scenes load and time passes. The scene sets whether the music
 * is active, and the volume then moves by 0.1 a second towards the default volume or towards
 * silence. The tests load scenes or set these fields directly, run the clock, and read the volume.
 */
using Deadrows.Content.Menu;
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>The menu music: one object across scenes, switched off by the day scenes, fading at 0.1 a second.</summary>
public sealed class BackgroundMusicTests : IDisposable
{
    private readonly MenuHarness menu = new MenuHarness().Open();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// The instance is looked up on every use, so a test would notice if a scene load replaced it.
    /// </summary>
    private static BackgroundMusic Music => BackgroundMusic.instance ?? throw new InvalidOperationException("No music plays.");

    [Fact]
    public void Returning_to_the_menu_never_starts_a_second_music()
    {
        var first = Music;

        for (var visit = 0; visit < 3; visit++)
        {
            menu.Runtime.Scenes.LoadScene(MainMenu.CampaignGameScene);
            menu.Runner.RunFrames(5);
            menu.Runtime.Scenes.LoadScene(MainScene.Name);
            menu.Runner.RunFrames(5);
        }

        Assert.Same(first, Music);
        Assert.Single(EngineObject.FindObjectsOfType<BackgroundMusic>());
        // Counting the sources that play the loop also catches a second one outside the music
        // object.
        var playing = EngineObject.FindObjectsOfType<AudioSource>().Where(source => source.Clip == MenuMusic.Loop && source.IsPlaying);
        Assert.Same(first.audioSource, Assert.Single(playing));
        Assert.True(first.audioSource!.Loop);
    }

    /// <summary>
    /// Five seconds at 0.1 a second move the volume by 0.5 and ten cover the whole way. The
    /// twelve-second rows show that it stops at 0 and at the default volume of 1 instead of running
    /// past.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 5f, 0.5f)]
    [InlineData(false, 1f, 10f, 0f)]
    [InlineData(false, 1f, 12f, 0f)]
    [InlineData(true, 0f, 5f, 0.5f)]
    [InlineData(true, 0f, 10f, 1f)]
    [InlineData(true, 0f, 12f, 1f)]
    public void The_music_fades_over_ten_seconds_and_stops_at_its_ends(bool active, float from, float seconds, float volume)
    {
        Music.defaultVolume = 1f;
        Music.audioSource!.Volume = from;
        Music.active = active;

        menu.Runner.RunSeconds(seconds);

        Assert.Equal(volume, Music.audioSource.Volume, 2);
    }

    [Fact]
    public void A_day_fades_the_music_out_and_the_menu_back_in()
    {
        menu.Runtime.Scenes.LoadScene(MainMenu.CampaignGameScene);
        menu.Runner.RunSeconds(3f);
        Assert.False(Music.active);
        // The level reached after three seconds is the mark the returning music must rise above.
        var faded = Music.audioSource!.Volume;

        menu.Runtime.Scenes.LoadScene(MainScene.Name);
        menu.Runner.RunSeconds(1f);

        Assert.True(Music.active);
        Assert.True(Music.audioSource.Volume > faded, "the music does not come back");
    }

    [Fact]
    public void A_won_day_brings_the_music_back_over_the_results_and_it_plays_on_through_the_shop()
    {
        Music.defaultVolume = 1f;
        menu.Runtime.Scenes.LoadScene(MainMenu.CampaignGameScene);
        // Eleven seconds outlast a full fade, so the volume is exactly 0. Five seconds of results
        // bring it to 0.5, and two more in the shop to 0.7, which shows that the shop does not
        // restart the fade.
        menu.Runner.RunSeconds(11f);
        Assert.Equal(0f, Music.audioSource!.Volume);

        menu.Runtime.Scenes.LoadScene(CampaignFinishScene.Name);
        menu.Runner.RunSeconds(5f);
        Assert.True(Music.active);
        Assert.Equal(0.5f, Music.audioSource.Volume, 1);

        menu.Runtime.Scenes.LoadScene(CampaignShopScene.Name);
        menu.Runner.RunSeconds(2f);
        Assert.Equal(0.7f, Music.audioSource.Volume, 1);
        Assert.True(Music.audioSource.IsPlaying);
    }
}
