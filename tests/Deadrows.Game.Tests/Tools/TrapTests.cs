/*
 * Sets the traps against hand-built zombies that move only when a test moves them. The usual
 * pattern is to build a zombie away from the trap, set its state, move it onto the trap and run a
 * few frames so the physics reports the contact. Moving it off again, often 40 units up, ends the
 * contact. Zombie builds the victim and Peel lays a banana without a throw.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;
using Table = Deadrows.Content.Tools.ToolTable;

namespace Deadrows.Game.Tests.Tools;

/// <summary>The spike barrier, the animal trap, the ground saw and the banana peel against zombies as the physics sees them.</summary>
public sealed class TrapTests
{
    /// <summary>A zombie root with a body and one leg tagged "Body", standing still where it is put.</summary>
    private static Zombie Zombie(Vector2 at, bool withZombie = true)
    {
        // The root carries the tag and layer the physics sorts by. Its box reaches from the feet
        // to one unit up, and the leg covers 0.1 to 0.5, low enough to meet a trap on the ground.
        var root = new GameObject("FakeZombie") { Tag = Tags.Zombie, Layer = WorldLayers.MovingZombie };
        root.Transform.Position = at;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 1f);
        box.Offset = new Vector2(0f, 0.5f);
        var zombie = root.AddComponent<Zombie>();
        var body = root.AddComponent<Body>();
        zombie.body = body;
        zombie.rb = rb;
        zombie.col = box;
        // Leaving this link empty gives a body part that belongs to no zombie, which the saw test
        // uses as its stray.
        body.zombie = withZombie ? zombie : null;
        var leg = new GameObject("Leg") { Tag = Tags.Body };
        leg.Transform.SetParent(root.Transform, worldPositionStays: false);
        leg.Transform.LocalPosition = new Vector2(0f, 0.3f);
        leg.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.4f);
        var part = leg.AddComponent<BodyPart>();
        part.body = body;
        // With no chance of knockback, a hit cannot push the zombie off the trap in the middle of
        // a measurement.
        part.knockbackChance = 0f;
        return zombie;
    }

    [Fact]
    public void A_zombie_walks_spikes_at_half_its_speed_and_at_its_own_again_once_out()
    {
        using var day = ToolBench.Day(Table.SpikeBarrier.Name);
        var spikes = ToolBench.Stand(day, Table.SpikeBarrier.Name);
        var zombie = Zombie(spikes.Transform.Position + new Vector2(5f, 0f));
        day.Runner.RunFrames(2);
        // Set while the zombie is still five units away, so the spikes meet it with a known speed:
        // 1.2 becomes 0.6 inside and 1.2 again outside.
        zombie.realSpeed = 1.2f;

        zombie.Transform.Position = spikes.Transform.Position;
        day.Runner.RunFrames(3);
        Assert.Equal(0.6f, zombie.body!.speed, 0.0001f);

        zombie.Transform.Position += new Vector2(5f, 0f);
        day.Runner.RunFrames(3);
        Assert.Equal(1.2f, zombie.body.speed, 0.0001f);
    }

    [Fact]
    public void An_open_trap_catches_only_the_first_of_two_and_stays_shut_until_the_next_wave()
    {
        using var day = ToolBench.Day(Table.AnimalTrap.Name);
        var trap = ToolBench.Stand(day, Table.AnimalTrap.Name).GetComponent<AnimalTrap>()!;
        // Both stand on the trap from the start, 0.1 apart, so they compete for the single catch.
        var zombies = new[] { Zombie(trap.Transform.Position + new Vector2(0f, 0.05f)), Zombie(trap.Transform.Position + new Vector2(0.1f, 0.05f)) };
        day.Runner.RunFrames(3);

        Assert.Single(zombies, z => z.animalTrap == trap);
        var held = zombies.Single(z => z.animalTrap == trap);
        Assert.Same(held, trap.trappedZombie);
        Assert.Equal((false, true, false), (trap.open!.ActiveSelf, trap.close!.ActiveSelf, trap.col!.Enabled));

        // Letting the zombie go does not open the trap again: it stays triggered with its collider
        // off.
        held.UnTrapped();
        day.Runner.RunFrames(3);
        Assert.Equal((true, false), (trap.isTrigged, trap.col.Enabled));

        // Both are lifted away before the next wave, or the trap would catch one as soon as it
        // opened and the open state could not be seen.
        foreach (var zombie in zombies) zombie.Transform.Position += new Vector2(0f, 40f);
        day.Runner.RunFrames(3);
        day.Game.NextWave();
        day.Runner.RunFrames(1);
        Assert.Equal((false, true, true, null), (trap.isTrigged, trap.open.ActiveSelf, trap.col.Enabled, trap.trappedZombie));

        var free = zombies.Single(z => z != held);
        // Bringing back the zombie that escaped the first time shows that the opened trap really
        // catches again.
        free.Transform.Position -= new Vector2(0f, 40f);
        day.Runner.RunFrames(3);
        Assert.Same(free, trap.trappedZombie);
    }

    [Fact]
    public void The_saw_cuts_the_first_part_over_it_twice_a_second_and_takes_no_part_without_a_zombie()
    {
        using var day = ToolBench.Day(Table.GroundSaw.Name);
        var saw = ToolBench.Stand(day, Table.GroundSaw.Name).GetComponent<GroundSaw>()!;
        var stray = Zombie(saw.Transform.Position, withZombie: false);
        day.Runner.RunFrames(2);
        stray.body!.health = 100f;
        day.Runner.RunSeconds(1f);
        // After a full second over the saw the stray is neither counted nor hurt.
        Assert.Equal((0, 100f), (saw.ContactedCount, stray.body.health));
        stray.Transform.Position += new Vector2(0f, 40f);

        var zombie = Zombie(saw.Transform.Position);
        day.Runner.RunFrames(3);
        // Health is set after the first contact frames, so a cut made during them does not enter
        // the sum.
        zombie.body!.health = 100f;
        Assert.Equal(1, saw.ContactedCount);
        day.Runner.RunSeconds(2.01f);

        // Two cuts a second give four in just over two seconds, or five when one falls right at
        // the start of the span (0, 0.5, 1, 1.5 and 2).
        Assert.InRange(100f - zombie.body.health, 4f * Table.SawDamage, 5f * Table.SawDamage);
    }

    [Theory]
    [InlineData(DayScenes.Campaign, 100f)]
    [InlineData(DayScenes.Playground, 90f)]
    public void Eating_the_banana_heals_in_the_campaign_only(string scene, float health)
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 90f, register: DayFixture.WithoutRealKinds, scene: scene);
        // The peel is laid on the player, so contact alone should cause the eating. Health starts
        // at 90, so 100 means healed and 90 means untouched.
        Peel(day, day.Player.Transform.Position);
        day.Runner.RunFrames(2);

        Assert.Equal(health, DO.Campaign.playerHealth);
    }

    [Fact]
    public void A_peel_trips_three_walking_zombies_and_is_gone_and_a_lying_one_passes_over_it()
    {
        using var day = ToolBench.Day();
        var at = day.Player.Transform.Position + new Vector2(3f, 0f);
        var banana = Peel(day, at);
        // Waits past the settling time, with 0.2 seconds to spare, so the banana is on the peel
        // layer before any zombie arrives. It is then put back on its spot in case it moved.
        day.Runner.RunSeconds(Banana.SettleSeconds + 0.2f);
        banana.Transform.Position = at;
        Assert.Equal(WorldLayers.Peel, banana.GameObject.Layer);

        var lying = Zombie(at + new Vector2(0f, 40f));
        day.Runner.RunFrames(2);
        // Marked as lying before it is lowered, so its first contact with the peel is already that
        // of a lying zombie.
        lying.isStandable = false;
        lying.Transform.Position = at;
        day.Runner.RunFrames(3);
        Assert.Equal(0, banana.count);
        lying.Transform.Position += new Vector2(0f, 40f);

        for (var i = 0; i < 3; i++)
        {
            // Every walker is built 40 units up and only then put on the peel, so it makes one
            // fresh contact. The third one uses the peel up.
            var walker = Zombie(at + new Vector2(0f, 40f));
            walker.player = day.Player;
            day.Runner.RunFrames(2);
            walker.Transform.Position = at;
            day.Runner.RunFrames(3);
            Assert.False(walker.isMoveable);
        }

        Assert.True(banana.IsDestroyed);
    }

    private static Banana Peel(DayFixture day, Vector2 at)
    {
        var banana = EngineObject.Instantiate(Resources.Load("Tools/BananaThrown")!, at, 0f);
        banana.SetActive(true);
        // Without gravity the banana stays where it was laid, so a test can choose the point of
        // contact.
        banana.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        return banana.GetComponent<Banana>()!;
    }
}
