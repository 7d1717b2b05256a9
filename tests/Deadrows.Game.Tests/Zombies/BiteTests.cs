/*
 * Brings a walker within reach of the player, triggers bites directly or lets them come, and looks
 * at blood effects, armour and backlash. Biting does the common setup and runs the world for up to
 * 3 seconds, so a suit that must already count during the approach is set before it is called.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>What a bite shows and what the player's suit does back.</summary>
public sealed class BiteTests
{
    /// <summary>
    /// Places the walker 0.4 to the right of the player and waits until it can attack.
    /// </summary>
    private static Zombie Biting(ZombieWorld world)
    {
        var zombie = world.Place(ZombieKinds.Walker, ZombieLabScene.PlayerStrip, ZombieLabScene.PlayerX + 0.4f);
        Assert.True(world.Runner.RunUntil(() => zombie.isAttackable, 3f), "the walker never reached the player");
        return zombie;
    }

    private static int BiteEffects() => EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == "BiteBlood(Clone)");

    [Fact]
    public void With_armour_left_a_bite_shows_no_blood_and_the_bite_after_the_last_armour_does()
    {
        using var world = new ZombieWorld();
        var zombie = Biting(world);
        // Enough for one and a half bites: with a damage of 10, the armour goes from 15 to 5, and
        // the second bite uses it up.
        world.Player!.body!.armor = zombie.damage * 1.5f;
        // Clearing attackAt lets the direct call bite now, whatever time the last attack left
        // there.
        zombie.attackAt = 0f;

        zombie.Attack();
        world.RunFrames(1);
        Assert.Equal(0, BiteEffects());

        // This bite takes the last of the armour.
        zombie.attackAt = 0f;
        zombie.Attack();
        world.RunFrames(1);
        Assert.Equal(1, BiteEffects());
        var first = GameObject.Find("BiteBlood(Clone)");
        world.RunSeconds(3.1f);
        // Either a destroyed or a deactivated effect counts as gone.
        Assert.False(EngineObject.IsAlive(first) && first.ActiveSelf, "a bite's blood stays longer than 3 s");
    }

    [Fact]
    public void A_backlash_that_kills_throws_the_chest_away_from_the_player()
    {
        using var world = new ZombieWorld();
        // Far above the walker's 100 health, and with a chance of 1, so a single backlash kills.
        world.Player!.body!.backlashDamage = 1000f;
        world.Player.body.backlashChance = 1f;
        world.Player.body.armor = 50f;
        var zombie = Biting(world);
        var chest = zombie.Transform.Find(PartNames.Chest)!.GetComponent<Rigidbody2D>()!;
        zombie.attackAt = 0f;

        zombie.Attack();
        world.RunFrames(2);

        Assert.True(zombie.body!.isDead);
        // The walker stands to the right of the player, so away means positive X.
        Assert.True(chest.Velocity.X > 0.2f, $"the chest moves at {chest.Velocity}");
        Assert.Equal(1, CampaignGame.zombieKillCount);
    }

    [Fact]
    public void A_suit_without_backlash_damage_never_bites_back()
    {
        using var world = new ZombieWorld();
        world.Player!.body!.backlashChance = 1f;
        var zombie = Biting(world);

        world.RunSeconds(2f);

        Assert.Equal(100f, zombie.body!.health);
        // Shows that bites did land; otherwise the untouched health would prove nothing.
        Assert.True(world.Hurts!.Hurts.Count >= 2);
    }
}
