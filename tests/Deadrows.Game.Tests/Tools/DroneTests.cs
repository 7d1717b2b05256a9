/*
 * Puts up an air-support drone through ToolBench, then sets its ammo, targets or the player's
 * position by hand to bring on one behaviour at a time. The timing tests wait for a change of
 * isLeave or ammo and compare Time.Current before and after, with a margin of 0.05 seconds. The
 * others compare the drone's position with the player's plus hoverOffset, or press its button and
 * look at ammo and picture colour.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The drone: one attempt per interval, leaving when empty for a reload that grows with the way gone, and its button.</summary>
public sealed class DroneTests
{
    /// <summary>
    /// The fixture is handed over together with the drone, so the caller has to dispose it, which
    /// each test does with a using on the discard name.
    /// </summary>
    private static (DayFixture Day, Drone Drone) Flying()
    {
        var day = ToolBench.Day(ToolNames.AirSupport);
        ToolBench.Choose(day, ToolNames.AirSupport);
        ToolBench.Confirm(day);
        return (day, ToolBench.Standing(ToolNames.AirSupport).Single().GetComponent<Drone>()!);
    }

    [Theory]
    [InlineData(30f, 8f)]
    [InlineData(-4f, 5f)]
    public void An_empty_drone_stays_away_longer_the_farther_right_the_player_is(float playerX, float away)
    {
        var (day, drone) = Flying();
        using var _ = day;
        day.Player.Transform.Position = new Vector2(playerX, day.Player.Transform.Position.Y);
        // Emptying the weapon directly makes the drone leave without any target or shot.
        drone.weapon!.ammo = 0;

        Assert.True(day.Runner.RunUntil(() => drone.isLeave, 2f));
        var leftAt = Time.Current;
        Assert.True(day.Runner.RunUntil(() => !drone.isLeave, 20f));

        Assert.InRange(Time.Current - leftAt, away - 0.05f, away + 0.05f);
        Assert.Equal(drone.weapon.capacity, drone.weapon.ammo);
    }

    [Fact]
    public void With_a_zombie_in_range_it_tries_one_shot_a_second_until_empty_then_leaves_a_second_later()
    {
        var (day, drone) = Flying();
        using var _ = day;
        var zombie = day.Game.PlaceZombie(Resources.Load(TestWalker.Path)!, 40f, 3).GetComponent<Zombie>()!;
        zombie.body!.speed = 0f;
        day.Runner.RunFrames(1);
        // The target is added by hand, so the test does not rest on the drone finding the zombie.
        // With its speed at 0 the zombie stays where it was placed.
        drone.targets.Add(zombie);
        var start = drone.weapon!.ammo;

        // Five attempts at one a second fit into 5.5 seconds, and the extra half keeps the count
        // away from the edge of a sixth.
        day.Runner.RunSeconds(5.5f);
        Assert.Equal(start - 5, drone.weapon.ammo);
        Assert.True(day.Runner.RunUntil(() => drone.weapon.ammo <= 0, 6f));
        var emptyAt = Time.Current;
        Assert.True(day.Runner.RunUntil(() => drone.isLeave, 2f));

        Assert.InRange(Time.Current - emptyAt, 0.95f, 1.05f);
    }

    [Fact]
    public void Its_button_switches_its_attacks_off_and_on_and_an_idle_drone_aims_without_shooting()
    {
        var (day, drone) = Flying();
        using var _ = day;
        var button = ToolBench.Button(day, ToolNames.AirSupport)!;
        var picture = button.Transform.Find(ItemButtons.ImageName)!.GameObject.GetComponent<Image>()!;
        var zombie = day.Game.PlaceZombie(Resources.Load(TestWalker.Path)!, 40f, 3).GetComponent<Zombie>()!;
        zombie.body!.speed = 0f;
        day.Runner.RunFrames(2);
        drone.targets.Add(zombie);

        button.OnClick.Invoke();
        // Three seconds would allow several shots, so full ammo proves the attacks are off, while
        // the turned weapon shows it still aims.
        day.Runner.RunSeconds(3f);
        Assert.Equal((false, drone.weapon!.capacity, new Color(1f, 0f, 0f, 1f)), (drone.CanAttack, drone.weapon.ammo, picture.Color));
        Assert.NotEqual(0f, drone.weapon.Transform.Rotation);

        button.OnClick.Invoke();
        // Just over one interval, enough for at least one shot once attacks are on again.
        day.Runner.RunSeconds(1.1f);
        Assert.Equal((true, Color.White), (drone.CanAttack, picture.Color));
        Assert.True(drone.weapon.ammo < drone.weapon.capacity);
        Assert.Null(day.Player.placingTool);
    }

    [Fact]
    public void It_hovers_behind_and_above_the_player()
    {
        var (day, drone) = Flying();
        using var _ = day;
        day.Runner.RunSeconds(5f);

        // With hoverOffset taken away too, a length of 0 means the drone is exactly at its
        // hovering place.
        var offset = drone.Transform.Position - day.Player.Transform.Position - drone.hoverOffset;
        Assert.InRange(offset.Length(), 0f, 0.05f);
        Assert.True(drone.hoverOffset is { X: < 0f, Y: > 1.7f }, "the drone does not hover behind the survivor and over the head");

        drone.weapon!.ammo = 0;
        day.Runner.RunSeconds(3f);
        // Measured from the hovering place, so the limits below tell how far the empty drone has
        // gone from there, not from the player.
        var away = drone.Transform.Position - day.Player.Transform.Position - drone.hoverOffset;
        Assert.True(away is { X: < -5.5f, Y: > 1.8f }, $"the empty drone is not off to the upper left but at {away}");
    }
}
