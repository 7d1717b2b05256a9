/*
 * Fires real guns through the survivor's trigger and follows the copies of the case and clip
 * templates that they throw out. A test puts a gun in hand, fires for a set time, lets the day run
 * on until the cases have settled, and then checks where they lie and how many remain. Copies are
 * found by name across the scene, so a test needs a day of its own. The expected road height comes
 * from the survivor's ground layer plus two strips, added to the height of the ground.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>What guns throw out: cases fly back, land on their strip, clink once and sleep; a minigun's stay bounded; the clip rifle's clip rings out.</summary>
public sealed class EjectedCaseTests
{
    [Theory]
    [InlineData("AK47")]
    [InlineData("MP5")]
    [InlineData("SuperShorty")]
    public void A_case_flies_back_lands_on_the_strip_two_rows_nearer_and_sleeps_as_a_picture(string itemName)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);
        // The place of the case template is noted before firing, because the gun moves with the
        // arm once the trigger is pulled.
        var port = gun.bulletShell!.Transform.Position;
        var strip = GroundStrips.StripOfLayer(day.Player.groundLayer) + 2;

        day.Player.StartAttack();
        day.Runner.RunSeconds(2f);

        var shell = Cases().First();
        Assert.True(shell.OnGround, "it landed");
        Assert.True(shell.Asleep, "it sleeps");
        Assert.True(shell.Transform.Position.X < port.X + 0.4f, "it flew back, not ahead");
        Assert.Equal(day.Game.ground!.Position.Y + GroundStrips.LocalY(strip), shell.Transform.Position.Y, 0.08f);
        Assert.Equal(-20, shell.sr!.SortingOrder);
    }

    [Theory]
    [InlineData(DayScenes.Playground, "AK47", 1.6f)]
    [InlineData(DayScenes.Playground, "MP5", 1.4f)]
    [InlineData(DayScenes.Playground, "SuperShorty", 1.8f)]
    [InlineData(DayScenes.Playground, "AK47", 0.6f)]
    [InlineData(DayScenes.Campaign, "AK47", 1.6f)]
    public void Cases_from_a_gun_aimed_at_head_height_all_end_on_the_road_of_their_row(string scene, string itemName, float aimHeight)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds, scene: scene);
        var gun = GunInHand.Give(day, itemName);
        var player = day.Player;
        var road = day.Game.ground!.Position.Y + GroundStrips.LocalY(GroundStrips.StripOfLayer(player.groundLayer) + 2);
        var cases = FireAndLetSettle(day, new Vector2(4f, aimHeight), 1.5f);
        // A check over all items passes on an empty list, so this makes sure that cases were
        // thrown at all.
        Assert.NotEmpty(cases);
        Assert.All(cases, shell => Assert.Equal(road, shell.Transform.Position.Y, 0.08f));
    }

    [Theory]
    [InlineData("AK47", 1f)]
    [InlineData("AK47", -1f)]
    [InlineData("SuperShorty", 1f)]
    [InlineData("SuperShorty", -1f)]
    public void Cases_fired_at_the_street_s_end_come_to_rest_on_the_street(string itemName, float end)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        GunInHand.Give(day, itemName);
        var player = day.Player;
        // At the end, facing back into the street, so the cases fly back over the end.
        player.Transform.Position = player.Transform.Position with { X = end * (StreetBounds.Right - StreetBounds.EndMargin) };
        // The aim points away from the end: with end at 1 the survivor stands by the right edge
        // and aims 4 units to the left, so the cases fly right, towards the edge. With end at -1
        // it is mirrored.
        var cases = FireAndLetSettle(day, new Vector2(-end * 4f, 1.6f), 1f);
        Assert.NotEmpty(cases);
        Assert.All(cases, shell => Assert.InRange(shell.Transform.Position.X, StreetBounds.Left, StreetBounds.Right));
    }

    [Fact]
    public void Ten_seconds_of_minigun_fire_leave_no_more_cases_than_the_pool_keeps()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Minigun");
        // Guns with big magazines throw out no cases at a low frame rate, so the rate is set high
        // to have them counted.
        CampaignGame.framerate = 60f;

        day.Player.StartAttack();
        day.Runner.RunSeconds(10f);

        // Without this many rounds gone, a small number of cases would say nothing about the
        // limit.
        Assert.True(gun.capacity - gun.ammo > 300, $"{gun.capacity - gun.ammo} rounds");
        Assert.InRange(Cases().Count, 100, ShellEjector.MaxCases);
        // Counted again by object name alone, which also finds copies that no longer carry the
        // case component.
        Assert.InRange(EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == "Case(Clone)"), 100, ShellEjector.MaxCases);
    }

    [Fact]
    public void The_clip_rifle_s_last_round_rings_and_throws_out_the_clip()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Rifle2");
        // With a single round left, the first shot is also the last one, which is what throws out
        // the clip.
        gun.ammo = 1;

        day.Player.StartAttack();
        day.Runner.RunFrames(1);
        // The clip must not be out after the first frame; it follows within the next 0.2 seconds.
        Assert.Empty(Clips());
        day.Runner.RunSeconds(0.2f);

        Assert.Single(Clips());
        Assert.Equal(0, gun.ammo);
    }

    /// <summary>Aims at a point off the survivor, fires for a while and waits for the cases to come to rest.</summary>
    private static List<BulletShell> FireAndLetSettle(DayFixture day, Vector2 aimOffset, float seconds)
    {
        var player = day.Player;
        // The pointer is given in screen coordinates, so the world point goes through the camera.
        // The two frames after it let the aim take effect before the trigger is pulled.
        player.UpdatePointerPos(Camera.Main!.WorldToScreen(player.Transform.Position + aimOffset));
        day.Runner.RunFrames(2);
        player.StartAttack();
        day.Runner.RunSeconds(seconds);
        player.StopAttack();
        day.Runner.RunSeconds(2f);
        return Cases();
    }

    private static List<BulletShell> Cases() => Copies("Case(Clone)");

    private static List<BulletShell> Clips() => Copies("Clip(Clone)");

    /// <summary>
    /// The exact name with its copy suffix leaves out the template that sits on the gun itself.
    /// </summary>
    private static List<BulletShell> Copies(string name) =>
        EngineObject.FindObjectsOfType<BulletShell>().Where(shell => shell.Name == name).ToList();
}
