using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The turret: which guns it offers, its heat, its rest with the barrel down, and the smoke that shows the heat.</summary>
public sealed class TurretTests
{
    [Theory]
    [InlineData(0.73f, 8f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.51f, 6f)]
    public void The_smoke_shows_the_heat_above_one_half(float heat, float perSecond) =>
        Assert.Equal(perSecond, Turret.SmokeRate(heat));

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
        zombie.body!.speed = 0f;
        day.Runner.RunFrames(1);
        turret.targets.Add(zombie);

        var steps = 0;
        while (turret.restUntil <= Time.Current && steps < 2000)
        {
            day.Runner.RunFrames(1);
            steps++;
        }

        Assert.InRange(steps, 990, 1010);
        Assert.Equal(-45f, turret.joint!.LocalRotation);
        Assert.InRange(turret.restUntil - Time.Current, 32.9f, 33f);
        Assert.False(turret.weapon!.onFire);
        Assert.True(turret.weapon.ammo < 30, "the turret never fired");
        var hot = turret.overheat;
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
        Assert.Equal((0f, 1), (Time.Scale, list.itemListView!.ChildCount));

        list.cancelButton!.OnClick.Invoke();
        day.Runner.RunFrames(2);

        Assert.Equal(1f, Time.Scale);
        Assert.True(preview.IsDestroyed);
        Assert.True(list.IsDestroyed);
        Assert.Null(day.Player.placingTool);
        Assert.True(ToolBench.Bar(day).toolsView!.ActiveSelf);
    }
}
