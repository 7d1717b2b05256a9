/*
 * Checks which zombies a lure claims, how they behave until it is gone, and when a zombie vomits
 * and whom that hurts. Crowd replaces each zombie's random seed with an evenly spaced one, so the
 * lure's choice can be predicted. Lures act about once a second, so tests run slightly past an
 * interval before looking at tmpTarget. The vomit tests cancel pending invokes first, so that
 * whatever is armed afterwards comes from their own call.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Lures that claim zombies by their fixed random number, and the vomit attack.</summary>
public sealed class LureAndVomitTests
{
    private static ZombieAttractor Lure(Vector2 at, bool forHuman, bool forDog)
    {
        var lure = new GameObject("Phone(Clone)");
        lure.Transform.Position = at;
        var attractor = lure.AddComponent<ZombieAttractor>();
        attractor.forHuman = forHuman;
        attractor.forDog = forDog;
        return attractor;
    }

    /// <summary>
    /// Seeds are set after two frames so that start-up cannot overwrite them. They run from 0 in
    /// steps of 1 / count: 20 zombies get 0, 0.05, 0.1 and so on, and a crowd of one gets 0, which
    /// a matching lure claims.
    /// </summary>
    private static List<Zombie> Crowd(ZombieWorld world, ZombieKind kind, int count)
    {
        var zombies = new List<Zombie>();
        for (var i = 0; i < count; i++) zombies.Add(world.Place(kind, 1 + i % 8, 4f + i * 0.2f));
        world.RunFrames(2);
        for (var i = 0; i < count; i++) zombies[i].randomSeed = i / (float)count;
        return zombies;
    }

    [Fact]
    public void A_lure_claims_the_same_tenth_of_the_human_zombies_at_every_interval()
    {
        using var world = new ZombieWorld(day: 1);
        var zombies = Crowd(world, ZombieKinds.Walker, 20);
        var lure = Lure(new Vector2(2f, ZombieWorld.StripY(3)), forHuman: true, forDog: false);

        world.RunSeconds(1.1f);
        var claimed = zombies.Where(zombie => zombie.tmpTarget == lure.GameObject).ToList();
        world.RunSeconds(2f);

        // Only seeds below 0.1 are claimed, which here means 0 and 0.05; the third zombie, at 0.1,
        // stays free. Two more intervals must not add to them, as a fresh draw each time would.
        Assert.Equal(zombies.Take(2), claimed);
        Assert.Equal(claimed, zombies.Where(zombie => zombie.tmpTarget == lure.GameObject));
    }

    /// <summary>
    /// In a crowd of 10 only the seed 0 is below 0.1, so a kind that is attracted yields one claim.
    /// With both flags set the dog flag wins and humans are ignored.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, true, 0, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    public void A_lure_attracts_dogs_or_humans_by_its_flags(bool forHuman, bool forDog, int humans, int dogs)
    {
        using var world = new ZombieWorld(day: 1);
        var walkers = Crowd(world, ZombieKinds.Walker, 10);
        var dogPack = Crowd(world, ZombieKinds.Dog, 10);
        var lure = Lure(new Vector2(2f, ZombieWorld.StripY(3)), forHuman, forDog);

        world.RunSeconds(1.1f);

        Assert.Equal(humans, walkers.Count(zombie => zombie.tmpTarget == lure.GameObject));
        Assert.Equal(dogs, dogPack.Count(zombie => zombie.tmpTarget == lure.GameObject));
    }

    [Theory]
    [InlineData(-20f)]
    [InlineData(15f)]
    public void A_lure_off_the_street_leads_its_zombie_to_the_street_edge_and_the_zombie_comes_back_on_its_row(float lureY)
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Crowd(world, ZombieKinds.Walker, 1)[0];
        var lure = Lure(new Vector2(zombie.Transform.Position.X, lureY), forHuman: true, forDog: false);
        // Strips go down in Y as their number rises, so the last strip gives the lower bound of
        // the street and the first the upper one.
        var (nearest, farthest) = (ZombieWorld.StripY(1), ZombieWorld.StripY(GroundStrips.Count));

        world.RunSeconds(8f);
        Assert.Same(lure.GameObject, zombie.tmpTarget);
        Assert.InRange(zombie.Transform.Position.Y, farthest - 0.05f, nearest + 0.05f);
        EngineObject.Destroy(lure.GameObject);
        world.RunSeconds(0.5f);

        // The player stands to the left, so a negative X velocity means that the zombie is heading
        // for him again.
        Assert.True(zombie.rb!.Velocity.X < 0f, "the zombie did not turn back to the player");
        Assert.InRange(zombie.Transform.Position.Y, farthest - 0.05f, nearest + 0.05f);
    }

    [Fact]
    public void A_lured_zombie_is_not_taken_over_and_goes_back_to_the_player_when_its_lure_is_gone()
    {
        using var world = new ZombieWorld(day: 1);
        var zombie = Crowd(world, ZombieKinds.Walker, 1)[0];
        var first = Lure(new Vector2(3f, zombie.Transform.Position.Y), forHuman: true, forDog: false);
        world.RunSeconds(1.1f);
        // The second lure would accept this zombie too, since its seed is 0; keeping the first
        // target shows that a claim holds while its lure exists.
        var second = Lure(new Vector2(5f, zombie.Transform.Position.Y), forHuman: true, forDog: false);
        world.RunSeconds(1.1f);
        Assert.Same(first.GameObject, zombie.tmpTarget);
        Assert.True(world.Runner.RunUntil(() => zombie.animator!.GetBool(ZombieAnimation.IsAttract), 3f), "the zombie never gathered at its lure");

        EngineObject.Destroy(first.GameObject);
        // Both lures have to go, or the second would claim the freed zombie at its next interval
        // instead of letting it return to the player.
        EngineObject.Destroy(second.GameObject);
        world.RunSeconds(0.5f);

        Assert.False(zombie.animator!.GetBool(ZombieAnimation.IsAttract));
        Assert.True(zombie.rb!.Velocity.X < 0f, "the zombie did not turn back to the player");
    }

    [Fact]
    public void Zombies_that_enter_after_the_lure_are_claimed_at_its_next_interval()
    {
        using var world = new ZombieWorld(day: 1);
        var lure = Lure(new Vector2(2f, ZombieWorld.StripY(3)), forHuman: true, forDog: false);
        // The lure has already made its first claim when the zombie enters, so only a later
        // interval can catch it.
        world.RunSeconds(1.1f);
        var late = Crowd(world, ZombieKinds.Walker, 1)[0];
        late.randomSeed = 0.05f;

        world.RunSeconds(1f);

        Assert.Same(lure.GameObject, late.tmpTarget);
    }

    [Fact]
    public void A_kind_that_never_vomits_loses_its_vomit_emitter_at_start()
    {
        using var world = new ZombieWorld();
        var fatty = world.Place(ZombieKinds.Fatty, 2, 3f);
        Assert.NotNull(fatty.body!.vomitPs);
        // The chance is cleared before the first frame because start-up decides whether the
        // emitter is kept; the check above shows that it was there until then.
        fatty.vomitChance = 0f;

        world.RunFrames(2);

        Assert.Null(fatty.body.vomitPs);
        Assert.Empty(fatty.GetComponentsInChildren<Vomit>());
        Assert.False(fatty.IsInvoking(nameof(Zombie.Vomit)));
    }

    [Fact]
    public void Far_away_a_zombie_re_arms_without_vomiting_and_one_that_turned_right_never_vomits_again()
    {
        using var world = new ZombieWorld();
        var fatty = world.Place(ZombieKinds.Fatty, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 9f);
        world.RunFrames(2);
        Assert.True(fatty.IsInvoking(nameof(Zombie.Vomit)));

        // Start-up has already armed a vomit. Cancelling it means that a pending invoke found
        // later was armed by the direct call.
        fatty.CancelInvoke();
        fatty.Vomit();
        Assert.False(fatty.animator!.GetTrigger(ZombieAnimation.Vomit));
        Assert.True(fatty.IsInvoking(nameof(Zombie.Vomit)));

        fatty.CancelInvoke();
        // Turned right, the zombie faces away from the player, and the call ends without arming
        // another, which stops the cycle for good.
        Facing.Face(fatty.Transform, left: false);
        fatty.Vomit();
        Assert.False(fatty.IsInvoking(nameof(Zombie.Vomit)));
    }

    [Fact]
    public void Close_and_facing_the_player_a_zombie_vomits()
    {
        using var world = new ZombieWorld();
        // At 4 units the call sets the trigger, whereas at 9 units it only re-arms, so the reach
        // lies somewhere between the two.
        var fatty = world.Place(ZombieKinds.Fatty, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 4f);
        world.RunSeconds(0.2f);
        fatty.CancelInvoke();

        fatty.Vomit();

        Assert.True(fatty.animator!.GetTrigger(ZombieAnimation.Vomit));
        Assert.True(fatty.IsInvoking(nameof(Zombie.Vomit)));
    }

    /// <summary>
    /// The first row is the case that hurts; each of the others changes one thing, the suit's
    /// resistance or the row, and must give no hurt at all.
    /// </summary>
    [Theory]
    [InlineData(ZombieLabScene.PlayerStrip, 0f, true)]
    [InlineData(ZombieLabScene.PlayerStrip, 1f, false)]
    [InlineData(ZombieLabScene.PlayerStrip + 2, 0f, false)]
    public void Vomit_that_reaches_the_player_s_chest_hurts_4_a_drop_in_his_row_unless_the_suit_stops_it(int strip, float resistance, bool hurts)
    {
        using var world = new ZombieWorld();
        // The player gets a chest of his own here, a trigger 3 units high, so that falling drops
        // have something to meet.
        var chest = new GameObject(PartNames.Chest);
        chest.Transform.SetParent(world.Player!.body!.Transform, worldPositionStays: false);
        var collider = chest.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 3f);
        collider.Offset = new Vector2(0f, 0.5f);
        collider.IsTrigger = true;
        world.Player.body.vomitResistance = resistance;
        var fatty = world.Place(ZombieKinds.Fatty, strip, ZombieLabScene.PlayerX + 1.2f);
        world.RunFrames(2);
        // The trap keeps the fatty from walking up to the player, where an ordinary attack could
        // be recorded as a hurt as well.
        fatty.Trapped(new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>());
        fatty.CancelInvoke();

        fatty.Vomit();
        world.RunSeconds(2f);

        Assert.True(fatty.body!.vomitPs!.ParticleCount > 0 || world.Hurts!.Hurts.Count > 0 || !hurts, "the fatty never vomited");
        Assert.Equal(hurts, world.Hurts!.Hurts.Count > 0);
        Assert.All(world.Hurts.Hurts, hurt => Assert.Equal(Vomit.DropDamage, hurt.Damage));
    }
}
