/*
 * Plays a whole day with a start gun whose magazine, rate and damage are left alone and whose
 * shake alone is set to zero. The wait's condition doubles as the player: as it is polled it aims
 * at the leftmost living zombie and pulls the trigger again once the gun is idle.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The start guns with their real numbers win the first day in steady hands: aim at the nearest zombie's chest, pull for every shot, reload when dry.</summary>
public sealed class StartLoadoutTests
{
    [Theory]
    [InlineData("M686")]
    [InlineData("SuperShorty")]
    public void Day_one_is_won_with_a_start_gun_as_it_comes(string itemName)
    {
        using var day = new DayFixture();
        var game = day.Game;
        var gun = GunInHand.Give(day, itemName);
        gun.shakePower = 0f;

        var won = day.Runner.RunUntil(() =>
        {
            var target = game.zombies.Where(zombie => EngineObject.IsAlive(zombie) && !zombie.body!.isDead && EngineObject.IsAlive(zombie.body.chest))
                .OrderBy(zombie => zombie.Transform.Position.X).FirstOrDefault();
            if (target is not null)
            {
                day.Player.UpdatePointerPos(Camera.Main!.WorldToScreen(target.body!.chest!.Transform.Position));
                // Pulling waits for the shot or reload in progress to finish. Releasing before
                // pressing makes a fresh pull, and on an empty gun the release already starts the
                // reload.
                if (!gun.onFire && !gun.onReload)
                {
                    day.Player.StopAttack();
                    day.Player.StartAttack();
                }
            }
            return DO.Campaign.dayFinish || day.Player.isDead;
        }, 300f);

        Assert.True(won, "the day neither ended nor was lost");
        Assert.False(day.Player.isDead, $"the survivor died after {CampaignGame.zombieKillCount} kills");
        Assert.True(DO.Campaign.playerHealth > 0f);
    }
}
