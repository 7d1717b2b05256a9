using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>A gun with no player (on a turret or a drone): it fires whenever its rate allows, past an empty magazine, and still throws out its cases.</summary>
public sealed class MountedGunTests
{
    [Theory]
    [InlineData("M4A1")]
    [InlineData("M249")]
    public void A_mounted_gun_fires_at_its_rate_whatever_its_count_and_ejects_a_case_per_shot(string itemName)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2));
        GameContent.RegisterAll(runtime);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var gun = EngineObject.Instantiate(Resources.Load(ItemCatalogue.Folder + itemName)!).GetComponent<Weapon>()!;
        gun.Enabled = true;
        runner.RunFrames(1);
        // Big magazines drop no cases below 20 frames a second; this street runs smoothly.
        CampaignGame.framerate = 60f;
        gun.ammo = 1;
        gun.OpenFire();

        var shots = 0;
        for (var step = 0; step < 50; step++)
        {
            var before = gun.ammo;
            gun.Fire();
            if (gun.ammo < before) shots++;
            runner.RunFrames(1);
        }

        var expected = (int)(50 * Clock.FixedStep / (60f / gun.rpm));
        Assert.InRange(shots, expected - 1, expected + 1);
        Assert.Equal(1 - shots, gun.ammo);
        Assert.Equal(shots, EngineObject.FindObjectsOfType<BulletShell>().Count(shell => shell.Name == "Case(Clone)"));
    }

    [Fact]
    public void The_pistol_carries_the_charge_registered_for_it()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2));
        GameContent.RegisterAll(runtime);

        var pistol = Resources.Load(ItemCatalogue.Folder + "M1911CM")!.GetComponent<M1911CM>()!;

        Assert.Same(Resources.Load("Explosions/M1911CMCharge"), pistol.deployObject);
    }
}
