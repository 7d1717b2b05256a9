/*
 * Exercises the player's readouts and view aids, partly through direct calls to the text formatter
 * and partly in a running day. Each day test changes one input, such as ammo, health, position or
 * the mouse button, runs frames so the game's own updates see it, and then reads the result. The
 * percentage tests switch the culture first, because the expected strings have the English form.
 * Two private helpers serve these tests: one restores the culture on disposal, the other compares
 * positions within a tolerance.
 */
using System.Globalization;
using Deadrows.Content.Survivor;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The smartwatch's readings, the heartbeat's pace, the camera's follow and the crosshair.</summary>
public sealed class GadgetTests
{
    [Theory]
    [InlineData(0f, 0f, "--")]
    [InlineData(30f, 120f, "25%\n<size=\"20\">30/120</size>")]
    [InlineData(0f, 80f, "0%\n<size=\"20\">0/80</size>")]
    public void The_watch_shows_armour_as_left_over_full_or_dashes_without_any(float armor, float baseArmor, string text)
    {
        // Percent formatting depends on the culture, and some put a space before the sign. In
        // en-US 30 / 120 gives "25%", while a base of zero takes the dashes instead of a division.
        using var english = new EnglishCulture();

        Assert.Equal(text, SmartwatchText.Armor(armor, baseArmor));
    }

    [Fact]
    public void Shown_by_the_day_the_watch_reads_health_armour_and_the_gun_in_hand_and_dashes_for_the_melee_weapon()
    {
        // Declared before the day, so it is disposed after it and the whole day runs under en-US.
        using var english = new EnglishCulture();
        using var day = PlayerLoadoutFixture.Day("M686", null, "TestKnife", suit: "CombatSuit", campaign: record => record.playerHealth = 64f);
        var watch = day.Game.smartwatch!;
        Assert.False(watch.ActiveSelf);
        day.Player.weapon!.ammo = 3;

        watch.SetActive(true);
        day.Runner.RunFrames(2);
        var smartwatch = watch.GetComponent<Smartwatch>()!;
        Assert.Equal("64%", smartwatch.healthText!.Text);
        Assert.StartsWith("100%", smartwatch.armorText!.Text);
        Assert.Equal("50%\n<size=\"20\">3/6</size>", smartwatch.capacityText!.Text);

        day.Player.SwapMeleeWeapon();
        day.Runner.RunFrames(2);
        Assert.Equal("--", smartwatch.capacityText.Text);
    }

    [Theory]
    [InlineData(100f, 1.7f, true)]
    [InlineData(40f, 1.2f, true)]
    [InlineData(10f, 1.8f, true)]
    [InlineData(0f, 1.7f, false)]
    public void The_heartbeat_quickens_as_health_falls_and_stops_at_death(float health, float speed, bool on)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var heartbeat = EngineObject.FindObjectsOfType<Heartbeat>().Single();
        // A known starting pace: the row with zero health expects 1.7 to be still there, since a
        // heartbeat that is switched off leaves its speed alone.
        heartbeat.animator!.SetFloat("speed", 1.7f);

        DO.Campaign.playerHealth = health;
        day.Runner.RunFrames(3);

        Assert.Equal(on, heartbeat.GameObject.ActiveSelf);
        Assert.Equal(speed, heartbeat.animator.GetFloat("speed"), 0.0001f);
        if (health is > 0f and < Heartbeat.SlowestBelow) Assert.Equal("Beat", heartbeat.animator.CurrentStateName);
    }

    [Fact]
    public void The_camera_follows_the_walk_but_stops_where_the_street_ends()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var camera = Camera.Main!.Transform;
        var start = camera.Position;
        Input.Simulated.PressKey(Key.D);
        day.Runner.RunSeconds(2f);
        Assert.True(camera.Position.X > start.X + 1f, $"the camera stayed at {camera.Position.X}");
        var follow = camera.GameObject.GetComponent<SmoothFollow>()!;

        // Both coordinates go far beyond the street's end, so the camera must come to rest on the
        // corner boundsMax; the four seconds let the smoothing settle to within 0.001.
        day.Player.Transform.Position = new Vector2(40f, day.Player.Transform.Position.Y + 3f);
        day.Runner.RunSeconds(4f);

        Assert.Equal(follow.boundsMax, camera.Position, new ApproximateVector(0.001f));
    }

    [Fact]
    public void The_crosshair_tightens_while_the_button_is_held()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var cursors = day.Runtime.Module<CursorModule>();
        Assert.Same(GadgetArt.Crosshair, cursors.ShownImage);

        Input.Simulated.PressButton();
        day.Runner.RunFrames(1);

        Assert.Same(GadgetArt.CrosshairFiring, cursors.ShownImage);
    }

    /// <summary>Percentages as the English game writes them ("25%"), whatever the machine's culture.</summary>
    private sealed class EnglishCulture : IDisposable
    {
        /// <summary>
        /// The initializer runs before the constructor's body, so it captures the culture that was
        /// set before the switch.
        /// </summary>
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public EnglishCulture() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }

    private sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance gives no usable hash, and values that count as equal must
        /// share one, so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
