/*
 * Drives a simulated day, changes an accessibility option on the settings panel behind the pause
 * screen, and measures the result back in play. Pause does the round trip: it opens the panel,
 * hands the accessibility page to a callback that makes the change, then leaves with the day
 * running again. StrongestShakeOfABite and PressFire provoke the effects to be measured, and
 * AssertTopBarKeepsClear checks the layout. Each test builds and disposes its own day, while the
 * pointer, the keys and the preferences are reached through static members.
 */
using Deadrows.Content.Explosions;
using Deadrows.Content.Settings;
using Deadrows.Content.Survivor;
using Deadrows.Game.Tests.Flow;
using Deadrows.Game.Tests.Tools;
using Deadrows.Platform;
using Table = Deadrows.Content.Tools.ToolTable;

namespace Deadrows.Game.Tests.Settings;

/// <summary>
/// Each accessibility choice made where a player makes it, on the settings panel over the paused day, and
/// then seen in the day: the shake, the flashes, the warning cues, the screen's size and held fire.
/// </summary>
public sealed class AccessibilityDayTests
{
    /// <summary>
    /// Firing moves the pointer here first, since a settings visit leaves it on the panel's closing
    /// button.
    /// </summary>
    private static readonly Vector2 Street = new(900f, 420f);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_bite_shakes_the_camera_by_the_chosen_strength(float strength)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // The untouched setting gives the yardstick, so the test compares a ratio and needs no
        // absolute shake size: at 0.5 the second bite must reach about half of this one.
        var full = StrongestShakeOfABite(day);

        Pause(day, access => Clicks(day).PressTrack(Control<Slider>(access, "ScreenShakeSlider"), strength));
        var chosen = StrongestShakeOfABite(day);

