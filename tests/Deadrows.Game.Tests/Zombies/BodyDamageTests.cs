/*
 * Drives real zombies through hits, broken limbs, knockbacks and deaths in a simulated world and
 * checks what each leaves behind. Most tests take a zombie from Walker, which clears the damage
 * its parts start with, strike a part through TakeHit with a weapon from Gun, then step the world
 * so that removals, physics and timed clean-up can happen. The kill count and the day's income are
 * read from the static CampaignGame, so the exact totals expected here rely on a new world
 * starting them at zero.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Hits on the parts of real zombies: shares, breaking limbs, bursting heads, death and the frozen body it leaves.</summary>
public sealed class BodyDamageTests : IDisposable
{
    /// <summary>
    /// Paths run from the zombie's root through the part each limb hangs on, so moving a part in
    /// the rig breaks the lookups that use them.
    /// </summary>
    private const string Forearm = PartNames.Chest + "/" + HumanRig.RightArm + "/" + HumanRig.RightForearm;
    private const string NearCalf = PartNames.Chest + "/" + HumanRig.Hips + "/" + PartNames.RightThigh + "/" + PartNames.Calf;
    private const string Head = PartNames.Chest + "/" + PartNames.Head;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so no
    /// case sees another's zombies.
    /// </summary>
    private readonly ZombieWorld world = new(day: 3);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stopping power is 0 unless a test asks for it, which keeps tests about health free of any
    /// push.
    /// </summary>
    private Weapon Gun(float damage, float stoppingPower = 0f)
    {
        var gun = new GameObject("Gun").AddComponent<Weapon>();
        gun.damage = damage;
        gun.stoppingPower = stoppingPower;
        return gun;
    }

    private Zombie Walker(int strip = 2, float x = 3f)
    {
        var zombie = world.Place(ZombieKinds.Walker, strip, x);
        // The frames run before the reset below, so that the zombie's own start-up has already
        // happened and cannot put damage back on the cleared parts.
        world.RunFrames(2);
        foreach (var part in zombie.body!.bodyParts)
        {
            // A fresh part: no pre-bloodied share, so shares are exact.
            part.damageCount = 0f;
            part.damageShare = 0f;
        }
        return zombie;
    }

    /// <summary>
    /// The share is worked out before the new damage is added. With a base health of 100 the first
    /// hit sees 0 / 100 = 0 and then counts 30; the second sees 30 / 100 = 0.3. Taken of the 70
    /// health left, it would be about 0.43 instead.
    /// </summary>
    [Fact]
    public void A_part_s_share_lags_one_hit_behind_and_is_taken_of_the_kind_s_base_health()
    {
        var zombie = Walker();
        var chest = world.Part(zombie, PartNames.Chest);
        var gun = Gun(30f);

        chest.TakeHit(gun, Vector2.UnitX, chest.Transform.Position);
        Assert.Equal(0f, chest.damageShare);
        Assert.Equal(30f, chest.damageCount);
        Assert.Equal(70f, zombie.body!.health, 3);

        chest.TakeHit(gun, Vector2.UnitX, chest.Transform.Position);
        Assert.Equal(0.3f, chest.damageShare, 4);
        Assert.Equal(40f, zombie.body.health, 3);
    }

    [Fact]
    public void A_forearm_breaks_off_on_the_hit_after_its_share_passed_its_limit_and_tumbles_away_limp_for_5_seconds()
    {
        // The first hit is judged on a share of 0, the second on 60 / 100 = 0.6, which is past the
        // forearm's limit. The two hits add up to 120 against 100 health and the walker still
        // lives, so a forearm does not pass all its damage on to the body.
        var zombie = Walker();
        var forearm = world.Part(zombie, Forearm);
        var gun = Gun(60f, stoppingPower: 20f);

        forearm.TakeHit(gun, Vector2.UnitX, forearm.Transform.Position);
        // Without this frame a removal still pending would go unseen, and the check that the
        // forearm survived would prove nothing.
        world.RunFrames(1);
        Assert.True(EngineObject.IsAlive(forearm), "the first hit is judged on a share of 0");
        forearm.TakeHit(gun, Vector2.UnitX, forearm.Transform.Position);
        world.RunFrames(1);

        Assert.False(EngineObject.IsAlive(forearm));
        Assert.Null(zombie.Transform.Find(Forearm));
        // The piece that tumbles away is a copy of the forearm, hence the suffix in its name; the
        // forearm itself is destroyed. Having neither BodyPart nor hinge, the copy no longer
        // belongs to the zombie.
        var piece = GameObject.Find(HumanRig.RightForearm + "(Clone)");
        Assert.NotNull(piece);
        Assert.Equal(Tags.Ground, piece.Tag);
        Assert.Null(piece.GetComponent<BodyPart>());
        Assert.Null(piece.GetComponent<HingeJoint2D>());
        Assert.Equal(RigidbodyType2D.Dynamic, piece.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(GroundStrips.LimpLayer(2), piece.Layer);
        Assert.False(zombie.body!.isDead);

        world.RunSeconds(5.1f);
        Assert.False(EngineObject.IsAlive(piece));
    }

    [Fact]
    public void A_calf_that_breaks_makes_a_crawler_that_crawls_on_to_the_player_at_half_speed()
    {
        // Starting 4 units to the right of the player in his own strip, the zombie must move
        // towards lower X to reach him.
        var zombie = Walker(ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 4f);
        var calf = world.Part(zombie, NearCalf);
        var gun = Gun(60f);
        calf.TakeHit(gun, Vector2.UnitX, calf.Transform.Position);
        calf.TakeHit(gun, Vector2.UnitX, calf.Transform.Position);

        Assert.False(zombie.isStandable);
        // The speed is capped at 0.5 rather than scaled: a real speed of 0.8 becomes 0.5, while
        // 0.3 stays 0.3.
        Assert.Equal(MathF.Min(zombie.realSpeed, 0.5f), zombie.body!.speed);
        // The first two seconds cover the fall and the change to crawling; the distance is
        // measured only over the next two, so the fall cannot count as progress.
        world.RunSeconds(2f);
        var x = zombie.Transform.Position.X;
        world.RunSeconds(2f);

        Assert.Equal("Crawl", zombie.animator!.CurrentStateName);
        Assert.True(zombie.Transform.Position.X < x - 0.5f, "the crawler did not crawl on");
    }

    [Fact]
    public void A_dog_that_cannot_stand_dies_at_the_next_step()
    {
        var dog = world.Place(ZombieKinds.Dog, 2, 3f);
        world.RunFrames(2);
        // No damage is dealt here, so the death can only come from the dog being unable to stand.
        dog.CannotStandUp();

        world.RunFrames(1);

        Assert.True(dog.body!.isDead);
        Assert.Equal(1, CampaignGame.zombieKillCount);
    }

    [Fact]
    public void A_death_pays_once_and_the_body_falls_loose_then_freezes_after_5_s_and_costs_nothing()
    {
        var zombie = Walker();
        var root = zombie.GameObject;
        // The game objects are kept instead of the BodyPart components, because death strips those
        // components while the objects stay in the scene.
        var parts = zombie.body!.bodyParts.Select(part => part.GameObject).ToList();
        var chest = world.Part(zombie, PartNames.Chest);

        chest.TakeHit(Gun(500f), Vector2.UnitX, chest.Transform.Position);
        // The hit of 500 has already killed the walker; this second call shows that neither the
        // kill nor the money is booked again.
        zombie.Die();
        world.RunFrames(1);

        Assert.Equal(1, CampaignGame.zombieKillCount);
        Assert.Equal(ZombieKinds.Walker.Money, CampaignGame.dayIncome);
        Assert.DoesNotContain(zombie, CampaignGame.Instance!.zombies);
        Assert.All(parts, part => Assert.Equal(RigidbodyType2D.Dynamic, part.GetComponent<Rigidbody2D>()!.BodyType));
        Assert.All(parts, part => Assert.Null(part.GetComponent<BodyPart>()));
        Assert.Null(root.GetComponent<Animator>());

        world.RunSeconds(Body.FreezeAfter + 0.1f);
        Assert.Empty(root.GetComponentsInChildren<Rigidbody2D>());
        Assert.Empty(root.GetComponentsInChildren<Collider2D>());
        Assert.Empty(root.GetComponentsInChildren<Joint2D>());
        // Parts that are gone by now are left out, since only those still lying there can carry
        // the ground tag.
        Assert.All(parts.Where(EngineObject.IsAlive), part => Assert.Equal(Tags.Ground, part.Tag));
        Assert.NotEmpty(root.GetComponentsInChildren<SpriteRenderer>());

        world.RunSeconds(10f);
        Assert.False(EngineObject.IsAlive(root));
        Assert.Equal(1, CampaignGame.zombieKillCount);
    }

    /// <summary>
    /// The passer starts 1.2 units to the right and walks left, so it has to cross the body to end
    /// more than 0.5 units beyond it. The resting place is noted after 1.5 seconds, once the fall
    /// is over, so that any later shift comes from being pushed.
    /// </summary>
    [Fact]
    public void A_body_falls_onto_its_strip_and_lies_there_while_the_living_walk_through_it()
    {
        var dead = Walker(strip: 2, x: 3f);
        var passer = Walker(strip: 2, x: 4.2f);
        var parts = dead.body!.bodyParts.Select(part => part.GameObject).ToList();
        var chest = world.Part(dead, PartNames.Chest).GameObject;

        dead.body.Die();
        world.RunSeconds(1.5f);
        var lying = chest.Transform.Position;
        Assert.All(parts, part => Assert.Equal(GroundStrips.LimpLayer(2), part.Layer));
        Assert.InRange(lying.Y, ZombieWorld.StripY(2), ZombieWorld.StripY(2) + 0.6f);

        world.RunSeconds(2.5f);
        Assert.True(passer.Transform.Position.X < lying.X - 0.5f, $"the living walker is at {passer.Transform.Position.X}, the body at {lying.X}");
        // A body in the living's way used to be dragged metres along.
        Assert.True(Vector2.Distance(lying, chest.Transform.Position) < 0.1f, $"the body lay at {lying} and is now at {chest.Transform.Position}");
    }

    [Fact]
    public void A_limb_dangling_from_the_start_hangs_on_the_limp_layer_of_whatever_row_the_zombie_is_in_and_still_takes_shots()
    {
        var zombie = world.Place(ZombieKinds.Walker, 2, 3f);
        var forearm = world.Part(zombie, Forearm);
        // The chance must be set before the first frames run, because the limb is made to dangle
        // during start-up.
        forearm.brokenChance = 1f;
        world.RunFrames(2);
        Assert.True(forearm.dangling);
        Assert.Equal(RigidbodyType2D.Dynamic, forearm.rb!.BodyType);
        Assert.Equal(GroundStrips.LimpLayer(2), forearm.GameObject.Layer);

        // One call moves the whole body to row 3, yet parts land on different layers: the chest on
        // the standing layer, the dangling forearm on the limp one.
        zombie.body!.SetColliderLayer(GroundStrips.GroundLayer(3));
        Assert.Equal(GroundStrips.LimpLayer(3), forearm.GameObject.Layer);
        Assert.Equal(GroundStrips.StandingLayer(3), world.Part(zombie, PartNames.Chest).GameObject.Layer);

        var gun = Gun(1f);
        gun.penetration = 10000f;
        var before = forearm.damageCount;
        var at = forearm.Transform.Position;
        // The ray starts 2 units below the forearm and is 4 long, so the forearm lies halfway
        // along it; the huge penetration keeps other parts in its way from using up the shot.
        ShotRay.Cast(gun, at - new Vector2(0f, 2f), Vector2.UnitY, 4f);
        Assert.True(forearm.damageCount > before, "a shot through the dangling forearm strikes it");
    }

    [Fact]
    public void A_hit_without_a_point_wears_health_down_without_killing_and_the_next_hit_with_one_kills()
    {
        var zombie = Walker();
        var chest = world.Part(zombie, PartNames.Chest);

        // A point of zero counts as no point: health falls to 100 - 150 = -50, but death is not
        // triggered until a hit with a point arrives, however small.
        chest.TakeHit(Gun(150f), Vector2.UnitX, Vector2.Zero);
        Assert.True(zombie.body!.health <= 0f);
        Assert.False(zombie.body.isDead);

        chest.TakeHit(Gun(1f), Vector2.UnitX, chest.Transform.Position);
        Assert.True(zombie.body.isDead);
    }

    [Fact]
    public void A_hit_without_a_weapon_or_with_a_zero_direction_changes_nothing_or_does_not_throw()
    {
        var zombie = Walker();
        var chest = world.Part(zombie, PartNames.Chest);

        chest.TakeHit(null, Vector2.UnitX, chest.Transform.Position);
        Assert.Equal(100f, zombie.body!.health);
        Assert.Equal(0f, chest.damageCount);

        // The blow kills with a strong push but no direction to push in; the half second
        // afterwards lets physics work on the result, so that an error there would surface.
        chest.TakeHit(Gun(500f, stoppingPower: 300f), Vector2.Zero, chest.Transform.Position);
        world.RunSeconds(0.5f);
        Assert.True(zombie.body.isDead);
    }

    [Fact]
    public void Only_the_first_part_hit_after_death_is_pushed()
    {
        var zombie = Walker();
        var chest = world.Part(zombie, PartNames.Chest);
        var hips = world.Part(zombie, PartNames.Chest + "/" + HumanRig.Hips);
        chest.TakeHit(Gun(500f, stoppingPower: 40f), Vector2.UnitX, chest.Transform.Position);

        // Both shots have the same stopping power, so the hips go without the push only because
        // the chest was struck first.
        hips.TakeHit(Gun(5f, stoppingPower: 40f), Vector2.UnitX, hips.Transform.Position);

        Assert.True(chest.dieForceAdded);
        Assert.False(hips.dieForceAdded);
    }

    /// <summary>
    /// At exactly 50 no head may burst, so the limit itself is excluded. At 60 between 5 and 11 of
    /// the 16 heads must burst, a band around the expected 8.
    /// </summary>
    [Theory]
    [InlineData(50f, 0)]
    [InlineData(60f, 5)]
    public void A_dead_zombie_s_head_shot_bursts_half_of_the_time_above_stopping_power_50(float stoppingPower, int atLeast)
    {
        var burst = 0;
        for (var i = 0; i < 16; i++)
        {
            var zombie = Walker(1 + i % 8, -2f + i * 0.5f);
            var head = world.Part(zombie, Head);
            // Death removes the BodyPart component even when the head stays whole, so only the
            // game object can tell a burst head from an intact one.
            var headObject = head.GameObject;
            head.TakeHit(Gun(500f, stoppingPower), Vector2.UnitX, head.Transform.Position);
            world.RunFrames(2);
            if (!EngineObject.IsAlive(headObject)) burst++;
        }

        Assert.InRange(burst, atLeast, atLeast == 0 ? 0 : 11);
    }

    [Fact]
    public void A_second_die_changes_nothing_and_calls_no_listener_again()
    {
        var zombie = Walker();
        var calls = 0;
        zombie.body!.onDie.AddListener(() => calls++);

        zombie.body.Die();
        zombie.body.Die();

        Assert.Equal(1, calls);
        Assert.Equal(1, CampaignGame.zombieKillCount);
        Assert.Equal(0f, zombie.body.health);
    }

    [Fact]
    public void A_part_already_broken_off_or_a_zombie_destroyed_in_its_knockback_throws_nothing()
    {
        var zombie = Walker();
        var forearm = world.Part(zombie, Forearm);
        forearm.Break(Vector2.UnitX);
        world.RunFrames(1);
        // The forearm is already destroyed, but the test still holds its reference, as a late
        // bullet might.
        forearm.TakeHit(Gun(30f), Vector2.UnitX, forearm.Transform.Position);
        forearm.Bleed(Vector2.One);

        zombie.Knockback(500f, ZombieAnimation.FallDownBack);
        EngineObject.Destroy(zombie.GameObject);
        // Eleven seconds let anything the knockback has scheduled come due after the zombie is
        // gone.
        world.RunSeconds(11f);

        Assert.False(EngineObject.IsAlive(zombie));
    }
}
