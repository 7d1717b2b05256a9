/*
 * Strikes chosen colliders of zombies directly through MeleeBlow.Strike, with no swing animation,
 * so each rule of a blow is tested alone. Weapon builds a bare blade with known numbers, Held
 * places a trapped walker, and Collider picks the part to hit. A test sets the weapon's fields
 * first, strikes, and then reads the zombie's body, joints or speed, running frames where the
 * effect needs them. All the zombies and the player belong to one ZombieWorld, which xUnit creates
 * anew for each test case and disposes after it.
 */
using Deadrows.Content.Melee;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Melee;

/// <summary>Blows of a melee weapon on real zombies: strength, blows per swing, the row check, the parts struck, beheading, the push, the stun and the vomit cut short.</summary>
public sealed class MeleeBlowTests : IDisposable
{
    /// <summary>
    /// Both paths start at the chest, since the head and the right arm hang under it.
    /// </summary>
    private const string Head = PartNames.Chest + "/" + PartNames.Head;
    private const string Arm = PartNames.Chest + "/" + HumanRig.RightArm;

    private readonly ZombieWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Strength is set on the world's shared player, not on the weapon, so a second call in one
    /// test changes it for earlier weapons too. Beheading starts at chance 0, and a test that wants
    /// it must raise it.
    /// </summary>
    private MeleeWeapon Weapon(float damage = 20f, float strength = 0f)
    {
        world.Player!.strength = strength;
        var weapon = new GameObject("Blade").AddComponent<MeleeWeapon>();
        weapon.player = world.Player;
        weapon.damage = damage;
        weapon.range = MeleeTable.OwnRow;
        weapon.decapitationChance = 0f;
        return weapon;
    }

    private Zombie Held(int strip = ZombieLabScene.PlayerStrip, float x = -4.4f) => world.Held(ZombieKinds.Walker, strip, x);

    private Collider2D Collider(Zombie zombie, string path) => world.Part(zombie, path).col!;

    /// <summary>
    /// Expected damage is damage × (1 + strength / 10): 60 at strength 5 gives 60 × 1.5 = 90. The
    /// loss is measured as a difference, and each row stays below the walker's 100 health.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 20f)]
    [InlineData(2f, 20f, 24f)]
    [InlineData(10f, 20f, 40f)]
    [InlineData(5f, 60f, 90f)]
    public void A_blow_deals_its_damage_raised_a_tenth_per_point_of_strength(float strength, float damage, float expected)
    {
        var zombie = Held();
        var before = zombie.body!.health;

        MeleeBlow.Strike(Weapon(damage, strength), Collider(zombie, PartNames.Chest));

        Assert.Equal(expected, before - zombie.body.health, 3);
    }

    [Fact]
    public void One_blow_a_swing_damages_only_the_first_of_two_chests_and_a_new_swing_allows_one_more()
    {
        var first = Held(x: -4.4f);
        var second = Held(x: -4f);
        var weapon = Weapon();
        // With one hit per swing the first chest drops from 100 to 80 and the second keeps its
        // 100. Only Attack, which begins a new swing, lets the second chest lose its 20.
        weapon.hitMax = 1;

        MeleeBlow.Strike(weapon, Collider(first, PartNames.Chest));
        MeleeBlow.Strike(weapon, Collider(second, PartNames.Chest));
        Assert.Equal(80f, first.body!.health, 3);
        Assert.Equal(100f, second.body!.health, 3);

        weapon.Attack();
        MeleeBlow.Strike(weapon, Collider(second, PartNames.Chest));
        Assert.Equal(80f, second.body.health, 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.6f, false)]
    [InlineData(-0.6f, false)]
    public void Only_a_zombie_within_range_of_the_players_height_is_hurt_but_every_blow_counts(float above, bool hurt)
    {
        var zombie = Held();
        zombie.Transform.Position += new Vector2(0f, above);
        var weapon = Weapon();
        // A range of 0.5 takes in an offset of 0.1 and leaves out 0.6 above or below. The hit
        // count still reaches 1 when no damage is done, so a blow on another row uses up part of
        // the swing.
        weapon.range = 0.5f;

        MeleeBlow.Strike(weapon, Collider(zombie, PartNames.Chest));

        Assert.Equal(hurt, zombie.body!.health < 100f);
        Assert.Equal(1, weapon.hitCount);
    }

    [Fact]
    public void A_weapon_put_away_strikes_nothing()
    {
        var zombie = Held();
        var weapon = Weapon();
        weapon.Enabled = false;

        MeleeBlow.Strike(weapon, Collider(zombie, PartNames.Chest));

        Assert.Equal(100f, zombie.body!.health);
    }