        // A zero yardstick would make the ratio below meaningless, so it is ruled out first.
        Assert.True(full > 0.01f, $"a bite shakes the camera ({full})");
        Assert.Equal(strength, chosen / full, 1);
        Assert.Equal(strength, AccessibilityPreferences.ShakeStrength, 1);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, BulletFire.ReducedAlpha)]
    public void Reduced_flashes_leave_a_faint_muzzle_flash_and_a_soft_flashbang(bool reduced, float muzzleAlpha)
    {
        using var day = DayWithToggle(reduced, "ReducedFlashesToggle");

        var gun = day.Player.weapon!;
        var shotsBefore = gun.ammo;
        PressFire(day, frames: 2);
        // PressFire runs two held frames and one released, so the flash is fetched three frames
        // after the press. Single fails the test unless exactly one clone is alive.
        var flash = EngineObject.FindObjectsOfType<BulletFire>().Single(fire => fire.GameObject.Name.EndsWith("(Clone)"));
        var bang = EngineObject.Instantiate(day.Runtime.Resources.Load(ExplosionTemplates.Flashbang)!);
        day.Runner.RunFrames(2);
        var whiteOut = bang.Transform.Find("Flash")!.GetComponent<ParticleSystem>()!;

        Assert.Equal(shotsBefore - 1, gun.ammo);
        Assert.Equal(muzzleAlpha, flash.sr!.Color.A, 2);
        // An ordinary flash is expected at minScale or larger, so a smaller one shows that the
        // reduction reached its size as well as its alpha.
        Assert.Equal(reduced, flash.Transform.LocalScale.X < flash.minScale);
        Assert.Equal(reduced ? 0.15f : 1f, whiteOut.StartColor.A.A, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_colour_blind_set_shows_hurt_as_a_striped_frame_and_a_refused_tool_in_blinking_orange(bool safe)
    {
        var spikes = Table.SpikeBarrier;
        using var day = ToolBench.DayWithSpikesAtLimit();
        if (safe) Pause(day, access => Clicks(day).Click(Control<Toggle>(access, "ColourBlindCuesToggle")));

        day.Player.Hurt(1f);
        day.Runner.RunFrames(2);
        var flash = day.Game.player!.gameAnimator!.Transform.Find("Flash")!.GetComponent<Image>()!;
        // Both facts are read now, because choosing a tool and running twenty more frames carries
        // the day past the moment of the hurt.
        var flashShown = (flash.GameObject.ActiveSelf, flash.Sprite == GadgetArt.SafeFrame);
        var preview = ToolBench.Choose(day, spikes.Name);
        var tints = new List<Color>();
        // Blinking shows up as several alpha values over these frames, and a steady tint as one.
        // The rounding to two decimals below keeps float noise from counting as a blink.
        for (var frame = 0; frame < 20; frame++)
        {
            day.Runner.RunFrames(1);
            tints.Add(preview.GetComponentInChildren<SpriteRenderer>()!.Color);
        }

        Assert.False(preview.placeable);
        Assert.Equal((true, safe), flashShown);
        Assert.All(tints, tint => Assert.Equal(safe ? CuePalette.SafeRefused.G : 0f, tint.G, 2));
        Assert.Equal(safe, tints.Select(tint => MathF.Round(tint.A, 2)).Distinct().Count() > 1);
    }

    [Fact]
    public void At_the_largest_interface_the_pause_button_grows_in_its_corner_and_a_click_on_its_new_part_still_pauses()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var button = GameObject.Find("PauseButton")!.GetComponent<RectTransform>()!;
        day.Runtime.Module<UiModule>().Refresh();
        var made = button.WorldRect();
        var chip = GameObject.Find("DayChip")!.GetComponent<RectTransform>()!;
        var chipMade = chip.WorldRect();

        // The far end of the track stands for a scale of 1.5.
        Pause(day, access => Clicks(day).PressTrack(Control<Slider>(access, "InterfaceScaleSlider"), 1f));
        day.Runner.RunFrames(1);
        day.Runtime.Module<UiModule>().Refresh();
        var grown = button.WorldRect();
        var chipGrown = chip.WorldRect();
        var screen = GameObject.Find("Hud")!.GetComponent<RectTransform>()!.WorldRect();
        // Left of the old button, inside the new one.
        Input.Simulated.MovePointer(new Vector2(made.XMin - 10f, made.Center.Y));
        Input.Simulated.PressButton();
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseButton();
        day.Runner.RunFrames(1);

        Assert.Equal(1.5f, AccessibilityPreferences.InterfaceScale, 2);
        Assert.Equal(made.Width * 1.5f, grown.Width, 1);
        // The top right corner stays fixed, so the growth goes left and down. A 60 px button
        // becomes 90 px wide, which puts a click 10 px left of its old edge well inside the new
        // one.
        Assert.Equal((made.XMax, made.YMax), (grown.XMax, grown.YMax));
        Assert.True(grown.XMin >= screen.XMin && grown.XMax <= screen.XMax && grown.YMin >= screen.YMin && grown.YMax <= screen.YMax);
        // The day chip is pinned by its top left corner instead, so it grows to the right.
        Assert.Equal((chipMade.XMin, chipMade.YMax, chipMade.Width * 1.5f), (chipGrown.XMin, chipGrown.YMax, chipGrown.Width));
        AssertTopBarKeepsClear();
        Assert.True(day.Game.IsPaused);
    }

    [Fact]
    public void A_day_begun_at_the_largest_interface_shows_its_top_bar_grown_and_each_chip_clear_of_the_next()
    {
        // The scale is set while the fixture is being configured, so this covers a bar that starts
        // out large, where the previous test resizes one already on screen.
        using var day = new DayFixture(_ => AccessibilityPreferences.SetInterfaceScale(1.5f), register: DayFixture.WithoutRealKinds);
        day.Runner.RunFrames(1);
        day.Runtime.Module<UiModule>().Refresh();

        Assert.Equal(210f * 1.5f, GameObject.Find("DayChip")!.GetComponent<RectTransform>()!.WorldRect().Width, 1);
        AssertTopBarKeepsClear();
    }

    /// <summary>
    /// The names are listed from left to right, and each rectangle is compared with its left
    /// neighbour. Touching edges fail, and the last one must end within the 1280 px screen width.
    /// </summary>
    private static void AssertTopBarKeepsClear()
    {
        var topBar = new[] { "DayChip", "Vitals", "WaveChip", "PauseButton" }.Select(name => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect()).ToList();
        for (var i = 1; i < topBar.Count; i++)
            Assert.True(topBar[i].XMin > topBar[i - 1].XMax, $"{topBar[i]} keeps clear of {topBar[i - 1]}");
        Assert.True(topBar[^1].XMax <= 1280f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 6)]
    public void A_semi_automatic_gun_held_fires_once_or_on_at_its_rate_as_chosen(bool repeat, int shots)
    {
        using var day = DayWithToggle(repeat, "SemiAutoRepeatToggle");
        var gun = day.Player.weapon!;
        var before = gun.ammo;

        PressFire(day, frames: 150);

        // Shots are counted as the drop in ammo, which works as long as nothing refills the gun
        // during the hold. The name is checked too, because six shots in 150 frames belongs to
        // this gun's rate.
        Assert.Equal(("M686", shots), (gun.GunName, before - gun.ammo));
    }

    /// <summary>An ordinary day, with the accessibility page's toggle switched on there if asked.</summary>
    private static DayFixture DayWithToggle(bool on, string toggle)
    {
        var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // The click flips the toggle, so this relies on it starting off. When not asked for, the
        // panel stays closed and the default is tested.
        if (on) Pause(day, access => Clicks(day).Click(Control<Toggle>(access, toggle)));
        return day;
    }

    /// <summary>Esc, the pause screen's settings, the accessibility page; the change; back, done, and Esc again.</summary>
    private static void Pause(DayFixture day, Action<Transform> change)
    {
        Tap(day, Key.Escape);
        Clicks(day).Click(day.Game.settingsButton!);
        var box = day.Game.settingsPanel!.Transform.Find(SettingsPanel.CanvasName + "/Box")!;
        Clicks(day).Click(box.Find(SettingsPanel.GeneralPageName + "/AccessibilityButton")!.GameObject);
        var access = box.Find(SettingsAccessibilityPage.PageName)!;
        change(access);
        // The closing button sits on the general page, so the accessibility page has to be left
        // first.
        Clicks(day).Click(access.Find("BackButton")!.GameObject);
        Clicks(day).Click(box.Find(SettingsPanel.GeneralPageName + "/ApplyButton")!.GameObject);
        Tap(day, Key.Escape);
        // Callers go on to measure a running day, so a pause screen left open fails here and not
        // in a puzzling later check.
        Assert.False(day.Game.IsPaused);
    }

    private static float StrongestShakeOfABite(DayFixture day)
    {
        // The method runs twice on one day, and this wait gives the first bite's shake time to die
        // down before the second is measured.
        day.Runner.RunFrames(120);
        day.Player.Hurt(1f);
        var strongest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            day.Runner.RunFrames(1);
            // The offset changes from frame to frame, so the peak over thirty frames is kept
            // instead of a single sample.
            strongest = MathF.Max(strongest, Camera.Main!.ShakeOffset.Length());
        }
        return strongest;
    }

    /// <summary>
    /// Runs one frame more than asked, so that the release is also seen by the game.
    /// </summary>
    private static void PressFire(DayFixture day, int frames)
    {
        Input.Simulated.MovePointer(Street);
        Input.Simulated.PressButton();
        day.Runner.RunFrames(frames);
        Input.Simulated.ReleaseButton();
        day.Runner.RunFrames(1);
    }

    private static T Control<T>(Transform page, string name) where T : Component => page.Find(name)!.GetComponent<T>()!;

    private static SimulatedClicks Clicks(DayFixture day) => new(day.Runtime, day.Runner);

    /// <summary>
    /// Press and release get a frame each, so a second tap of the same key counts as a new press.
    /// </summary>
    private static void Tap(DayFixture day, Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(1);
    }
}
