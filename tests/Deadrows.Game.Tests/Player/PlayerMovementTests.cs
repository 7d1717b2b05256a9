/*
 * Moves the survivor with simulated keys or the on-screen stick and measures the distance covered
 * in a known time. Distances are compared with the player's current speed, which already contains
 * the suit's bonus and the weight of the gun in hand. Zombies holding on reduce it further at the
 * moment of walking, through EffectiveSpeed, without changing the stored speed. The remaining
 * tests cover the limits of street and camera and the way a swap recomputes the speed.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The survivor walks by the keys: along the rows at 1.2 × speed, across them at 0.4 ×, slower backwards and when held.</summary>
public sealed class PlayerMovementTests
{
    // Past the keys' smoothing ramp, so the axis is at full deflection.
    private const float RampSeconds = 1f;

    /// <summary>
    /// Walking backwards costs a fifth: at speed 1, D covers 1.2 units in a second, A covers 0.96,
    /// and W or S 0.4.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1.2f, 0f)]
    [InlineData(Key.A, -0.8f * 1.2f, 0f)]
    [InlineData(Key.W, 0f, 0.4f)]
    [InlineData(Key.S, 0f, -0.4f)]
    public void A_held_key_walks_at_the_speed_of_its_direction(Key key, float speedsPerSecondX, float speedsPerSecondY)
    {
        // Slow enough that the two seconds across the rows stay on the street's strips.
        using var day = new DayFixture(campaign => campaign.playerSpeed = 1f);
        Input.Simulated.PressKey(key);
        day.Runner.RunSeconds(RampSeconds);
        var before = day.Player.Transform.Position;

        day.Runner.RunSeconds(1f);

        var moved = day.Player.Transform.Position - before;
        Assert.Equal(speedsPerSecondX * day.Player.speed, moved.X, 0.05f);
        Assert.Equal(speedsPerSecondY * day.Player.speed, moved.Y, 0.05f);
    }

    [Theory]
    [InlineData(Key.S, 0f)]
    [InlineData(Key.W, 0f)]
    [InlineData(Key.A, -17f)]
    [InlineData(Key.D, 17f)]
    public void Holding_a_key_never_takes_the_survivor_off_the_street_or_out_of_the_camera(Key key, float startX)
    {
        using var day = new DayFixture(campaign => campaign.playerSpeed = 3f);
        // The sideways rows start near an end of the street. Eight seconds at this speed would
        // carry the survivor well past any edge if nothing stopped the walk.
        day.Player.Transform.Position = day.Player.Transform.Position with { X = startX };
        Input.Simulated.PressKey(key);

        day.Runner.RunSeconds(8f);

        var at = day.Player.Transform.Position;
        Assert.InRange(at.Y, StreetBounds.Bottom(0f), StreetBounds.Top(0f));
        Assert.InRange(at.X, StreetBounds.Left, StreetBounds.Right);
        var camera = Camera.Main!;
        // The orthographic size is half the view's height, so the screen's aspect ratio turns it
        // into half the width.
        var halfWidth = camera.OrthographicSize * VirtualScreen.Width / VirtualScreen.Height;
        Assert.InRange(at.X, camera.Transform.Position.X - halfWidth, camera.Transform.Position.X + halfWidth);
        Assert.InRange(at.Y, camera.Transform.Position.Y - camera.OrthographicSize, camera.Transform.Position.Y + camera.OrthographicSize);
    }

    [Fact]
    public void Past_the_right_limit_walking_right_stops_but_walking_left_goes_on()
    {
        using var day = new DayFixture();
        // Already outside the limit: the survivor is not pulled back, but each step further right
        // is refused, hence the exact comparison.
        day.Player.Transform.Position = new Vector2(30.5f, day.Player.Transform.Position.Y);
        Input.Simulated.PressKey(Key.D);

        day.Runner.RunSeconds(1f);

        Assert.Equal(30.5f, day.Player.Transform.Position.X);
        Input.Simulated.ReleaseKey(Key.D);
        Input.Simulated.PressKey(Key.A);
        day.Runner.RunSeconds(0.5f);
        Assert.True(day.Player.Transform.Position.X < 30.4f, $"walked left to {day.Player.Transform.Position.X}");
    }

    /// <summary>
    /// The backward factor comes before the zombies: 5 x 0.8 is 4, and one zombie leaves 3, where
    /// the other order would give 3.2. With speed 2 and three zombies the result would be -1, so
    /// the floor of 0.1 applies.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, 1f, 0.1f)]
    [InlineData(5f, 1, -1f, 3f)]
    [InlineData(5f, 0, -1f, 4f)]
    [InlineData(2f, 1, 1f, 1f)]
    [InlineData(2f, 0, 1f, 2f)]
    public void Zombies_holding_on_take_one_off_the_speed_each_but_never_below_a_tenth(float speed, int holding, float xInput, float expected)
    {
        using var day = new DayFixture();
        day.Player.speed = speed;
        // Set directly and read without running a frame, so the game has no chance to update these
        // fields in between.
        day.Player.zombieContactCount = holding;
        day.Player.xInput = xInput;

        Assert.Equal(expected, day.Player.EffectiveSpeed(), 0.0001f);
    }

    [Fact]
    public void Held_by_three_zombies_the_survivor_still_creeps_at_a_tenth()
    {
        using var day = new DayFixture(campaign => campaign.playerSpeed = 2f);
        day.Player.zombieContactCount = 3;
        Input.Simulated.PressKey(Key.D);
        day.Runner.RunSeconds(RampSeconds);
        var before = day.Player.Transform.Position.X;

        day.Runner.RunSeconds(1f);

        // The floor of 0.1 goes through the usual factor along the row, giving 0.12 units in the
        // second.
        Assert.Equal(0.1f * 1.2f, day.Player.Transform.Position.X - before, 0.01f);
    }

    [Fact]
    public void The_on_screen_stick_walks_when_no_key_is_held()
    {
        using var day = new DayFixture(campaign => campaign.playerSpeed = 2f);
        Assert.NotNull(day.Player.joystick);
        var before = day.Player.Transform.Position.X;
        var stick = day.Player.joystick!.GetComponent<RectTransform>()!;
        var centre = stick.WorldRect().Center;
        Input.Simulated.MovePointer(centre);
        Input.Simulated.PressButton();
        // The press has to land on the stick in a frame of its own; the move that follows is then
        // a drag of it.
        day.Runner.RunFrames(1);
        Input.Simulated.MovePointer(centre + new Vector2(200f, 0f));

        day.Runner.RunSeconds(1f);

        Assert.True(day.Player.joystick.Horizontal > 0.9f);
        Assert.True(day.Player.Transform.Position.X - before > 1.5f, $"walked {day.Player.Transform.Position.X - before}");
        // The same press would fire over the street, so a full gun shows that the stick kept it.
        Assert.Equal(day.Player.weapon!.capacity, day.Player.weapon.ammo);
    }

    /// <summary>
    /// A tenth of the weight comes off the model's and suit's speeds together: 2 + 1 - 1.5 is 1.5.
    /// A weight of 30 would leave 0 and is held at 1, and 1.2 takes 0.12 from 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 15f, 1.5f)]
    [InlineData(2f, 1f, 30f, 1f)]
    [InlineData(2f, 0f, 1.2f, 1.88f)]
    public void The_gun_in_hand_slows_the_walk_by_its_weight_down_to_one(float modelSpeed, float suitSpeed, float weight, float expected)
    {
        // The secondary slot starts empty so that the test can hang its own copy of the gun there.
        using var day = new DayFixture(campaign => (campaign.playerSpeed, campaign.secondaryWeapon) = (modelSpeed, null));
        day.Player.body!.speed = suitSpeed;
        var second = EngineObject.Instantiate(day.Player.weapon!.GameObject, day.Player.body.secondaryWeaponHolder).GetComponent<Weapon>()!;
        // The weight must be set before the swap, because taking the gun in hand is what works it
        // into the speed.
        second.GetComponent<Item>()!.weight = weight;
        day.Player.secondaryWeapon = second;

        day.Player.SwapWeapon();
        day.Runner.RunFrames(1);

        Assert.Same(second, day.Player.weapon);
        // The gun that was in hand keeps its slot and goes back to its holder.
        Assert.Same(day.Player.body.primaryWeaponHolder, day.Player.primaryWeapon!.Transform.Parent);
        Assert.Equal(expected, day.Player.speed, 0.0001f);
    }

    [Fact]
    public void The_start_revolver_is_in_hand_when_the_day_begins_and_slows_the_walk_a_little()
    {
        using var day = new DayFixture(campaign => campaign.playerSpeed = 2f);

        Assert.Equal("M686", day.Player.weapon!.GunName);
        Assert.Same(day.Player.body!.gunPivot, day.Player.weapon.Transform.Parent);
        Assert.Equal(2f - 1.2f / 10f, day.Player.speed, 0.0001f);
    }
}
