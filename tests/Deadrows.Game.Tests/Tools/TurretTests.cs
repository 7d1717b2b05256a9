/*
 * Drives the turret through a simulated day, from choosing it on the tool bar to firing,
 * overheating and resting. Most tests let ToolBench build a day stocked with the turret and a test
 * gun, then either place the tool or stop at its gun list. They act on the live objects, step
 * frames with the day's runner, and read the result back from the turret, the clock scale or the
 * objects left standing. Each test disposes its own day, and the scene-wide lookups rely on that
 * to find only its objects.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The turret: which guns it offers, its heat, its rest with the barrel down, and the smoke that shows the heat.</summary>
public sealed class TurretTests
{
    /// <summary>
    /// The threshold itself gives no smoke: 0.5 yields 0, while 0.51 already yields 6, so the rate
    /// jumps in rather than growing from zero. At 0.73 it has reached 8.
    /// </summary>
    [Theory]
    [InlineData(0.73f, 8f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.51f, 6f)]
    public void The_smoke_shows_the_heat_above_one_half(float heat, float perSecond) =>
        Assert.Equal(perSecond, Turret.SmokeRate(heat));

    /// <summary>
    /// Only the middle row hides the gun: it is the campaign's primary weapon and the sandbox flag
    /// is off. With no primary weapon, or with the flag on, the same gun is listed.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, ToolBench.TestGun, false)]
    [InlineData(true, ToolBench.TestGun, true)]
    public void A_carried_gun_is_not_offered_in_the_campaign_but_is_in_the_sandbox(bool sandbox, string? primary, bool offered)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.availableItems.Add(ToolBench.TestGun);
            campaign.primaryWeapon = primary;
        }, register: ToolBench.WithTestGun);
        // The gun is both available and reached in each row, so the carried weapon and the sandbox
        // flag alone decide the outcome.
        DO.Player.reachedItems.Add(ToolBench.TestGun);

        var guns = TurretGuns.Offered(CampaignGame.itemCache, sandbox);

        Assert.Equal(offered, guns.Any(item => item.Name == ToolBench.TestGun));
    }

    [Fact]
    public void Firing_without_pause_overheats_after_about_a_thousand_steps_and_rests_as_long_as_the_gun_hits_hard()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        ToolBench.PlaceTurret(day);
        var turret = ToolBench.Standing(ToolNames.Turret).Single().GetComponent<Turret>()!;
        var zombie = day.Game.PlaceZombie(Resources.Load(TestWalker.Path)!, 40f, 3).GetComponent<Zombie>()!;
        // A zombie that stands still stays at the same distance for the whole run, so the firing
        // is not interrupted by its arrival.
        zombie.body!.speed = 0f;
        day.Runner.RunFrames(1);
        turret.targets.Add(zombie);

        var steps = 0;
        // Overheating shows as a rest time later than the clock. The limit of 2000 steps ends the
        // loop if that never happens, and the range check below then fails instead of the test
        // hanging.
        while (turret.restUntil <= Time.Current && steps < 2000)
        {
            day.Runner.RunFrames(1);
            steps++;
        }

        Assert.InRange(steps, 990, 1010);
        Assert.Equal(-45f, turret.joint!.LocalRotation);
        // The rest is read just after the frame that set it, so up to a tenth of a second may
        // already be gone from the 33.
        Assert.InRange(turret.restUntil - Time.Current, 32.9f, 33f);
        Assert.False(turret.weapon!.onFire);
        Assert.True(turret.weapon.ammo < 30, "the turret never fired");
        var hot = turret.overheat;
        // Ten seconds is well inside the 33 second rest, so the gun must still be silent. The heat
        // lost in that time, about 0.5, puts the cooling near 0.05 a second.
        day.Runner.RunSeconds(10f);
        Assert.False(turret.weapon.onFire);
        Assert.InRange(hot - turret.overheat, 0.45f, 0.55f);
    }

    [Fact]
    public void Escape_over_the_gun_list_cancels_the_turret_instead_of_pausing()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        var preview = ToolBench.Choose(day, ToolNames.Turret);
        var list = EngineObject.FindObjectsOfType<TurretGunList>().Single(l => !l.IsDestroyed);

        Input.Simulated.PressKey(Key.Escape);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(Key.Escape);
        day.Runner.RunFrames(2);

        // The open list holds time at scale 0, so a scale of 1 shows that the day resumed, and the
        // pause flag shows that the same key press did not also open the pause.
        Assert.Equal((1f, false), (Time.Scale, day.Game.IsPaused));
        Assert.True(list.IsDestroyed, "the gun list still shows");
        Assert.True(preview.IsDestroyed);
        Assert.Null(day.Player.placingTool);
    }

    [Fact]
    public void Cancelling_the_gun_list_drops_the_turret_and_the_day_runs_again()
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        var preview = ToolBench.Choose(day, ToolNames.Turret);
        var list = EngineObject.FindObjectsOfType<TurretGunList>().Single(l => !l.IsDestroyed);
        // Time stands still while the list is open, and the test gun is its one entry.
        Assert.Equal((0f, 1), (Time.Scale, list.itemListView!.ChildCount));

        list.cancelButton!.OnClick.Invoke();
        day.Runner.RunFrames(2);

        Assert.Equal(1f, Time.Scale);
        Assert.True(preview.IsDestroyed);
        Assert.True(list.IsDestroyed);
        Assert.Null(day.Player.placingTool);
        Assert.True(ToolBench.Bar(day).toolsView!.ActiveSelf);
    }

    /// <summary>
    /// The first three rows shift the preview 1.2 to 2.5 units to the side of the turret, where it
    /// may stand. A step of 0 puts it right on the turret's body, where it may not.
    /// </summary>
    [Theory]
    [InlineData("Roadblock", 1.2f, true)]
    [InlineData("SpikeBarrier", 1.5f, true)]
    [InlineData("GroundSaw", 2.5f, true)]
    [InlineData("Roadblock", 0f, false)]
    public void A_standing_turret_refuses_only_previews_over_its_body_not_over_its_range(string tool, float step, bool placeable)
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun, tool);
        // The new campaign's mine stands where the previews go past the turret: only the turret is in their way.
        foreach (var mine in ToolBench.Standing("ClaymoreMine")) EngineObject.Destroy(mine);
        ToolBench.PlaceTurret(day);
        var turret = ToolBench.Standing(ToolNames.Turret).Single();
        day.Runner.RunSeconds(0.5f);
        // The preview is carried ahead of the survivor: put it over the turret, or a step past it into its range.
        day.Player.Transform.Position = turret.Transform.Position - ToolBench.Bar(day).carryOffset + new Vector2(step, 0f);
        day.Runner.RunFrames(2);

        var preview = ToolBench.Choose(day, tool);
        day.Runner.RunFrames(3);

        Assert.Equal(placeable, preview.placeable);
        // Confirming is tried in both cases: a refused preview must leave nothing standing, even
        // when the player confirms it.
        ToolBench.Confirm(day);
        Assert.Equal(placeable ? 1 : 0, ToolBench.Standing(tool).Count);
    }

    /// <summary>
    /// The rows fit 25 plus the strip, held at 31: strip 1 gives 26 and strip 6 gives 31, while
    /// strip 8 would give 33 and stays at 31.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(5, 30)]
    [InlineData(6, 31)]
    [InlineData(8, 31)]
    public void A_turret_drops_its_cases_on_a_row_of_their_own_by_its_strip(int strip, int caseLayer)
    {
        using var day = ToolBench.Day(ToolNames.Turret, ToolBench.TestGun);
        ToolBench.PlaceTurret(day);
        var turret = ToolBench.Standing(ToolNames.Turret).Single().GetComponent<Turret>()!;
        var shell = new GameObject("Case");
        shell.AddComponent<BulletShell>().colliderLayer = 2;
        turret.weapon!.bulletShell = shell;
        // The strip is given only through the turret's height, so the move must come before the
        // layer is set. The extra 0.01 keeps the turret off the exact line of the strip, where
        // rounding could tip it into a neighbour.
        turret.Transform.Position = turret.Transform.Position with { Y = GroundStrips.LocalY(strip) + 0.01f };

        turret.SetWeaponLayer();

        Assert.Equal(caseLayer, shell.Layer);
    }
}
