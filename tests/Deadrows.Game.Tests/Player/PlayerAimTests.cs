using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>While fire is held the gun turns to the pointer, from straight down to 30° up, and keeps its angle outside that.</summary>
public sealed class PlayerAimTests
{
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(-60f, -60f)]
    [InlineData(-89f, -89f)]
    [InlineData(29f, 29f)]
    [InlineData(45f, 10f)]
    [InlineData(31f, 10f)]
    [InlineData(-120f, 10f)]
    [InlineData(170f, 10f)]
    public void The_gun_pivot_follows_the_pointer_only_within_its_limits(float pointerDegrees, float expectedDegrees)
    {
        using var day = new DayFixture();
        // The shot's shake moves the camera, and with it the world under a still pointer.
        day.Player.weapon!.shakePower = 0f;
        var pivot = day.Player.body!.gunPivot!;
        Input.Simulated.MovePointer(PointerAt(day.Player, 10f));
        Input.Simulated.PressButton();
        day.Runner.RunFrames(2);
        Assert.Equal(10f, pivot.Rotation, 0.5f);

        Input.Simulated.MovePointer(PointerAt(day.Player, pointerDegrees));
        day.Runner.RunFrames(2);

        Assert.Equal(expectedDegrees, Mathf.DeltaAngle(0f, pivot.Rotation), 0.5f);
    }

    [Fact]
    public void Without_fire_held_the_pointer_does_not_turn_the_gun()
    {
        using var day = new DayFixture();
        var before = day.Player.body!.gunPivot!.Rotation;
        Input.Simulated.MovePointer(PointerAt(day.Player, -40f));

        day.Runner.RunFrames(3);

        Assert.Equal(before, day.Player.body.gunPivot.Rotation);
    }

    [Fact]
    public void A_press_on_an_on_screen_control_neither_fires_nor_aims()
    {
        using var day = new DayFixture();
        var kick = GameObject.Find("KickButton")!.GetComponent<RectTransform>()!.WorldRect().Center;
        Input.Simulated.MovePointer(kick);
        Input.Simulated.PressButton();

        day.Runner.RunFrames(3);

        Assert.False(day.Player.IsShooting);
        Assert.Equal(day.Player.weapon!.capacity, day.Player.weapon.ammo);
    }

    /// <summary>A pointer 3 units from the pivot at an angle, raised by the muzzle's height as the aim measures it.</summary>
    private static Vector2 PointerAt(Deadrows.Player player, float degrees)
    {
        var pivot = player.body!.gunPivot!.Position;
        var target = pivot + Mathf.Direction(degrees) * 3f + new Vector2(0f, player.weapon!.offset.Y);
        return Camera.Main!.WorldToScreen(target);
    }
}
