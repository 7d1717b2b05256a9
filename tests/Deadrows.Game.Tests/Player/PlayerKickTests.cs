/*
 * Starts kicks by key or by a direct call and follows them through the animator's state, the
 * player's position and the kick collider. The count of struck parts doubles as a marker: a kick
 * that starts sets it to zero, so a value planted beforehand tells whether one began.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The kick: the body plays "PlayerKick", the survivor stands still through it, and a kick never restarts itself.</summary>
public sealed class PlayerKickTests
{
    [Fact]
    public void Space_kicks_and_the_kick_resets_the_count_of_struck_parts()
    {
        using var day = new DayFixture();
        day.Player.kickCount = 4;
        Input.Simulated.PressKey(Key.Space);

        day.Runner.RunFrames(2);

        Assert.Equal(0, day.Player.kickCount);
        Assert.Equal("PlayerKick", day.Player.body!.animator!.CurrentStateName);
    }

    [Fact]
    public void Kicking_during_a_kick_does_nothing()
    {
        using var day = new DayFixture();
        day.Player.Kick();
        day.Runner.RunSeconds(0.2f);
        var into = day.Player.body!.animator!.GetCurrentAnimatorStateInfo().NormalizedTime;
        // Planted in the middle of the kick. Had the second call been accepted, the count would be
        // 0 and the clip's time would have gone back to its start.
        day.Player.kickCount = 2;

        day.Player.Kick();
        day.Runner.RunFrames(1);

        Assert.Equal(2, day.Player.kickCount);
        Assert.True(day.Player.body.animator.GetCurrentAnimatorStateInfo().NormalizedTime > into, "the kick went on, not over");
    }

    [Fact]
    public void The_survivor_stands_still_through_a_kick_then_walks_again()
    {
        using var day = new DayFixture();
        Input.Simulated.PressKey(Key.D);
        day.Runner.RunSeconds(0.5f);
        day.Player.Kick();
        day.Runner.RunFrames(1);
        // Read one frame after the kick starts, so the comparison below can be exact. D stays down
        // throughout, which is why the walk resumes without a new press.
        var during = day.Player.Transform.Position.X;

        day.Runner.RunSeconds(0.3f);

        Assert.Equal(during, day.Player.Transform.Position.X);
        Assert.Equal(0f, day.Player.body!.animator!.GetFloat("xInput"));
        Assert.True(day.Runner.RunUntil(() => day.Player.Transform.Position.X > during + 0.3f, 2f), "walks on after the kick");
    }

    [Fact]
    public void The_kick_carries_its_collider_forward_with_the_foot()
    {
        using var day = new DayFixture();
        var collider = day.Player.body!.kickCollider!.Transform;
        // The player does not walk here, so any change in this world position comes from the leg's
        // motion.
        var rest = collider.Position.X;

        day.Player.Kick();
        day.Runner.RunSeconds(0.2f);

        Assert.Equal("KickCollider", collider.Name);
        Assert.True(collider.Position.X > rest + 0.4f, $"the foot reached {collider.Position.X - rest} forward");
        Assert.InRange(day.Player.body.Transform.Find("RightThighRb")!.LocalRotation, 60f, 80f);
    }
}
