/*
 * Checks how fire wears a zombie down and spreads, and what the player's kick does by body part,
 * strength and row. Held pins each zombie in a trap so that it stays where the fire or kick is set
 * up. Kick then builds a small trigger on the chosen part and steps the world until physics
 * reports the contact.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Fires on body parts, burning patches, and the player's kick.</summary>
public sealed class FireAndKickTests
{
    /// <summary>
    /// Two frames pass before the trap closes, so the zombie has finished starting up when it is
    /// caught.
    /// </summary>
    private static Zombie Held(ZombieWorld world, ZombieKind kind, int strip, float x)
    {
        var zombie = world.Place(kind, strip, x);
        world.RunFrames(2);
        zombie.Trapped(new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>());
        return zombie;
    }

    [Fact]
    public void A_fire_burns_harder_each_second_up_to_its_cap_and_kills_on_a_tick()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Held(world, ZombieKinds.Walker, 2, 3f);
        // The losses per tick are 1.5, 2.25, 3.375 and then 5, each 1.5 times the last until
        // 5.0625 is cut to the cap. That leaves 4.75, which the fifth tick more than uses up, and
        // death leaves health at 0.
        zombie.body!.health = 16.875f;
        var chest = world.Part(zombie, PartNames.Chest);
        var fire = EngineObject.Instantiate(Resources.Load<BodyPartFire>(ZombieEffects.FirePath)!, chest.Transform);
        var healths = new List<float>();
        // This offset keeps the readings below away from the moments at which the fire ticks.
        world.RunSeconds(0.1f);

        for (var i = 0; i < 5; i++)
        {
            world.RunSeconds(1f);
            healths.Add(zombie.body.health);
        }

        Assert.True(zombie.isBurning);
        Assert.Equal([15.375f, 13.125f, 9.75f, 4.75f, 0f], healths.Select(h => MathF.Round(h, 3)).ToArray());
        Assert.True(zombie.body.isDead);
        Assert.True(EngineObject.IsAlive(fire));
    }

    [Fact]
    public void A_burning_patch_lights_the_parts_it_touches_but_never_a_part_of_damage_ratio_below_1()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Held(world, ZombieKinds.Walker, 2, 3f);
        var area = EngineObject.Instantiate(Resources.Load(ZombieEffects.BurningAreaPath)!, zombie.Transform.Position + new Vector2(0f, 1.1f), 0f);
        var burner = area.GetComponent<BodyPartBurner>()!;
        // Certain ignition and a high limit take chance out of the test, so a part left unlit was
        // either not touched or not allowed to burn.
        burner.burningChance = 1f;
        burner.burningLimit = 20;

        world.RunSeconds(0.3f);

        var parts = zombie.body!.bodyParts.Where(EngineObject.IsAlive).ToList();
        Assert.Contains(parts, part => part.onFire is not null);
        Assert.All(parts.Where(part => part.damageRatio < 1f), part => Assert.Null(part.onFire));
    }

    [Fact]
    public void A_burner_leaves_a_burning_patch_where_it_dies()
    {
        using var world = new ZombieWorld(day: 1);
        var burner = Held(world, ZombieKinds.Burner, 3, 2f);

        burner.body!.Die();
        world.RunFrames(1);

        var patch = EngineObject.FindObjectOfType<BurningArea>();
        Assert.NotNull(patch);
        Assert.Equal(burner.Transform.Position.Y, patch.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The trigger takes the layer of the part and sits at the centre of its collider. Its body is
    /// kinematic so that it does not fall before the contact is reported within the three frames.
    /// Strength is set first because the kick's effect depends on it.
    /// </summary>
    private static void Kick(ZombieWorld world, Zombie zombie, string partPath, float strength)
    {
        world.Player!.strength = strength;
        var part = zombie.Transform.Find(partPath)!;
        var kick = new GameObject("KickCollider") { Layer = part.GameObject.Layer };
        kick.Transform.Position = part.GetComponent<Collider2D>()!.Bounds.Center;
        var body = kick.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var trigger = kick.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.05f;
        trigger.IsTrigger = true;
        world.RunFrames(3);
    }

    [Fact]
    public void A_thigh_kick_on_a_strong_zombie_only_staggers_it_with_1000_plus_200_per_strength()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Held(world, ZombieKinds.Walker, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 2f);
        // Health over strength is 600 / 3 = 200, far too much for a kill, so the kick only frees
        // the zombie from its trap and shoves it to the right, away from the player.
        zombie.body!.health = 600f;

        Kick(world, zombie, PartNames.Chest + "/" + HumanRig.Hips + "/" + PartNames.RightThigh, 3f);

        Assert.Null(zombie.animalTrap);
        Assert.True(zombie.isResting);
        Assert.False(zombie.body.isDead);
        Assert.True(zombie.rb!.Velocity.X > 0f, "the kick did not push the zombie away");
    }

    /// <summary>
    /// With a strength of 3, 90 / 3 is exactly 30 and spares the zombie, while 89 / 3 is about 29.7
    /// and kills it.
    /// </summary>
    [Theory]
    [InlineData(90f, false)]
    [InlineData(89f, true)]
    public void A_head_kick_kills_when_health_over_strength_is_below_30(float health, bool dies)
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Held(world, ZombieKinds.Walker, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 2f);
        zombie.body!.health = health;

        Kick(world, zombie, PartNames.Chest + "/" + PartNames.Head, 3f);

        Assert.Equal(dies, zombie.body.isDead);
    }

    [Fact]
    public void A_kick_does_not_reach_a_zombie_in_another_row()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Held(world, ZombieKinds.Walker, 8, ZombieLabScene.PlayerX + 2f);
        // At 10 / 3 a head kick that landed would kill, and the trigger sits right on the head, so
        // only the row can be what protects this zombie.
        zombie.body!.health = 10f;

        Kick(world, zombie, PartNames.Chest + "/" + PartNames.Head, 3f);

        Assert.False(zombie.body.isDead);
        Assert.NotNull(zombie.animalTrap);
    }
}
