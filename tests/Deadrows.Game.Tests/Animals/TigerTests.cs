/*
 * Checks how the tiger chooses its resting place and how its strike is paid. Milk builds the bowl
 * that the tiger looks for, and income is measured as a difference in the static
 * CampaignGame.dayIncome. One test plays the whole course with real zombies; the others call
 * FindMilk, SetMove or AttackHurt directly.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Animals;

public sealed class TigerTests
{
    /// <summary>A stand-in for the placed bowl of milk: a placed tool named as its copies are.</summary>
    private static GameObject Milk(Vector2 at)
    {
        var milk = new GameObject(Tiger.MilkName) { Tag = Tags.Player };
        milk.AddComponent<Tool>().placed = true;
        milk.Transform.Position = at;
        return milk;
    }

    [Fact]
    public void With_the_tiger_chosen_it_lies_by_the_milk_then_kills_a_zombie_that_comes_in_reach_and_is_paid_twice()
    {
        using var day = PetDays.With("Tiger");
        var tiger = PetDays.The<Tiger>();
        var milk = Milk(day.Player.Transform.Position + new Vector2(-0.5f, 0f));
        var paid = 0;

        Assert.True(day.Runner.RunUntil(() => tiger.animator!.GetBool("Sit") && tiger.milk == milk, 20f), "the tiger lies by the milk");
        Assert.True(PetMotion.Near(tiger.Transform.Position, milk.Transform.Position, 0.5f));

        var incomeBefore = CampaignGame.dayIncome;
        Zombie? struck = null;
        Assert.True(day.Runner.RunUntil(() =>
        {
            // The tiger may let go of its target once it has struck, so the last one seen is kept
            // for the death check and the payment.
            if (tiger.targetZombie is { } target) struck = target;
            return struck?.body is { isDead: true };
        }, 40f), "a zombie walks into the tiger's reach and is struck");
        day.Runner.RunFrames(2);
        paid = CampaignGame.dayIncome - incomeBefore;
        // The zombie's money is booked once for the kill and once more by the tiger's strike.
        Assert.Equal(2 * struck!.money, paid);
        Assert.Equal(1, CampaignGame.zombieKillCount);
    }

    /// <summary>
    /// The cases lie on both sides of the limit: 3 behind is too far, 1 behind is near enough, and
    /// 4 ahead is accepted although it is farther away than 3.
    /// </summary>
    [Theory]
    [InlineData(-3f, false)]
    [InlineData(-1f, true)]
    [InlineData(4f, true)]
    public void The_tiger_goes_to_milk_unless_it_stands_more_than_2_behind_the_player(float fromPlayer, bool goesToMilk)
    {
        using var day = PetDays.With("Tiger", DayFixture.WithoutRealKinds);
        var tiger = PetDays.The<Tiger>();
        var milk = Milk(day.Player.Transform.Position + new Vector2(fromPlayer, 0f));
        // SetMove can only choose milk that the tiger has already found, so the search comes
        // first.
        tiger.FindMilk();

        tiger.SetMove();

        Assert.Equal(goesToMilk, tiger.movePos == milk.Transform.Position);
        Assert.InRange(tiger.movePos.Y, -2.5f, -0.1f);
    }

    [Fact]
    public void A_strike_on_a_zombie_that_died_meanwhile_still_pays_its_money_once_more()
    {
        using var day = PetDays.With("Tiger", DayFixture.WithoutRealKinds);
        var tiger = PetDays.The<Tiger>();
        var root = new GameObject("Victim");
        var zombie = root.AddComponent<Zombie>();
        zombie.money = 7;
        zombie.body = root.AddComponent<Body>();
        // Marking the body dead by hand books no kill, so the 7 measured below comes from the
        // strike alone.
        zombie.body.isDead = true;
        tiger.targetZombie = zombie;
        var before = CampaignGame.dayIncome;

        tiger.AttackHurt();

        Assert.Equal(7, CampaignGame.dayIncome - before);
    }
}
