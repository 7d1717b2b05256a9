/*
 * Tests the velocity and destination of a StrollController built by hand, and the wheels and
 * collisions of a bus loaded from its template. Values are set directly and frames are run
 * wherever physics or an update has to act on them.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

/// <summary>The stroller and the bus on a plain day street.</summary>
public sealed class MoverTests
{
    private static StrollController Stroller(Vector2 at, GameObject target)
    {
        var go = new GameObject("Stroller");
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var sc = go.AddComponent<StrollController>();
        sc.rb = rb;
        sc.followTarget = target;
        sc.speed = 1f;
        return sc;
    }

    [Fact]
    public void A_paused_stroller_stands_still_at_once_and_a_free_one_walks_toward_its_spot_slower_in_depth()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var sc = Stroller(new Vector2(-3f, -1f), day.Player.GameObject);
        sc.destination = new Vector2(3f, 2f);
        // Cancels scheduled calls, which could otherwise replace the destination set by hand.
        sc.CancelInvoke();
        day.Runner.RunFrames(3);
        // From (-3, -1) to (3, 2) is (6, 3), which normalizes to about (0.894, 0.447). At speed 1
        // the stroller keeps 0.894 along the street, and 0.447 * 0.7 gives 0.313 in depth.
        var toward = Vector2.Normalize(new Vector2(6f, 3f));
        Assert.Equal(new Vector2(toward.X, toward.Y * 0.7f).X, sc.velocity.X, 0.01f);
        Assert.Equal(toward.Y * 0.7f, sc.velocity.Y, 0.01f);

        sc.pause = true;
        day.Runner.RunFrames(2);
        Assert.Equal(Vector2.Zero, sc.rb!.Velocity);
    }

    [Fact]
    public void With_a_min_border_of_0_minus_2_only_the_depth_is_clamped()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var target = new GameObject("Target");
        target.Transform.Position = new Vector2(50f, -9f);
        var sc = Stroller(Vector2.Zero, target);
        // A zero radius takes the spread out of the destination, so it is the target's position
        // after clamping: -9 is raised to -2, while 50 stays although maxBorder.X is 10.
        sc.radius = Vector2.Zero;
        (sc.minBorder, sc.maxBorder) = (new Vector2(0f, -2f), new Vector2(10f, -1f));

        sc.SetDestination();

        Assert.Equal(new Vector2(50f, -2f), sc.destination);
    }

    [Fact]
    public void A_standing_bus_keeps_its_wheels_and_a_moving_one_turns_them_60_degrees_a_second_per_unit_and_runs_zombies_over()
    {
        using var day = new DayFixture();
        var bus = EngineObject.Instantiate(Resources.Load(Content.Story.BusTemplate.Path)!, new Vector2(8f, -1.7f), 0f).GetComponent<Bus>()!;
        var wheel = bus.wheels[0];
        day.Runner.RunSeconds(0.5f);
        Assert.Equal(0f, wheel.LocalRotation);

        // Without drag the bus holds its 2 units a second, so one second should turn the wheel by
        // about 2 * 60 = 120 degrees, in the middle of the accepted range.
        bus.rb!.Drag = 0f;
        bus.rb.Velocity = new Vector2(-2f, 0f);
        day.Runner.RunSeconds(1f);
        Assert.InRange(Mathf.DeltaAngle(0f, wheel.LocalRotation), 100f, 140f);

        Assert.True(day.Runner.RunUntil(() => day.Game.zombies.Count > 0, 5f));
        var zombie = day.Game.zombies[0];
        // The bus is stopped and set down on the zombie, so the kill does not depend on driving
        // into it.
        bus.rb.Velocity = Vector2.Zero;
        bus.Transform.Position = zombie.Transform.Position + new Vector2(0.5f, -0.2f);
        Assert.True(day.Runner.RunUntil(() => zombie.body!.isDead, 1f), "the bus runs the zombie over");
    }
}
