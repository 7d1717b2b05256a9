/*
 * Swings weapons loaded from the game's resources and lets their own clips decide when the edge
 * hurts. InFrontOf puts a trapped walker just within reach and readies the weapon; the tests then
 * call Attack, run the world for long enough to finish the swing, and read the zombie's health.
 * The catalogue test needs no swing and checks the loaded templates against the table.
 */
using Deadrows.Content.Melee;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Melee;

/// <summary>The real weapons swung by their clips: the edge is live only mid-swing, and each attack lands its blows.</summary>
public sealed class MeleeSwingTests : IDisposable
{
    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    private (MeleeWeapon Weapon, Zombie Zombie) InFrontOf(MeleeKind kind)
    {
        var zombie = world.Held(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, -4.2f);
        var chest = world.Part(zombie, PartNames.Chest).Transform.Position;
        var hand = new GameObject("Hand");
        // The hand stands to the left of the chest by the weapon's reach plus 0.05, so each kind
        // is tested at its own distance.
        hand.Transform.Position = chest - new Vector2(kind.Numbers.Reach + 0.05f, 0f);
        var weapon = EngineObject.Instantiate(Resources.Load(MeleeKinds.Path(kind))!, hand.Transform).GetComponent<MeleeWeapon>()!;
        weapon.player = world.Player;
        // No beheading and no strength, so a blow takes exactly the damage in the table.
        weapon.decapitationChance = 0f;
        world.Player!.strength = 0f;
        world.RunFrames(1);
        weapon.Weakup();
        return (weapon, zombie);
    }

    [Fact]
    public void The_knife_held_still_hurts_nothing_and_each_stab_lands_one_blow()
    {
        var (knife, zombie) = InFrontOf(MeleeKinds.FruitKnife);
        world.RunSeconds(0.5f);
        Assert.Equal(100f, zombie.body!.health, 3);

        knife.Attack();
        world.RunSeconds(0.6f);
        Assert.Equal(100f - MeleeTable.FruitKnife.Damage, zombie.body.health, 3);

        knife.Attack();
        world.RunSeconds(0.6f);
        Assert.Equal(100f - 2f * MeleeTable.FruitKnife.Damage, zombie.body.health, 3);
    }

    [Theory]
    [InlineData("Katana")]
    [InlineData("Axe")]
    public void A_long_blade_held_at_chest_height_reaches_the_head(string name)
    {
        var (blade, zombie) = InFrontOf(MeleeKinds.All.Single(kind => kind.Name == name));
        // With 10000 health the damage of a blow cannot explain the death; only the certain
        // beheading can. Knockback is zero, so a push plays no part either.
        zombie.body!.health = 10000f;
        blade.decapitationChance = 1f;
        blade.knockbackPower = 0f;
        var neck = world.Part(zombie, PartNames.Chest + "/" + PartNames.Head).hj;

        blade.Attack();
        world.RunSeconds(1f);

        Assert.True(zombie.body.isDead);
        Assert.False(EngineObject.IsAlive(neck), "the head is still on");
    }

    [Fact]
    public void Every_melee_weapon_is_in_the_catalogue_with_its_numbers()
    {
        // The templates are read without being instantiated, so these are the numbers a new copy
        // starts from.
        foreach (var kind in MeleeKinds.All)
        {
            var template = Resources.Load(MeleeKinds.Path(kind))!;
            var weapon = template.GetComponent<MeleeWeapon>()!;
            Assert.Equal(ItemType.MeleeWeapon, template.GetComponent<Item>()!.type);
            Assert.Equal((kind.Numbers.Damage, kind.Numbers.HitMax, kind.Numbers.DecapitationChance, kind.Numbers.KnockbackPower),
                (weapon.damage, weapon.hitMax, weapon.decapitationChance, weapon.knockbackPower));
            Assert.NotEmpty(weapon.impactAudios);
        }
    }

    [Fact]
    public void The_chainsaw_starts_then_runs_in_a_loop_while_in_hand_and_falls_silent_when_put_away()
    {
        var (saw, _) = InFrontOf(MeleeKinds.Chainsaw);
        // Waiting 0.1 seconds past the start clip gives the saw time to change over to its running
        // loop.
        world.RunSeconds(MeleeSounds.ChainsawStart.Length + 0.1f);
        Assert.True(saw.audioSource!.Loop);
        Assert.Same(MeleeSounds.ChainsawRun, saw.audioSource.Clip);
        Assert.True(saw.audioSource.IsPlaying);

        saw.Sleep();
        Assert.False(saw.audioSource.IsPlaying);
    }
}
