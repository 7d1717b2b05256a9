/*
 * Both tests place a real zombie beside the player and listen to the player's Hurting event while
 * the day runs headless. One varies how much vomit the suit resists and looks at the damage that
 * reaches the player. The other varies the suit's backlash damage and looks at the health of the
 * walker that bit. Suit values are written straight onto the live body, so no particular suit item
 * is involved.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The worn rig against real zombies: vomit finds its chest unless the suit stops it, and a suit bites back only with damage to deal.</summary>
public sealed class SuitDefenceTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Vomit_on_the_suit_s_chest_hurts_unless_the_suit_resists_all_of_it(float resistance, bool hurts)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var hurtsTaken = new List<float>();
        day.Player.Hurting += hurtsTaken.Add;
        day.Player.body!.vomitResistance = resistance;
        // Close by: the fatty's vomit falls to the knees within a metre.
        var fatty = ZombieLabScene.Place(ZombieKinds.Fatty, DayScene.PlayerStrip, day.Player.Transform.Position.X + 0.7f, day.Player);
        day.Runner.RunFrames(2);
        fatty.Trapped(new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>());
        // Dropping the fatty's own scheduled calls leaves the Vomit call below as the one being
        // tested.
        fatty.CancelInvoke();

        fatty.Vomit();
        day.Runner.RunSeconds(2f);

        Assert.Equal(hurts, hurtsTaken.Count > 0);
        // This also passes on an empty list, so the resisted case relies on the count check above.
        Assert.All(hurtsTaken, damage => Assert.Equal(Vomit.DropDamage, damage));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(40f, true)]
    public void A_suit_that_always_bites_back_hurts_the_biter_only_with_damage_to_deal(float backlashDamage, bool hurtsBack)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var suit = day.Player.body!;
        // A chance of 1 takes luck out of the test, leaving the damage as the only difference
        // between the rows.
        suit.backlashChance = 1f;
        suit.backlashDamage = backlashDamage;
        // With the gun disabled, health the walker loses can be put down to the suit.
        day.Player.weapon!.Enabled = false;
        var walker = ZombieLabScene.Place(ZombieKinds.Walker, DayScene.PlayerStrip, day.Player.Transform.Position.X + 1f, day.Player);
        var bitten = false;
        day.Player.Hurting += _ => bitten = true;

        Assert.True(day.Runner.RunUntil(() => bitten, 6f), "the walker never bit");
        // The flag is set while the player is being hurt, so a few more frames let the backlash
        // land before the health is read.
        day.Runner.RunFrames(2);

        Assert.Equal(hurtsBack, walker.body!.health < ZombieKinds.Walker.Health);
    }
}
