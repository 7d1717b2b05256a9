/*
 * Sets off explosion templates beside zombies in a simulated ZombieWorld and reads the effect from
 * health, velocity and resting state. Ready places a walker and Blast creates a grenade explosion,
 * but nothing is hurt or thrown until the world runs frames, so tests adjust health, damage or
 * force between the two. Two theories call the static rules for throw direction and knock
 * animation directly, without a world step.
 */
using Deadrows.Content.Explosions;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>Blasts among real zombies: the fifth of a second that hurts, the throw of the dead, how the living go down, the crater.</summary>
public sealed class ExplosionTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The two frames let the new zombie settle into the simulation. It is still free to walk, so
    /// tests that need it in place call CannotMove as well.
    /// </summary>
    private Zombie Ready(float x, int strip = 2)
    {
        var zombie = world.Place(ZombieKinds.Walker, strip, x);
        world.RunFrames(2);
        return zombie;
    }

    /// <summary>
    /// Damage is set on the instance before any frame runs, so the blast never acts with the
    /// template's value. The instance is returned so that callers can change its force in the same
    /// gap.
    /// </summary>
    private Explosion Blast(Vector2 at, float damage)
    {
        var blast = EngineObject.Instantiate(Resources.Load(ExplosionTemplates.Grenade)!, at, 0f).GetComponent<Explosion>()!;
        blast.damage = damage;
        return blast;
    }

    /// <summary>
    /// The zombie waits 6 units away and is put into the blast after the given time. With a window
    /// of 0.2 seconds, 0.16 falls just inside and 0.26 just outside, which leaves room for frame
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.16f, true)]
    [InlineData(0.26f, false)]
    [InlineData(1f, false)]
    public void Only_what_enters_in_the_first_fifth_of_a_second_is_hurt(float enterAfter, bool hurt)
    {
        var zombie = Ready(6f);
        zombie.CannotMove();
        var at = new Vector2(0f, ZombieWorld.StripY(2));
        Blast(at, 10f);
        world.RunSeconds(enterAfter);

        zombie.rb!.Position = at;
        world.RunFrames(3);

        Assert.Equal(hurt, zombie.body!.health < 100f);
    }

    /// <summary>
    /// Three seconds without motion let the physics body go to sleep, and the blast must still find
    /// it.
    /// </summary>
    [Fact]
    public void A_blast_hurts_a_zombie_that_has_stood_still_long_enough_to_fall_asleep()
    {
        var zombie = Ready(0f);
        zombie.CannotMove();
        zombie.rb!.Velocity = Vector2.Zero;
        world.RunSeconds(3f);

        Blast(zombie.Transform.Position, 10f);
        world.RunFrames(3);

        Assert.True(zombie.body!.health < 100f);
    }

    [Fact]
    public void A_blast_that_kills_throws_the_chest_away_from_it_and_up()
    {
        var zombie = Ready(-2f);
        zombie.CannotMove();
        zombie.rb!.Velocity = Vector2.Zero;
        world.RunFrames(1);
        // Health 8 is under the blast's 10 damage, so this hit kills. The blast stands 0.8 to the
        // left, which makes a throw away from it positive in X.
        zombie.body!.health = 8f;
        var chest = world.Part(zombie, PartNames.Chest).rb!;
        var at = zombie.Transform.Position + new Vector2(-0.8f, 0f);
        Blast(at, 10f);

        world.RunFrames(3);

        Assert.True(zombie.body.isDead);
        Assert.True(chest.Velocity.X > 0f && chest.Velocity.Y > 0f, $"chest moving {chest.Velocity}");
    }

    /// <summary>
    /// The chest may still be moving when the blast comes, so its velocity before is subtracted and
    /// only the change counts. The blast sits to the left of the chest and below it, so both
    /// components must grow.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(4.5f)]
    public void A_blast_throws_a_body_that_died_before_it_along_its_line_too(float deadFor)
    {
        var zombie = Ready(-2f);
        zombie.CannotMove();
        world.RunFrames(1);
        var chest = world.Part(zombie, PartNames.Chest).rb!;
        zombie.body!.Die();
        world.RunSeconds(deadFor);
        var before = chest.Velocity;

        Blast(chest.Position + new Vector2(-0.8f, -0.3f), 10f);
        world.RunFrames(3);

        var thrown = chest.Velocity - before;
        Assert.True(thrown.X > 0.3f && thrown.Y > 0.3f, $"the body lay on (its chest moving {chest.Velocity}, {before} before)");
    }

    /// <summary>
    /// The direction runs from the blast to the zombie's position raised by up, scaled to length 1.
    /// For a zombie at (3, 0) and up 4 the aim is (3, 4) with length 5, giving (0.6, 0.8). In the
    /// last row the raised point is the blast itself, and the result must be zero and not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 3f, 0f, 4f, 0.6f, 0.8f)]
    [InlineData(2f, 1f, 2f, 0f, 1f, 0f, 0f)]
    public void The_throw_aims_from_the_blast_at_a_point_above_the_zombie(float bx, float by, float zx, float zy, float up, float dx, float dy)
    {
        var direction = Explosion.ThrowDirection(new Vector2(bx, by), new Vector2(zx, zy), up);

        Assert.Equal(dx, direction.X, 4);
        Assert.Equal(dy, direction.Y, 4);
    }

    /// <summary>
    /// From the front, 70 damage at 100 health already knocks the zombie down while 50 only
    /// staggers it. From behind, even 10 makes it fall forward.
    /// </summary>
    [Theory]
    [InlineData(false, 80f, 100f, ZombieAnimation.FallDownBack)]
    [InlineData(false, 50f, 100f, ZombieAnimation.Knockback)]
    [InlineData(false, 70f, 100f, ZombieAnimation.FallDownBack)]
    [InlineData(true, 10f, 100f, ZombieAnimation.FallDownFront)]
    public void A_survivor_falls_back_from_a_heavy_blast_staggers_from_a_light_one_and_falls_forward_from_one_behind(bool behind, float damage, float health, string animation)
    {
        Assert.Equal(animation, Explosion.KnockAnimation(behind, damage, health));
    }

    /// <summary>
    /// The blast is on the zombie's right, which is behind it as it walks left. Its force must read
    /// 0 afterwards, so nobody it touches later is pushed either.
    /// </summary>
    [Fact]
    public void A_blast_behind_a_survivor_knocks_it_down_without_a_push_and_pushes_nobody_after()
    {
        var zombie = Ready(-2f);
        var blast = Blast(zombie.Transform.Position + new Vector2(0.5f, 0f), 10f);

        world.RunFrames(3);

        Assert.False(zombie.body!.isDead);
        Assert.Equal(0f, blast.force);
        Assert.True(zombie.isResting);
    }

    /// <summary>
    /// The zombie hit once is the yardstick: the other must lose twice the health, 20 against 10,
    /// yet move at the same speed, which shows that only one push was applied.
    /// </summary>
    [Fact]
    public void A_survivor_caught_by_two_blasts_at_once_is_knocked_down_once_but_hurt_by_both()
    {
        var twice = Ready(0f);
        var once = Ready(6f);
        foreach (var zombie in new[] { twice, once })
        {
            zombie.CannotMove();
            zombie.rb!.Velocity = Vector2.Zero;
        }
        world.RunFrames(1);
        Blast(twice.Transform.Position + new Vector2(-0.5f, 0f), 10f).force = 100f;
        Blast(twice.Transform.Position + new Vector2(-0.4f, 0f), 10f).force = 100f;
        Blast(once.Transform.Position + new Vector2(-0.5f, 0f), 10f).force = 100f;

        world.RunFrames(2);

        Assert.Equal(80f, twice.body!.health, 3);
        Assert.Equal(90f, once.body!.health, 3);
        Assert.True(once.rb!.Velocity.X > 0f);
        Assert.Equal(once.rb.Velocity.X, twice.rb!.Velocity.X, 3);
    }

    [Fact]
    public void A_blast_leaves_one_pooled_crater_and_is_gone_after_six_seconds()
    {
        var blast = Blast(new Vector2(2f, ZombieWorld.StripY(3)), 10f).GameObject;
        world.RunFrames(1);

        var crater = Resources.Load(ExplosionTemplates.Crater)!;
        // The pool is keyed by the template, so this entry holds the craters made from it.
        Assert.Single(SwapPool.pool[crater]);
        world.RunSeconds(Explosion.Life + 0.1f);
        Assert.False(EngineObject.IsAlive(blast));
    }

    /// <summary>
    /// Strip 4 is two rows from the blast on strip 2, and strip 8 is six. Both zombies stand almost
    /// level with the blast in X, so only the rows decide who is hurt.
    /// </summary>
    [Fact]
    public void A_blast_reaches_two_rows_either_way_but_not_across_the_street()
    {
        var near = Ready(0f, 4);
        var far = Ready(0.3f, 8);
        near.CannotMove();
        far.CannotMove();

        Blast(new Vector2(0f, ZombieWorld.StripY(2)), 10f);
        world.RunFrames(3);

        Assert.True(near.body!.health < 100f);
        Assert.Equal(100f, far.body!.health);
    }
}
