/*
 * Checks how a zombie's state answers hits, pushes, knock-downs, leg loss and traps: whether it
 * rests, moves, stands and keeps what it carries. Every test builds its own ZombieWorld and takes
 * a zombie from Ready, which lets it run two frames before anything touches it. The test then
 * calls TakeHit, Knockback, CannotStandUp or Trapped directly and, where the outcome needs time,
 * steps the world before looking. The world also resets the static CampaignGame state, so a test
 * must finish with one world before another is built.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>How zombies answer hits, knock-downs and traps.</summary>
public sealed class ReactionTests
{
    /// <summary>
    /// Damage stays at 1 so that stopping power is the only thing that varies between the hits.
    /// </summary>
    private static Weapon Gun(float stoppingPower)
    {
        var gun = new GameObject("Gun").AddComponent<Weapon>();
        gun.damage = 1f;
        gun.stoppingPower = stoppingPower;
        return gun;
    }

    private static Zombie Ready(ZombieWorld world, ZombieKind kind, int strip = 2, float x = 3f)
    {
        var zombie = world.Place(kind, strip, x);
        world.RunFrames(2);
        return zombie;
    }

    /// <summary>
    /// The hit points along +X while the walker heads left, so a velocity still below zero means
    /// that even a stopping power of 5000 did not turn it.
    /// </summary>
    [Fact]
    public void A_part_that_never_knocks_back_neither_shields_nor_pushes_whatever_the_weapon()
    {
        using var world = new ZombieWorld();
        var zombie = Ready(world, ZombieKinds.Walker);
        var arm = world.Part(zombie, PartNames.Chest + "/" + HumanRig.RightArm);

        arm.TakeHit(Gun(5000f), Vector2.UnitX, arm.Transform.Position);
        world.RunFrames(1);

        Assert.True(zombie.isMoveable);
        Assert.False(zombie.isResting);
        Assert.True(zombie.rb!.Velocity.X < 0f, "the zombie was pushed");
    }

    /// <summary>
    /// The first hit falls inside the protected time and must leave the rest time exactly as it
    /// was. The 0.35 s wait passes the 0.3 s limit, so the same hit then has to move the rest time
    /// later.
    /// </summary>
    [Fact]
    public void Within_0_3_s_of_a_knock_down_hits_cause_no_reaction_then_they_do_again()
    {
        using var world = new ZombieWorld();
        var zombie = Ready(world, ZombieKinds.Walker);
        var chest = world.Part(zombie, PartNames.Chest);
        zombie.Knockback(100f, ZombieAnimation.KneelDown);
        world.RunFrames(1);
        var restUntil = zombie.knockbackRestTime;

        chest.TakeHit(Gun(1400f), Vector2.UnitX, chest.Transform.Position);
        Assert.Equal(restUntil, zombie.knockbackRestTime);

        world.RunSeconds(0.35f);
        chest.TakeHit(Gun(1400f), Vector2.UnitX, chest.Transform.Position);
        Assert.True(zombie.knockbackRestTime > restUntil);
    }

    /// <summary>
    /// Half of the brute's health is booked on the calf before the hit, heavy leg damage that must
    /// still leave it standable. The hit does rest it, but in the Stagger state.
    /// </summary>
    [Fact]
    public void A_heavy_zombie_hit_in_the_calf_only_staggers_and_never_becomes_a_crawler()
    {
        using var world = new ZombieWorld();
        var brute = Ready(world, ZombieKinds.Brute);
        var calf = world.Part(brute, PartNames.Chest + "/" + HumanRig.Hips + "/" + PartNames.RightThigh + "/" + PartNames.Calf);
        calf.damageShare = calf.damageCount = 0f;
        calf.damageCount = 0.5f * brute.health;

        calf.TakeHit(Gun(1400f), Vector2.UnitX, calf.Transform.Position);
        world.RunSeconds(0.2f);

        Assert.True(brute.isStandable);
        Assert.True(brute.isResting);
        Assert.Equal("Stagger", brute.animator!.CurrentStateName);
    }

    /// <summary>
    /// A null animation asks for the push alone. The rest time staying at 0 is what leaves a
    /// following knockback free to work.
    /// </summary>
    [Fact]
    public void A_push_alone_neither_rests_the_zombie_nor_drops_what_it_carries_nor_blocks_knockbacks()
    {
        using var world = new ZombieWorld();
        var soldier = Ready(world, ZombieKinds.Soldier);
        // Copied before the push, so the items can still be checked if the zombie's own list
        // changes.
        var carried = soldier.dropWhenDown.ToList();

        soldier.Knockback(300f, null);
        world.RunFrames(1);

        Assert.False(soldier.isResting);
        Assert.True(soldier.isMoveable);
        Assert.Equal(0f, soldier.knockbackRestTime);
        Assert.All(carried, item => Assert.True(item.Transform.IsChildOf(soldier.Transform)));
    }

    /// <summary>
    /// The three animations rest the soldier and move it to the StillZombie layer alike; only the
    /// two that take it down make it let go. A dropped item leaves the soldier's hierarchy, loses
    /// its BodyPart and becomes a dynamic body.
    /// </summary>
    [Theory]
    [InlineData("knockback", false)]
    [InlineData("kneelDown", true)]
    [InlineData("fallDownBack", true)]
    public void A_knock_down_other_than_knockback_drops_the_carried_helmet_and_rifle(string animation, bool dropped)
    {
        using var world = new ZombieWorld();
        var soldier = Ready(world, ZombieKinds.Soldier);
        var carried = soldier.dropWhenDown.ToList();

        soldier.Knockback(300f, animation);
        world.RunFrames(2);

        Assert.True(soldier.isResting);
        Assert.Equal(WorldLayers.StillZombie, soldier.GameObject.Layer);
        // Guards the loop below, which would pass without checking anything if the soldier carried
        // nothing.
        Assert.Equal(2, carried.Count);
        foreach (var item in carried)
        {
            Assert.Equal(!dropped, item.Transform.IsChildOf(soldier.Transform));
            Assert.Equal(dropped, item.GetComponent<BodyPart>() is null);
            if (dropped) Assert.Equal(RigidbodyType2D.Dynamic, item.GetComponent<Rigidbody2D>()!.BodyType);
        }
    }

    /// <summary>
    /// Waking and getting up are separate stages. After 0.05 s the rest is over but the zombie
    /// cannot move yet; it must become moveable within the next 4 s.
    /// </summary>
    [Theory]
    [InlineData(11, false, 0.05f)]
    [InlineData(40, false, 0.05f)]
    public void From_campaign_day_11_a_knocked_down_zombie_wakes_at_once(int day, bool playground, float within)
    {
        using var world = new ZombieWorld(day: day, playground: playground);
        var zombie = Ready(world, ZombieKinds.Walker);

        zombie.Knockback(100f, ZombieAnimation.FallDownFront);
        world.RunSeconds(within);

        Assert.False(zombie.isResting);
        Assert.False(zombie.isMoveable);
        Assert.True(world.Runner.RunUntil(() => zombie.isMoveable, 4f), "the zombie never got up");
    }

    /// <summary>
    /// Day 40 would wake a campaign zombie at once, so the long rests here come from the playground
    /// flag.
    /// </summary>
    [Fact]
    public void In_the_sandbox_the_rest_stays_random_up_to_10_s()
    {
        using var world = new ZombieWorld(day: 40, playground: true);
        var rests = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            var zombie = Ready(world, ZombieKinds.Walker, 1 + i, 2f);
            zombie.Knockback(100f, ZombieAnimation.FallDownFront);
            rests.Add(Time.Current);
        }
        var zombies = CampaignGame.Instance!.zombies.ToList();
        world.RunSeconds(0.5f);
        var stillResting = zombies.Count(zombie => zombie.isResting);
        world.RunSeconds(10f);

        // The lengths are random, so the test asks for a share and not for exact times. Spread
        // evenly over 10 s, about one rest in twenty would end within 0.5 s, which leaves five of
        // eight plenty of room.
        Assert.True(stillResting >= 5, $"only {stillResting} of 8 still rest after 0.5 s");
        Assert.All(zombies, zombie => Assert.False(zombie.isResting));
    }

    /// <summary>
    /// Half of 3 is 1.5, which the cap brings down to 0.5; half of 0.6 is 0.3, below the cap.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(0.6f, 0.3f)]
    public void Losing_its_legs_halves_the_speed_up_to_0_5_once(float speed, float crawl)
    {
        using var world = new ZombieWorld();
        var zombie = Ready(world, ZombieKinds.Walker);
        zombie.realSpeed = speed;

        zombie.CannotStandUp();
        // A second halving would start from 9 and end at the cap of 0.5. The 0.6 row would show
        // that, as its speed has to stay 0.3.
        zombie.realSpeed = 9f;
        zombie.CannotStandUp();

        Assert.Equal(crawl, zombie.body!.speed);
        Assert.False(zombie.isStandable);
    }

    [Fact]
    public void A_trapped_zombie_stands_held_and_is_freed_by_untrapping()
    {
        using var world = new ZombieWorld();
        var zombie = Ready(world, ZombieKinds.Walker, ZombieLabScene.PlayerStrip, 0f);
        var trap = new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>();
        // The link from trap to zombie is set by hand here, and UnTrapped has to clear it again.
        trap.trappedZombie = zombie;

        zombie.Trapped(trap);
        var held = zombie.Transform.Position;
        world.RunSeconds(1f);
        Assert.Equal(held.X, zombie.Transform.Position.X, 3);
        Assert.True(zombie.col!.IsTrigger);

        zombie.UnTrapped();
        world.RunSeconds(1f);
        Assert.Null(trap.trappedZombie);
        Assert.False(zombie.col.IsTrigger);
        // Walking on by more than 0.3 units within a second shows that the zombie is steered
        // again, not merely released.
        Assert.True(zombie.Transform.Position.X < held.X - 0.3f);
    }
}
