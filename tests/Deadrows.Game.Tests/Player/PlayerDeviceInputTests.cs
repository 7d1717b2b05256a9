/*
 * Feeds simulated mouse and gamepad input into a running day and reads the effect from the gun,
 * the body or the pivot. Input stays down until it is released, so the frames run between the
 * calls decide what the game sees as a press, a hold or a release.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The mouse and the gamepad drive the survivor's gun and kick; a paused day takes no fire.</summary>
public sealed class PlayerDeviceInputTests
{
    private static readonly Vector2 StreetAhead = new(1100f, 380f);

    [Fact]
    public void Holding_the_left_button_over_the_street_fires_and_releasing_it_stops()
    {
        using var day = new DayFixture();
        Input.Simulated.MovePointer(StreetAhead);
        Input.Simulated.PressButton();
        day.Runner.RunFrames(2);
        Assert.True(day.Player.IsShooting);
        // The button is still down after two frames, yet one round is gone: this gun fires once
        // for a press.
        Assert.Equal(day.Player.weapon!.capacity - 1, day.Player.weapon.ammo);

        Input.Simulated.ReleaseButton();
        day.Runner.RunFrames(2);

        Assert.False(day.Player.IsShooting);
    }

    [Fact]
    public void A_click_while_the_day_is_paused_does_not_fire_and_a_pause_lets_go_of_the_trigger()
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        // An automatic gun would go on firing while the button is held, so unchanged ammo proves
        // that the pause stopped it.
        gun.automatic = true;
        Input.Simulated.MovePointer(StreetAhead);
        Input.Simulated.PressButton();
        day.Runner.RunFrames(2);
        day.Game.Pause();
        day.Runner.RunFrames(2);
        var ammo = gun.ammo;
        Assert.False(gun.onFire);

        // Releasing and pressing again makes a fresh click inside the pause, which must be ignored
        // just as the held button was.
        Input.Simulated.ReleaseButton();
        day.Runner.RunFrames(2);
        Input.Simulated.PressButton();
        day.Runner.RunFrames(10);

        Assert.Equal(ammo, gun.ammo);
    }

    [Theory]
    [InlineData(GamepadButton.A)]
    [InlineData(GamepadButton.RightTrigger)]
    [InlineData(GamepadButton.X)]
    public void The_gamepad_kicks_fires_and_reloads(GamepadButton button)
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        // A partly empty gun gives the reload something to do, and a single shot shows as 2.
        gun.ammo = 3;

        Input.Simulated.PressGamepadButton(button);
        day.Runner.RunFrames(2);

        var what = button switch
        {
            GamepadButton.A => day.Player.body!.IsKicking,
            GamepadButton.RightTrigger => gun.ammo == 2,
            _ => gun.onReload,
        };
        Assert.True(what, $"{button} did its job");
    }

    [Theory]
    [InlineData(1f, -1f, -45f)]
    [InlineData(1f, 0.3f, 16.7f)]
    public void The_right_stick_points_the_gun_the_trigger_fires(float x, float y, float degrees)
    {
        using var day = new DayFixture();
        day.Player.weapon!.shakePower = 0f;
        Input.Simulated.SetRightStick(new Vector2(x, y));
        // The gun turns while fire is held, so the trigger goes down together with the stick. A
        // stick at (1, 0.3) points atan(0.3), about 16.7 degrees, up.
        Input.Simulated.PressGamepadButton(GamepadButton.RightTrigger);

        day.Runner.RunFrames(3);

        Assert.Equal(degrees, Mathf.DeltaAngle(0f, day.Player.body!.gunPivot!.Rotation), 1.5f);
    }
}
