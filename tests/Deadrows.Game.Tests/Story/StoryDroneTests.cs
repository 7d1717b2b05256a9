/*
 * Plays the story through StoryDriver one frame at a time until it reaches BackedOff, watching the
 * throwing pose and the drone's first position on the way. The assertions after the run combine
 * those observations with the drone's final placement beside the player.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Story;

/// <summary>The story's drone beat: the survivor throws the air-support drone from the hand, and it flies with them.</summary>
public sealed class StoryDroneTests
{
    [Fact]
    public void The_drone_leaves_the_players_hand_in_the_throwing_pose_and_flies_beside_them()
    {
        using var day = new DayFixture(campaign => campaign.storyDone = 0);
        var driver = new StoryDriver(day);
        var game = day.Game;
        var thrownPose = false;
        Drone? drone = null;
        // NaN fails every comparison, so a distance that was never measured cannot pass the check
        // for under 2.
        var firstSeenFrom = float.NaN;

        Assert.True(day.Runner.RunUntil(() =>
        {
            driver.Play();
            // Gathered with |= because the pose may be over long before the run ends.
            thrownPose |= day.Player.body!.animator!.CurrentStateName.Contains("Throw", StringComparison.Ordinal);
            if (drone is null && EngineObject.FindObjectOfType<Drone>() is { } found)
            {
                drone = found;
                // Measured only on the frame the drone is first found, since later it flies on its
                // own.
                firstSeenFrom = Vector2.Distance(found.Transform.Position, day.Player.Transform.Position);
            }
            return game.storyState == StoryStates.BackedOff;
        }, 120f), $"the story reaches the backing off; state {game.storyState}");

        Assert.True(thrownPose, "the body never took the throwing pose");
        Assert.NotNull(drone);
        Assert.True(firstSeenFrom < 2f, $"the drone appeared {firstSeenFrom:0.0} from the player, not in the hand");
        Assert.True(drone.tool!.placed, "the drone is still being placed");
        Assert.False(day.Player.isPlacingItem);
        Assert.True(Vector2.Distance(drone.Transform.Position, day.Player.Transform.Position + drone.hoverOffset) < 1.5f, "the drone does not fly with the player");
    }
}