    /// <summary>
    /// Unlike a chest on the wrong row, a limb leaves the hit count at 0, so an arm in the way does
    /// not cost the swing its blow.
    /// </summary>
    [Fact]
    public void Limbs_are_never_struck_and_do_not_count_against_the_swing()
    {
        var zombie = Held();
        var weapon = Weapon();

        MeleeBlow.Strike(weapon, Collider(zombie, Arm));

        Assert.Equal(0, weapon.hitCount);
        Assert.Equal(100f, zombie.body!.health);
    }

    /// <summary>
    /// A blow of 10 leaves the walker standing, so the chance decides: at 1 the head comes off and
    /// it dies, at 0 nothing more happens. A blow of 200 kills by damage alone, and the head stays
    /// on.
    /// </summary>
    [Theory]
    [InlineData(10f, true, true)]
    [InlineData(200f, false, true)]
    [InlineData(10f, false, false)]
    public void A_head_blow_that_leaves_it_standing_takes_the_head_off_by_chance_a_lethal_one_kills_outright(float damage, bool sure, bool dead)
    {
        var zombie = Held();
        var weapon = Weapon(damage);
        weapon.decapitationChance = sure ? 1f : 0f;
        // The neck joint is fetched before the blow, because its destruction is how the test knows
        // that the head came off.
        var neck = world.Part(zombie, Head).hj;

        MeleeBlow.Strike(weapon, Collider(zombie, Head));
        world.RunFrames(1);

        Assert.Equal(dead, zombie.body!.isDead);
        Assert.Equal(sure, !EngineObject.IsAlive(neck));
    }

    [Fact]
    public void A_severed_head_never_bursts_off_a_push_of_40()
    {
        // Eight seeds vary the random outcome. Each zombie stands 0.01 further along, from -4.4 to
        // -4.33, because the earlier ones remain in the world.
        for (var seed = 0; seed < 8; seed++)
        {
            GameRandom.Seed(seed);
            var zombie = Held(x: -4.4f + seed * 0.01f);
            var weapon = Weapon(10f);
            weapon.decapitationChance = 1f;
            weapon.knockbackPower = 40f;
            var head = world.Part(zombie, Head).GameObject;

            MeleeBlow.Strike(weapon, Collider(zombie, Head));
            world.RunFrames(1);

            Assert.True(EngineObject.IsAlive(head), $"seed {seed}: the head burst");
        }
    }

    [Fact]
    public void A_push_sends_a_living_zombie_away_from_the_player()
    {
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, -4.4f);
        world.RunFrames(2);
        // Standing still, so its walk does not set its speed over the push.
        zombie.CannotMove();
        zombie.rb!.Velocity = Vector2.Zero;
        var weapon = Weapon();
        weapon.knockbackPower = 30f;

        MeleeBlow.Strike(weapon, Collider(zombie, PartNames.Chest));
        world.RunFrames(1);

        Assert.True(zombie.rb.Velocity.X > 0.01f, $"moved at {zombie.rb.Velocity.X}");
    }

    /// <summary>
    /// The end of the stun is stored as a game time, so the current time is subtracted to get its
    /// length. Equal bounds of 0.5 pin the length exactly, and the small margin only absorbs float
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 6f)]
    public void A_stunning_blow_dazes_the_zombie_for_a_time_in_its_range(float min, float max)
    {
        var zombie = Held();
        var weapon = Weapon(1f);
        weapon.flummoxChance = 1f;
        weapon.flummoxMinTime = min;
        weapon.flummoxMaxTime = max;

        MeleeBlow.Strike(weapon, Collider(zombie, PartNames.Chest));

        var stun = zombie.flummoxUntil - Time.Current;
        Assert.InRange(stun, min - 1e-4f, max + 1e-4f);
    }

    [Fact]
    public void A_blow_cuts_a_vomit_short()
    {
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, -4.4f);
        world.RunFrames(2);
        // The vomit is started by hand and given a frame to play, so the blow meets a zombie
        // already in that state.
        zombie.animator!.Play("Vomit", 0, 0f);
        world.RunFrames(1);
        var weapon = Weapon(1f);
        weapon.vomitState = "Vomit";
        weapon.vomitCancelState = "Walk";

        MeleeBlow.Strike(weapon, Collider(zombie, PartNames.Chest));
        world.RunFrames(4);

        Assert.False(zombie.animator.IsName("Vomit"));
    }
}
