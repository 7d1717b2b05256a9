using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>Blasts and fixed-damage hits lower a body's health one way: it dies when nothing is left, once.</summary>
public sealed class BodyHurtTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(3f, true)]
    public void Damage_kills_the_zombie_exactly_when_its_health_is_gone(float shareOfHealth, bool killed)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Player.weapon!.Enabled = false;
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 6f, DayScene.PlayerStrip).GetComponent<Zombie>()!;
        day.Runner.RunSeconds(0.2f);
        var body = walker.body!;
        var (health, kills) = (body.health, CampaignGame.zombieKillCount);

        var died = body.Hurt(health * shareOfHealth);
        var dead = body.isDead;
        // The rest of its health: a living zombie dies of it, a dead one is not killed twice.
        var again = body.Hurt(health);
        day.Runner.RunSeconds(0.2f);

        Assert.Equal((killed, killed), (died, dead));
        Assert.Equal(!killed, again);
        Assert.Equal(kills + 1, CampaignGame.zombieKillCount);
    }
}
