/*
 * Places stun, fire and flame templates on or near held zombies and checks who is dazed or lit and
 * when the effect ends. Chances are forced to 0 or 1 where a test needs a certain outcome, and the
 * daze is checked against its range under several random seeds. Times are read after a set number
 * of frames or seconds, so the bounds leave room for those steps.
 */
using Deadrows.Content.Explosions;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Melee;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>The flashbang's daze, the burning areas' chance to light parts and the flamethrower flame that stops or passes on.</summary>
public sealed class StunAndFireTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    private Zombie Held(float x, int strip = 2) => world.Held(ZombieKinds.Walker, strip, x, 10000f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_flashbang_dazes_every_zombie_it_reaches_for_three_to_six_seconds(int seed)
    {
        GameRandom.Seed(seed);
        var zombies = new[] { Held(-1f), Held(0.5f, 3), Held(1.5f) };
        var flash = EngineObject.Instantiate(Resources.Load(ExplosionTemplates.Flashbang)!, new Vector2(0f, ZombieWorld.StripY(2)), 0f);
        world.RunFrames(3);

        foreach (var zombie in zombies)
            Assert.InRange(zombie.flummoxUntil - Time.Current, ExplosionTable.StunMin - 0.1f, ExplosionTable.StunMax);
        world.RunSeconds(0.25f);
        Assert.Null(flash.GetComponent<StunExplosion>());
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_burning_area_lights_the_parts_it_touches_by_its_chance_and_never_armour(float chance, bool lit)
    {
        var zombie = Held(2f);
        var area = Resources.Load(ExplosionTemplates.FireBottle)!;
        // The chance is set on the shared template so that the copy starts with it, then put back
        // at once, since later loads would otherwise see the changed value.
        area.GetComponent<BurningArea>()!.fireChance = chance;
        EngineObject.Instantiate(area, zombie.Transform.Position, 0f);
        area.GetComponent<BurningArea>()!.fireChance = ExplosionTable.FireBottleChance;

        world.RunSeconds(0.3f);

        var parts = zombie.body!.bodyParts.Where(EngineObject.IsAlive).ToList();
        Assert.Equal(lit, parts.Any(part => part.onFire is not null));
        // Parts with a damage ratio below 1 are the armoured ones, and they must stay unlit even
        // at a chance of 1.
        Assert.All(parts.Where(part => part.damageRatio < 1f), part => Assert.Null(part.onFire));
    }

    /// <summary>
    /// Follows the area through its stages: soon after the start the push is spent but the fire
    /// collider is on, after the duration the collider is off, and after the linger time the object
    /// is gone.
    /// </summary>
    [Fact]
    public void A_burning_area_stops_lighting_after_its_duration_and_pushes_only_at_first()
    {
        var area = EngineObject.Instantiate(Resources.Load(ExplosionTemplates.FireBottle)!, new Vector2(0f, ZombieWorld.StripY(2)), 0f).GetComponent<BurningArea>()!;
        world.RunSeconds(0.15f);
        Assert.Equal(0f, area.burstForce);
        Assert.True(area.fireCollider!.Enabled);

        world.RunSeconds(ExplosionTable.FireBottleDuration);
        Assert.False(area.fireCollider.Enabled);
        world.RunSeconds(BurningArea.Linger);
        Assert.False(EngineObject.IsAlive(area));
    }

    /// <summary>
    /// Lighting and passing on are separate rolls. With 1 and 0 the part burns and the flame stops,
    /// and with 0 and 1 nothing burns and the flame flies on.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, true)]
    [InlineData(1f, 0f, true, false)]
    [InlineData(0f, 1f, false, true)]
    public void A_flame_lights_a_part_by_its_chance_and_stops_there_unless_it_passes_on(float fireChance, float passChance, bool lit, bool flies)
    {
        var zombie = Held(2f);
        var chest = world.Part(zombie, PartNames.Chest);
        var gun = new GameObject("Flamethrower").AddComponent<Weapon>();
        // The gun only lends the flame its damage. Disabled, it does not act by itself.
        gun.Enabled = false;
        gun.damage = 1f;
        // Starts 0.6 to the left of the chest's centre and flies at 6 units a second, so it gets
        // there in 0.1 seconds, within the 0.15 that run below.
        var flame = EngineObject.Instantiate(Resources.Load<FlamethowerFire>(ExplosionTemplates.FlamethrowerFlame)!, chest.col!.Bounds.Center + new Vector2(-0.6f, 0f), 0f);
        flame.weapon = gun;
        flame.fireChance = fireChance;
        flame.passChance = passChance;
        flame.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(6f, 0f);

        world.RunSeconds(0.15f);

        Assert.Equal(lit, zombie.body!.bodyParts.Any(part => EngineObject.IsAlive(part) && part.onFire is not null));
        // A flame that stops is switched off, back in its pool for the next throw.
        Assert.Equal(flies, flame.GameObject.ActiveSelf);
    }
}
