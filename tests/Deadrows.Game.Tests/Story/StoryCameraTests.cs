/*
 * Starts day scenes in a DayFixture and reads which transform the SmoothFollow on Camera.Main is
 * targeting. Setting storyDone to 0 makes the fixture open with the story. The target returns to
 * the player by two routes: destroying the story object, or ending the timeline, which also brings
 * up a new CampaignGame.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Story;

/// <summary>The camera's one follower looks at the story's camera mark during the story and at the player again after it.</summary>
public sealed class StoryCameraTests
{
    [Fact]
    public void The_follower_looks_at_the_story_cam_during_the_story_and_at_the_player_once_it_is_gone()
    {
        (float, float) offsets;
        // The expected offsets come from a day without the story. This fixture is disposed before
        // the next starts, because Camera.Main is static.
        using (var ordinary = new DayFixture())
        {
            var dayFollow = Camera.Main!.GetComponent<SmoothFollow>()!;
            offsets = (dayFollow.offsetX, dayFollow.offsetY);
        }
        using var day = new DayFixture(campaign => campaign.storyDone = 0);
        var actors = new StoryDriver(day).Actors;
        var follow = Camera.Main!.GetComponent<SmoothFollow>()!;
        var height = Camera.Main.Transform.Position.Y;
        day.Runner.RunSeconds(2.5f);

        Assert.Same(actors.storyCam, follow.targetTransform);
        Assert.Equal(actors.storyCam!.Position.X, Camera.Main.Transform.Position.X, 0.5f);
        Assert.Equal(height, Camera.Main.Transform.Position.Y, 0.3f);

        EngineObject.Destroy(actors.GameObject);
        day.Runner.RunFrames(1);

        Assert.Same(day.Player.Transform, follow.targetTransform);
        Assert.Equal(offsets, (follow.offsetX, follow.offsetY));
    }

    [Fact]
    public void After_the_skipped_story_the_day_camera_follows_the_player()
    {
        using var day = new DayFixture(campaign => campaign.storyDone = 0);
        // Kept so that the wait below accepts only a different game that has reached wave 1, not
        // the story's own.
        var storyGame = day.Game;
        day.Runner.RunSeconds(1f);

        new StoryDriver(day).Timeline.EndStory();

        Assert.True(day.Runner.RunUntil(() => CampaignGame.Instance is { } game && game != storyGame && game.waveCount == 1, 5f));
        Assert.Same(day.Player.Transform, Camera.Main!.GetComponent<SmoothFollow>()!.targetTransform);
    }
}
