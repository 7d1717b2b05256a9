/*
 * Hits a walker's chest with a weak gun, lets the drops fall and counts the stains they leave,
 * found by the names of their instantiated objects. Shoot fires three hits with its own gun, while
 * Hit deals one with a gun the test supplies. A stain's height tells which row it belongs to,
 * since it lies 0.3 to 0.5 below that row's strip. Further tests cover the reuse of a splash, the
 * number of stains per drop and the frame rate below which no stains are added.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Blood drops that land on the strip of their row and leave pooled stains.</summary>
public sealed class BloodTests
{
    private static List<Transform> Stains() => EngineObject.FindObjectsOfType<Transform>().Where(t => t.Name == "BloodStain(Clone)").ToList();

    private static void Shoot(ZombieWorld world, Zombie zombie)
    {
        var gun = new GameObject("Gun").AddComponent<Weapon>();
        // So little damage that the walker survives the three hits.
        gun.damage = 1f;
        var chest = world.Part(zombie, PartNames.Chest);
        for (var i = 0; i < 3; i++) chest.TakeHit(gun, Vector2.UnitX, chest.Transform.Position + new Vector2(0f, 0.3f));
    }

    [Fact]
    public void A_bleeding_hit_leaves_stains_0_3_to_0_5_below_where_its_drops_land_on_the_row_s_strip()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = world.Place(ZombieKinds.Walker, 5, 2f);
        world.RunFrames(2);

        Shoot(world, zombie);
        world.RunSeconds(2.5f);

        var stains = Stains();
        Assert.True(stains.Count >= 10, $"only {stains.Count} stains");
        var stripY = ZombieWorld.StripY(5);
        // The extra 0.01 at either end allows for rounding.
        Assert.All(stains, stain => Assert.InRange(stain.Position.Y, stripY - 0.5f - 0.01f, stripY - 0.3f + 0.01f));
        Assert.All(stains, stain => Assert.Null(stain.GetComponent<RandomBlood>()));
        // Placed through the effect pool, so a long fight never holds more than its quota.
        Assert.Equal(stains.Count, SwapPool.pool[Resources.Load(ZombieEffects.StainPath)!].Count);
    }

    [Fact]
    public void A_splash_that_has_run_its_course_is_started_again_for_the_next_hit_and_bleeds_on_the_new_row()
    {
        using var world = new ZombieWorld(withPlayer: false, day: 1);
        var first = world.Place(ZombieKinds.Walker, 5, 2f);
        var second = world.Place(ZombieKinds.Walker, 2, 4f);
        world.RunFrames(2);
        var gun = new GameObject("Gun").AddComponent<Weapon>();
        gun.damage = 1f;

        Hit(world, first, gun);
        // Single also proves that one hit makes one splash object.
        var splash = Splashes().Single();
        world.RunSeconds(3f);
        // A finished splash is switched off and not destroyed, which is what lets the next hit
        // take it again.
        Assert.False(splash.ActiveSelf);
        Hit(world, second, gun);
        world.RunSeconds(2.5f);

        Assert.Same(splash, Splashes().Single());
        var stripY = ZombieWorld.StripY(2);
        // Counts by height, so stains left on row 5 by the first hit are not mistaken for those of
        // row 2.
        var onSecondRow = Stains().Count(stain => stain.Position.Y >= stripY - 0.5f - 0.01f && stain.Position.Y <= stripY - 0.3f + 0.01f);
        Assert.True(onSecondRow >= 5, $"only {onSecondRow} stains on the second row");
    }

    [Fact]
    public void Each_drop_of_a_splash_leaves_one_stain_where_it_lands_and_goes()
    {
        using var world = new ZombieWorld(withPlayer: false, day: 1);
        var zombie = world.Place(ZombieKinds.Walker, 4, 2f);
        world.RunFrames(2);
        var gun = new GameObject("Gun").AddComponent<Weapon>();
        gun.damage = 1f;
        Hit(world, zombie, gun);
        // The splash holds its emitters in its hierarchy, and the one for the drops is picked by
        // name.
        var drops = Splashes().Single().GetComponentsInChildren<ParticleSystem>().Single(emitter => emitter.Name == PartNames.BleedingEmitter);

        world.RunSeconds(1.5f);

        // Ten drops: a drop lying on the strip would stain it again at every step.
        Assert.InRange(Stains().Count, 5, 10);
        // A drop is either still out or has become a stain, so the two together cannot exceed the
        // ten released; a drop that stained and stayed would push the sum over.
        Assert.True(drops.ParticleCount + Stains().Count <= 10, $"{drops.ParticleCount} drops still out");
    }

    private static List<GameObject> Splashes() =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.Name == "BulletHitBody(Clone)").Select(t => t.GameObject).ToList();

    private static void Hit(ZombieWorld world, Zombie zombie, Weapon gun)
    {
        var chest = world.Part(zombie, PartNames.Chest);
        chest.TakeHit(gun, Vector2.UnitX, chest.Transform.Position + new Vector2(0f, 0.3f));
    }

    /// <summary>
    /// The limit itself is included: at exactly 30 stains still appear.
    /// </summary>
    [Theory]
    [InlineData(29f, false)]
    [InlineData(30f, true)]
    public void No_stain_is_added_while_the_day_runs_below_30_frames_a_second(float framerate, bool stained)
    {
        using var world = new ZombieWorld(day: 1);
        // Set after the world is built and before the hits, so it is the value in force when the
        // drops land.
        CampaignGame.framerate = framerate;
        var zombie = world.Place(ZombieKinds.Walker, 3, 2f);
        world.RunFrames(2);

        Shoot(world, zombie);
        world.RunSeconds(2.5f);

        Assert.Equal(stained, Stains().Count > 0);
    }
}
