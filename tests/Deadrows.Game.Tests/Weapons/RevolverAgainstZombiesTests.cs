using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The survivor's revolver against the real zombie kinds: its rays reach their body parts and kill.</summary>
[Collection(DaySceneCollection.Name)]
public sealed class RevolverAgainstZombiesTests
{
    [Fact]
    public void Held_fire_down_the_row_kills_a_walker_and_pays_for_it()
    {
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
        Assert.Equal(walker.money, CampaignGame.dayIncome);
    }
}
