/*
 * Builds a mine and an M1911CM by hand, with only the components their rules need, and steps a
 * ZombieWorld to see when each one acts. The mine tests lead a tool from OnPlace to Placed around
 * a zombie's contact and watch the actived flag, the contact count and the blast child. The pistol
 * test empties and refills the gun through its ammo field and counts the explosive devices that
 * appear.
 */
using Deadrows.Content.Explosions;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>A mine arms only once placed and goes off its delay after a zombie steps in; the M1911CM's charge drops by the player's health.</summary>
public sealed class MineAndChargeTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns a mine still being placed, so nothing may trigger until the test calls Placed on the
    /// tool. The blast starts as an inactive child, and its becoming active is how tests see the
    /// explosion.
    /// </summary>
    private (ExplosiveDevice Mine, Tool Tool, GameObject Blast) Mine(Vector2 at, float delay)
    {
        var go = new GameObject("Mine") { Layer = WorldLayers.Default };
        go.Transform.Position = at;
        var tool = go.AddComponent<Tool>();
        tool.OnPlace();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.8f, 1.5f);
        // Lifting the 1.5-high box by half its height puts its lower edge at the mine's position,
        // so it reaches from the ground up.
        trigger.Offset = new Vector2(0f, 0.75f);
        trigger.IsTrigger = true;
        var blast = new GameObject("Blast");
        blast.Transform.SetParent(go.Transform, worldPositionStays: false);
        blast.SetActive(false);
        var mine = go.AddComponent<ExplosiveDevice>();
        mine.trigger = trigger;
        mine.tool = tool;
        mine.explosion = blast;
        mine.delay = delay;
        return (mine, tool, blast);
    }

    private Zombie Still(float x)
    {
        var zombie = world.Place(ZombieKinds.Walker, 2, x);
        world.RunFrames(2);
        zombie.CannotMove();
        zombie.rb!.Velocity = Vector2.Zero;
        return zombie;
    }

    /// <summary>
    /// The zombie stands in the trigger for a second before Placed, so a contact made earlier must
    /// count once the mine is armed. For a delay of 0.3 the blast must still be off about 0.2
    /// seconds after arming and on at about 0.35.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void A_mine_stays_quiet_while_placed_and_once_placed_goes_off_its_delay_after_a_zombie_enters(float delay)
    {
        var zombie = Still(0f);
        var (mine, tool, blast) = Mine(zombie.Transform.Position, delay);
        world.RunSeconds(1f);
        Assert.False(mine.actived);

        tool.Placed();
        world.RunFrames(3);
        Assert.True(mine.actived);
        world.RunSeconds(delay - 0.1f);
        Assert.False(blast.ActiveInHierarchy);

        world.RunSeconds(0.15f);
        Assert.True(blast.ActiveInHierarchy);
        // A dying tool lingers a tenth of a second for its last frame.
        world.RunSeconds(0.15f);
        Assert.False(EngineObject.IsAlive(tool));
        Assert.True(EngineObject.IsAlive(blast), "the blast outlives the mine it came from");
    }

    [Fact]
    public void A_zombie_that_came_and_went_before_the_mine_was_placed_does_not_set_it_off()
    {
        var zombie = Still(0f);
        var (mine, tool, _) = Mine(zombie.Transform.Position, 0.3f);
        world.RunSeconds(0.5f);
        // Four units clear the trigger, which reaches only 0.4 to either side. The leaving contact
        // must bring the count back to 0, or the mine would go off when placed.
        zombie.rb!.Position += new Vector2(4f, 0f);
        world.RunFrames(2);

        tool.Placed();
        world.RunSeconds(1f);

        Assert.False(mine.actived);
        Assert.Equal(0, mine.contactCount);
    }

    /// <summary>
    /// From a base of 0.5 the expected chance gains 0.01 for each point of health missing: 75
    /// health gives 0.75. It stops at 1 from 50 health down, and health above 100 does not lower it
    /// below the base.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f)]
    [InlineData(75f, 0.75f)]
    [InlineData(50f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(120f, 0.5f)]
    public void The_charge_drops_more_often_the_more_the_player_is_hurt(float health, float chance)
    {
        Assert.Equal(chance, M1911CM.Chance(0.5f, health), 4);
    }

    [Fact]
    public void A_pistol_run_dry_rolls_once_drops_its_charge_at_the_feet_and_a_reload_rearms_it()
    {
        DO.Campaign.playerHealth = 40f;
        var gun = new GameObject("M1911CM").AddComponent<Weapon>();
        // The weapon's own updates are off, so ammo changes only where the test sets it.
        gun.Enabled = false;
        gun.player = world.Player;
        var charge = gun.GameObject.AddComponent<M1911CM>();
        charge.weapon = gun;
        charge.deployObject = Resources.Load(ExplosionTemplates.M1911CMCharge);
        gun.ammo = 0;

        world.RunSeconds(0.5f);
        Assert.Single(Charges());
        Assert.Equal(world.Player!.Transform.Position, Charges()[0].Transform.Position);
        world.RunSeconds(0.5f);
        Assert.Single(Charges());

        gun.ammo = 7;
        // The charge must see a loaded gun for a frame, otherwise going from 0 to 7 and back to 0
        // would look like one long empty spell and bring no second roll.
        world.RunFrames(1);
        gun.ammo = 0;
        world.RunSeconds(0.5f);
        Assert.Equal(2, Charges().Count);
    }

    /// <summary>
    /// Finds every explosive device in the world and not just dropped charges, so a test that
    /// counts with it must not place a mine.
    /// </summary>
    private static List<ExplosiveDevice> Charges() => EngineObject.FindObjectsOfType<ExplosiveDevice>();
}
