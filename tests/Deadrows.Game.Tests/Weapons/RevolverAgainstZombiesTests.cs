/*
 * Plays the day with the survivor's gun made steady, automatic and loaded with 1000 rounds, so
 * that the outcome rests on rays, damage and kill accounting and not on aim spread or reloads. One
 * test sets a lone walker on the player's strip and holds fire; the other turns the pointer to a
 * new target as the frames run, until the day ends. Both then read the static counters of
 * CampaignGame.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The survivor's revolver against the real zombie kinds: its rays reach their body parts and kill.</summary>
public sealed class RevolverAgainstZombiesTests
{
    [Fact]
    public void Held_fire_down_the_row_kills_a_walker_and_pays_for_it()
    {
        // A million health keeps the walker from ending the day before the 15 seconds are up.
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: DayFixture.WithoutRealKinds);
        var gun = day.Player.weapon ?? throw new InvalidOperationException("The survivor holds no gun.");
        gun.shakePower = 0f;
        gun.automatic = true;
        gun.capacity = gun.ammo = 1000;
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 4f, DayScene.PlayerStrip)
            .GetComponent<Zombie>()!;
        day.Runner.RunFrames(2);

        day.Player.StartAttack();

        Assert.True(day.Runner.RunUntil(() => walker.body!.isDead, 15f), $"the walker still stands with {walker.body!.health} health");
        Assert.Equal(1, CampaignGame.zombieKillCount);
        // With one kill counted, the day's income must be exactly that walker's money.
        Assert.Equal(walker.money, CampaignGame.dayIncome);
    }

    [Fact]
    public void Day_one_is_won_against_the_real_zombies_by_aiming_at_the_nearest_and_holding_fire()
    {
        using var day = new DayFixture();
        var game = day.Game;
        var gun = day.Player.weapon!;
        gun.shakePower = 0f;
        gun.automatic = true;
        gun.capacity = gun.ammo = 1000;
        day.Player.StartAttack();

        // Aim each frame at the chest of the nearest living zombie, as a player's pointer would.
        var won = day.Runner.RunUntil(() =>
        {
            // The smallest X stands for the nearest, which holds while zombies are to the right of
            // the survivor.
            var target = game.zombies.Where(zombie => IsAlive(zombie) && !zombie.body!.isDead && IsAlive(zombie.body.chest))
                .OrderBy(zombie => zombie.Transform.Position.X).FirstOrDefault();
            if (target is not null) day.Player.UpdatePointerPos(Camera.Main!.WorldToScreen(target.body!.chest!.Transform.Position));
            return DO.Campaign.dayFinish || day.Player.isDead;
        }, 240f);

        // Death ends the wait too, so a true result does not yet mean a win; the next assertion
        // tells the two apart.
        Assert.True(won, "the day neither ended nor was lost");
        Assert.False(day.Player.isDead, $"the survivor died after {CampaignGame.zombieKillCount} kills");
        Assert.Equal((3, 6), (game.waveCount, CampaignGame.zombieKillCount));
        Assert.True(CampaignGame.dayIncome > 0);
    }

    private static bool IsAlive(EngineObject? thing) => EngineObject.IsAlive(thing);
}
