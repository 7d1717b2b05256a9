using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Replays;

/// <summary>"Watch replay" on the game-over screen: the lost day again, then the main menu, with nothing saved or brought back.</summary>
public sealed class GameOverReplayTests
{
    [Theory]
    [InlineData(false, "Layout")]
    [InlineData(true, "Clone")]
    public void The_lost_day_plays_again_and_the_main_menu_follows_with_the_records_on_disk_untouched(bool clone, string panel)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.day = 4;
            if (clone) campaign.availableItems.Add(DayEnd.Clone);
            DO.SaveCampaign();
            DO.Player.initialized = true;
            DO.SavePlayer();
        });
        day.Runner.RunFrames(20);
        DO.Campaign.playerHealth = 0f;
        day.Runner.RunFrames(2);
        var files = day.Runtime.Module<DataFiles>();
        var before = files.FileNames().ToDictionary(name => name, files.ReadAllText);
        var button = day.Game.gameOverCanvas!.Transform.Find(panel)!.Find(WatchReplayButton.ObjectName)!.GameObject;
        Assert.True(button.ActiveInHierarchy);

        new SimulatedClicks(day.Runtime, day.Runner).Click(button);
        var watch = day.Runtime.Module<ReplayWatch>();
        Assert.True(watch.IsWatching);
        day.Runner.RunFrames(3);
        Assert.Equal(DayScenes.Campaign, day.Runtime.Scenes.ActiveSceneName);
        Assert.False(day.Game.gameOverCanvas!.ActiveSelf);
        Assert.True(day.Runner.RunUntil(() => !watch.IsWatching, 60f), "the replay never ended");

        // Compared as the menu opens: from then on the menu saves the profile as it always does.
        Assert.Equal(before, files.FileNames().ToDictionary(name => name, files.ReadAllText));
        Assert.Equal(DayScenes.Main, day.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(ReplayEnd.Finished, watch.Outcome!.End);
    }
}
