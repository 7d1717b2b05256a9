/*
 * Runs zombies through approach, contact and biting, and checks how day, sandbox, stun and a lost
 * target change that. ZombieWorld supplies the street, the optional survivor and the optional day
 * battle; Place puts a zombie on a strip, and the runner steps time until a condition holds or a
 * limit runs out. Bites are read from the HurtRecorder on the player, which keeps the damage and
 * time of each hurt. Some tests set zombie fields directly to reach a state without waiting for
 * it.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Zombies of the real kinds walking their rows to a standing survivor and biting him.</summary>
public sealed class ZombieBehaviourTests
{
    /// <summary>
    /// Four bites give three gaps to compare with attackSleep. The 12 s limit has to cover both the
    /// walk of 3 units and those pauses.
    /// </summary>
    [Fact]
    public void A_walker_walks_to_the_standing_player_and_bites_him_at_its_interval()
    {
        using var world = new ZombieWorld();
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 3f);

        Assert.True(world.Runner.RunUntil(() => world.Hurts!.Hurts.Count >= 4, 12f), "the walker never bit four times");

        Assert.True(zombie.isTouchPlayer);
        Assert.Equal(1, world.Player!.zombieContactCount);
        Assert.Equal(Facing.Left, zombie.Transform.LocalScale.X);
        Assert.All(world.Hurts!.Hurts, hurt => Assert.Equal(ZombieKinds.Walker.Damage, hurt.Damage));
        var times = world.Hurts.Hurts.Select(hurt => hurt.Time).ToArray();
        // The small allowance absorbs float rounding in the summed frame times.
        for (var i = 1; i < times.Length; i++) Assert.True(times[i] - times[i - 1] >= zombie.attackSleep - 1e-4f, $"bites {times[i - 1]} and {times[i]} are too close");
    }

    /// <summary>
    /// Twenty calls in two bursts may land one bite. The 0.2 s between the bursts is shorter than
    /// the pause, so the second burst must add none.
    /// </summary>
    [Fact]
    public void Two_bites_are_at_least_the_pause_apart_however_often_the_attack_is_called()
    {
        using var world = new ZombieWorld();
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 0.3f);
        world.Runner.RunUntil(() => zombie.isAttackable, 3f);
        var before = world.Hurts!.Hurts.Count;
        // Clears the time of the attack so that the first call below is due, whatever the zombie
        // did while it was approaching.
        zombie.attackAt = 0f;

        for (var i = 0; i < 10; i++) zombie.Attack();
        world.RunSeconds(0.2f);
        for (var i = 0; i < 10; i++) zombie.Attack();

        Assert.Equal(before + 1, world.Hurts.Hurts.Count);
    }

    /// <summary>
    /// The runner starts 9 units away. It is looked at 5.5 units away, just before the 5 unit
    /// limit, where its height must still be that of strip 8; by the time it touches the player it
    /// must have climbed more than 0.5 towards his strip.
    /// </summary>
    [Fact]
    public void Far_away_a_zombie_keeps_its_row_and_within_5_units_heads_for_the_player_across_rows()
    {
        using var world = new ZombieWorld();
        var zombie = world.Place(ZombieKinds.Runner, 8, ZombieLabScene.PlayerX + 9f);
        var rowY = ZombieWorld.StripY(8);

        world.Runner.RunUntil(() => zombie.Transform.Position.X < ZombieLabScene.PlayerX + 5.5f, 6f);
        Assert.Equal(rowY, zombie.Transform.Position.Y, 2);

        world.Runner.RunUntil(() => zombie.isTouchPlayer, 6f);
        Assert.True(zombie.Transform.Position.Y > rowY + 0.5f, $"the runner stayed at {zombie.Transform.Position.Y}");
    }

    /// <summary>
    /// Without a player there is nothing to walk to, so the zombie must stand at its x for 2 s, and
    /// stay alive.
    /// </summary>
    [Fact]
    public void A_decorative_zombie_without_a_player_is_not_steered()
    {
        using var world = new ZombieWorld(withPlayer: false);
        var zombie = world.Place(ZombieKinds.Walker, 2, 1f);

        world.RunSeconds(2f);

        Assert.Equal(1f, zombie.Transform.Position.X, 3);
        Assert.False(zombie.body!.isDead);
    }

    /// <summary>
    /// The health rows fit a factor of 1 + (day - 30) / 150: 1 on day 30, 2 on day 180 and 1.067 on
    /// day 40, while day 0 stays at the plain 100. Speed is given as a range 0.2 wide, and both
    /// sandbox rows share the same one.
    /// </summary>
    [Theory]
    [InlineData(30, false, 100f, 20f, 2.2f, 2.4f)]
    [InlineData(180, false, 200f, 20f * 1.6f, 7f, 7.2f)]
    [InlineData(0, true, 100f, 20f, 1f, 1.2f)]
    [InlineData(40, true, 100f * (10f / 150f + 1f), 20f, 1f, 1.2f)]
    public void A_zombie_entering_the_day_scales_with_the_day_and_the_sandbox_adds_no_speed(int day, bool playground, float health, float damage, float slowest, float fastest)
    {
        using var world = new ZombieWorld(day: day, playground: playground);
        var zombie = world.Place(ZombieKinds.Walker, 2, 4f);

        world.RunFrames(2);

        Assert.Equal(health, zombie.body!.health, 2);
        Assert.Equal(damage, zombie.damage, 3);
        Assert.InRange(zombie.body.speed, slowest, fastest);
        Assert.Equal(zombie.body.speed, zombie.realSpeed);
        Assert.Contains(zombie, CampaignGame.Instance!.zombies);
    }

    /// <summary>
    /// The tool is caught first and the player second, so the player is the first contact left once
    /// the tool is destroyed. The destroyed object must also leave the contact list.
    /// </summary>
    [Fact]
    public void When_the_target_is_gone_the_first_remaining_contact_becomes_it_in_the_same_step()
    {
        using var world = new ZombieWorld();
        var zombie = world.Place(ZombieKinds.Walker, 2, 4f);
        var tool = new GameObject("Roadblock(Clone)") { Tag = Tags.Player };
        world.RunFrames(2);
        zombie.CheckCatchPlayer(tool);
        zombie.CheckCatchPlayer(world.Player!.GameObject);
        zombie.attackTarget = tool;
        EngineObject.Destroy(tool);

        world.RunFrames(2);

        Assert.Same(world.Player.GameObject, zombie.attackTarget);
        Assert.Equal([world.Player.GameObject], zombie.contactedPlayerObject);
    }

    [Fact]
    public void A_stunned_zombie_is_not_steered_and_its_distance_is_not_updated_until_the_stun_ends()
    {
        using var world = new ZombieWorld();
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, 2f);
        world.RunSeconds(0.5f);
        var distance = zombie.playerDistance;
        zombie.flummoxUntil = Time.Current + 0.5f;
        // Points away from the player, so any steering during the stun would show as a change of
        // sign.
        zombie.rb!.Velocity = new Vector2(0.8f, 0f);

        // Leaves 0.2 s of the 0.5 s stun; the later 0.4 s runs 0.2 s past its end.
        world.RunSeconds(0.3f);
        Assert.Equal(distance, zombie.playerDistance);
        Assert.True(zombie.rb.Velocity.X > 0f, "the stunned zombie was steered back toward the player");
        Assert.True(zombie.animator!.GetBool(ZombieAnimation.IsFlummoxing));

        world.RunSeconds(0.4f);
        Assert.True(zombie.rb.Velocity.X < 0f);
        Assert.NotEqual(distance, zombie.playerDistance);
        Assert.False(zombie.animator.GetBool(ZombieAnimation.IsFlummoxing));
    }
}
