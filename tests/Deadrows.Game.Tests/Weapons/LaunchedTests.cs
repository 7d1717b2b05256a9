/*
 * Fires the launchers and the flamethrower in a simulated day and follows the objects they send
 * out. Effects are looked up by resource path, so the tests register, replace or remove a template
 * while the day is being built, before any gun is made. For the launchers, Walker places a zombie,
 * Aim points at it and AimedShot releases one round, in that order. For the flamethrower the
 * trigger is simply held, and flames are compared with the rounds spent.
 */
using Deadrows.Content.Weapons;
using Deadrows.Content.Zombies;
using Deadrows.Content.Flow;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>What launchers send out: the rocket leaves the tube and bursts with the effect registered for it; flames carry the gun to what they burn.</summary>
public sealed class LaunchedTests
{
    [Theory]
    [InlineData("RPG7", GunProjectiles.RocketPath)]
    [InlineData("M79", GunProjectiles.Shell40mmPath)]
    public void A_round_fired_at_a_zombie_bursts_with_its_registered_effect_just_before_the_body(string itemName, string effectPath)
    {
        // The real effect is swapped for an empty object under the same path, so a burst leaves a
        // bare copy that can be found by name and does nothing of its own. The high health keeps
        // the survivor alive through the blast and the reload.
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f,
            register: runtime => { DayFixture.WithoutRealKinds(runtime); runtime.Resources.Unregister(effectPath); runtime.Resources.Register(effectPath, () => new GameObject()); });
        var gun = GunInHand.Give(day, itemName);
        var walker = Walker(day, 3.5f);
        Aim(day, walker);

        AimedShot(day, gun);
        Assert.False(gun.magazine!.GameObject.ActiveSelf, "the round left the gun");

        Assert.True(day.Runner.RunUntil(() => Blasts(effectPath).Count > 0, 2f), "the round burst");
        var blast = Assert.Single(Blasts(effectPath));
        var body = walker.body!.Transform;
        // The burst is one unit back from the body along the body's own right axis, not at its
        // centre.
        Assert.Equal(body.Position - body.Right, blast.Transform.Position);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<ProjectileObject>(), p => p.Name == "Round(Clone)");
        // The trigger is let go before the reload, or the fresh round could be fired before the
        // gun is seen full.
        day.Player.StopAttack();
        Assert.True(day.Runner.RunUntil(() => !gun.onReload && gun.ammo == gun.capacity, 6f), "it reloaded");
        Assert.True(gun.magazine.GameObject.ActiveSelf, "the next round is in the gun");
    }

    [Fact]
    public void A_rocket_with_no_registered_effect_is_gone_at_the_first_body_and_leaves_nothing()
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: runtime =>
        {
            DayFixture.WithoutRealKinds(runtime);
            // Only the effect is taken away. The round itself still flies and must vanish on the
            // zombie, with no substitute effect in its place.
            runtime.Resources.Unregister(GunProjectiles.RocketPath);
        });
        var gun = GunInHand.Give(day, "RPG7");
        var walker = Walker(day, 3.5f);
        Aim(day, walker);

        AimedShot(day, gun);

        Assert.True(day.Runner.RunUntil(() => !EngineObject.FindObjectsOfType<ProjectileObject>().Any(p => p.Name == "Round(Clone)"), 2f));
        Assert.Empty(Blasts(GunProjectiles.RocketPath));
    }

    [Fact]
    public void The_flamethrower_throws_the_registered_flame_with_the_gun_handed_to_it()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Flamethrower");

        day.Player.StartAttack();
        day.Runner.RunSeconds(0.5f);

        var flames = EngineObject.FindObjectsOfType<FlamethowerFire>();
        Assert.True(flames.Count >= 3, $"{flames.Count} flames");
        Assert.All(flames, flame => Assert.Same(gun, flame.weapon));
        Assert.True(gun.bulletFire!.ps!.IsPlaying, "the nozzle burns");
        // Half a second is too short for a flame to be used again, so each round spent is matched
        // by one flame object.
        Assert.Equal(gun.capacity, gun.ammo + flames.Count);
    }

    [Fact]
    public void Held_for_seconds_the_flamethrower_throws_the_same_few_registered_flames_again_each_puffing_afresh()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Flamethrower");
        var seen = new HashSet<FlamethowerFire>();

        day.Player.StartAttack();
        for (var frame = 0; frame < 150; frame++)
        {
            day.Runner.RunFrames(1);
            foreach (var flame in EngineObject.FindObjectsOfType<FlamethowerFire>())
            {
                // Adding fails for a flame met in an earlier frame. Only those are checked, since
                // a reused flame whose puffs had stopped would show up among them.
                if (seen.Add(flame)) continue;
                Assert.True(flame.puffs!.IsPlaying, "a flame thrown again puffs");
            }
        }

        var thrown = gun.capacity - gun.ammo;
        Assert.True(thrown > 20, $"{thrown} flames thrown");
        // Reuse is shown by the ratio: 60 rounds must come from fewer than 30 flame objects.
        Assert.True(seen.Count < thrown / 2, $"{seen.Count} flame objects for {thrown} flames");
    }

    [Fact]
    public void Without_a_registered_flame_the_flamethrower_s_own_flames_burn_with_its_damage_and_are_reused()
    {
        using var day = new DayFixture(register: runtime =>
        {
            DayFixture.WithoutRealKinds(runtime);
            // With nothing registered at the path, the gun falls back on a flame of its own,
            // recognised below by its burner component and its name.
            runtime.Resources.Unregister(GunProjectiles.FlamePath);
        });
        var gun = GunInHand.Give(day, "Flamethrower");

        day.Player.StartAttack();
        day.Runner.RunSeconds(3f);

        var flames = EngineObject.FindObjectsOfType<BodyPartBurner>().Where(b => b.Name == "Flame(Clone)").ToList();
        // More than 20 rounds from at most 8 objects is possible only if flames are thrown again.
        Assert.InRange(flames.Count, 2, 8);
        Assert.All(flames, flame => Assert.Same(gun, flame.weapon));
        Assert.True(gun.capacity - gun.ammo > 20);
    }

    private static Zombie Walker(DayFixture day, float ahead)
    {
        // The zombie stands on the survivor's own strip, so that a level shot meets it.
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + ahead, DayScene.PlayerStrip)
            .GetComponent<Zombie>()!;
        day.Runner.RunFrames(2);
        return walker;
    }

    /// <summary>Holds the trigger with the chamber empty until the arm has turned to the pointer, then lets the round go.</summary>
    private static void AimedShot(DayFixture day, Weapon gun)
    {
        gun.cocked = false;
        day.Player.StartAttack();
        day.Runner.RunSeconds(0.6f);
        gun.cocked = true;
        // One frame is enough for the shot, and the callers look at the gun right after it.
        day.Runner.RunFrames(1);
    }

    /// <summary>
    /// The chest's position is read once and the pointer does not follow the zombie, so aim shortly
    /// before the shot.
    /// </summary>
    private static void Aim(DayFixture day, Zombie zombie) =>
        day.Player.UpdatePointerPos(Camera.Main!.WorldToScreen(zombie.body!.chest!.Transform.Position));

    /// <summary>Copies of the template at a path (a registered template is named after the last part of its path).</summary>
    private static List<Transform> Blasts(string path) =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.Name == path[(path.LastIndexOf('/') + 1)..] + "(Clone)").ToList();
}
