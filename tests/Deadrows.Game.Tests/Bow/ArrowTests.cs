/*
 * Tests the bow at two levels: the static strength formulas on plain numbers, and real shots in a
 * zombie world. A shot test places a bow with BowAt, runs one frame, fires through Shoot and then
 * steps the world until the arrow has met its target. The arrow's parent, rigidbody, collider and
 * damagable flag tell how the flight ended.
 */
using Deadrows.Content.Melee;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Melee;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bow;

/// <summary>The compound bow's draw by strength, and its arrows: stuck in a chest, bounced off a shield, stuck in the road, gone far away.</summary>
public sealed class ArrowTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    private Weapon BowAt(Vector2 at, float rotation = 0f)
    {
        var bow = EngineObject.Instantiate(Resources.Load(ItemCatalogue.Folder + BowTemplate.ItemName)!, at, rotation);
        // The bow takes the player's ground layer, which puts its shots in the same row as the
        // zombies that Held places on the player's strip.
        bow.Layer = world.Player!.groundLayer;
        return bow.GetComponent<Weapon>()!;
    }

    /// <summary>
    /// The health of 10000 keeps the zombie alive through the hit, so the arrow's effect can be
    /// read from it afterwards.
    /// </summary>
    private Zombie Held(ZombieKind kind, float x) => world.Held(kind, ZombieLabScene.PlayerStrip, x, 10000f);

    private Arrow Shoot(Weapon bow)
    {
        bow.Fire();
        // Single throws unless exactly one arrow is active, so a test can shoot only once while
        // its first arrow is still about.
        return EngineObject.FindObjectsOfType<Arrow>().Single(arrow => arrow.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The result is base * (1 + strength * scaler): strength 3 with scaler 0.5 turns 100 into 250.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 100f)]
    [InlineData(10f, 0.1f, 200f)]
    [InlineData(4f, 0.1f, 140f)]
    [InlineData(3f, 0.5f, 250f)]
    public void Strength_raises_each_base_value_by_its_scalers_share_per_point(float strength, float scaler, float expected)
    {
        // The full name is needed because inside this namespace plain Bow means the namespace
        // itself, not the class.
        Assert.Equal(expected, Deadrows.Bow.Scaled(100f, strength, scaler), 3);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(3.9f, false)]
    [InlineData(4f, true)]
    [InlineData(10f, true)]
    public void The_string_sounds_hard_from_strength_4(float strength, bool hard)
    {
        var expected = hard ? MeleeSounds.BowReleaseHard : MeleeSounds.BowReleaseLight;

        Assert.Same(expected, Deadrows.Bow.StringSound(strength, MeleeSounds.BowReleaseLight, MeleeSounds.BowReleaseHard));
    }

    [Fact]
    public void A_shot_sets_the_bows_gun_to_the_players_strength_from_the_base_values()
    {
        var bow = BowAt(new Vector2(-3f, 1f));
        world.RunFrames(1);
        var gun = bow.GetComponent<Deadrows.Bow>()!;

        Assert.Equal(BowTable.Penetration * 2f, gun.Draw(10f), 3);
        Assert.Equal((BowTable.Damage * 2f, BowTable.StoppingPower * 2f), (bow.damage, bow.stoppingPower));
        // Drawing again at strength 0 must give the table's values back, which shows that each
        // draw starts from the base and does not build on the last one.
        gun.Draw(0f);
        Assert.Equal((BowTable.Damage, BowTable.Penetration), (bow.damage, bow.penetration));
    }

    [Fact]
    public void An_arrow_that_spends_its_budget_in_a_chest_sticks_there_and_moves_with_it()
    {
        var zombie = Held(ZombieKinds.Walker, 0f);
        var chest = world.Part(zombie, PartNames.Chest);
        var bow = BowAt(chest.Transform.Position + new Vector2(-3f, 0.05f));
        world.RunFrames(1);
        // The budget is lowered on both components, because a draw writes the weapon's penetration
        // anew and would undo a change made there alone.
        bow.penetration = 1f;
        bow.GetComponent<Deadrows.Bow>()!.penetration = 1f;
        var arrow = Shoot(bow);
        var flying = arrow.GameObject;

        world.RunSeconds(0.5f);

        Assert.Same(chest.Transform, flying.Transform.Parent);
        // Without a rigidbody of its own the stuck arrow is no longer moved by physics and follows
        // the chest as its child.
        Assert.Null(flying.GetComponent<Rigidbody2D>());
        Assert.True(zombie.body!.health < 10000f);
    }

    [Fact]
    public void An_arrow_that_cannot_get_through_a_shield_bounces_back_and_strikes_no_more()
    {
        var zombie = Held(ZombieKinds.Riot, 0f);
        var shield = zombie.GetComponentsInChildren<BodyPart>().Single(part => part.Name == ArrowArmour.Shield);
        var bow = BowAt(shield.col!.Bounds.Center + new Vector2(-3f, 0f));
        world.RunFrames(1);
        var arrow = Shoot(bow);
        var flying = arrow.GameObject;

        // Stepping stops at the frame the arrow loses its power to strike, so the checks see it
        // right after the bounce; 15 frames is the limit if it never does.
        for (var frame = 0; frame < 15 && arrow.damagable; frame++) world.RunFrames(1);

        Assert.False(arrow.damagable);
        Assert.NotSame(shield.Transform, flying.Transform.Parent);
        // A collider that is no longer a trigger is solid; the shot flew to the right, so a
        // velocity of zero or less means it was stopped or thrown back.
        Assert.False(flying.GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(flying.GetComponent<Rigidbody2D>()!.Velocity.X <= 0f);
    }

    [Fact]
    public void An_arrow_shot_down_sticks_in_the_road_of_its_row()
    {
        var row = world.Player!.Transform.Position;
        // One unit above the row and tilted 20 degrees down, the arrow comes down to road height
        // within the second that follows.
        var bow = BowAt(row + new Vector2(1f, 1f), -20f);
        world.RunFrames(1);
        var arrow = Shoot(bow);
        var flying = arrow.GameObject;

        world.RunSeconds(1f);

        Assert.True(EngineObject.IsAlive(flying));
        Assert.False(arrow.damagable);
        Assert.Equal(Vector2.Zero, flying.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.InRange(flying.Transform.Position.Y, row.Y - 0.3f, row.Y + 0.3f);
    }

    [Fact]
    public void An_arrow_that_meets_nothing_is_gone_once_50_units_from_the_player()
    {
        var bow = BowAt(world.Player!.Transform.Position + new Vector2(0.5f, 3f), 10f);
        world.RunFrames(1);
        var arrow = Shoot(bow).GameObject;

        world.RunSeconds(1f);
        // Still alive after one second, the arrow must be gone by the fourth; the first check
        // shows that it was not removed right after the shot.
        Assert.True(EngineObject.IsAlive(arrow));
        world.RunSeconds(3f);
        Assert.False(EngineObject.IsAlive(arrow));
    }
}
