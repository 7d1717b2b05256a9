/*
 * Bites the player through Player.Hurt and checks where the damage goes. The day scales the bite,
 * armour takes it whole while any is left, and only a bite that finds no armour lowers the
 * campaign's health. Bites are ignored once the player is dead or the day has been left, and
 * health at zero ends the day after the next frames.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>A bite as the player takes it: the day's multiplier, the suit's armor first, the sandbox's safety, the shake and the flash.</summary>
public sealed class PlayerHurtTests
{
    /// <summary>
    /// Ten damage costs 10 health up to day 399, 20 from day 400 and 30 on day 650. On day 450 the
    /// bite is worth 20 against 5 armour, yet health stays at 100: what armour cannot cover is not
    /// passed on.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 10f, false, 0f, 90f)]
    [InlineData(399, 0f, 10f, false, 0f, 90f)]
    [InlineData(400, 0f, 10f, false, 0f, 80f)]
    [InlineData(650, 0f, 10f, false, 0f, 70f)]
    [InlineData(1, 30f, 10f, false, 20f, 100f)]
    [InlineData(450, 5f, 10f, false, 0f, 100f)]
    [InlineData(1, 0f, 10f, true, 0f, 100f)]
    public void A_bite_takes_armor_first_then_campaign_health_scaled_by_the_day(int campaignDay, float armor, float damage, bool sandbox, float armorAfter, float healthAfter)
    {
        using var day = new DayFixture(campaign => campaign.day = campaignDay, scene: sandbox ? DayScenes.Playground : DayScenes.Campaign);
        day.Player.body!.armor = armor;

        day.Player.Hurt(damage);
        day.Runner.RunFrames(1);

        Assert.Equal((armorAfter, healthAfter), (day.Player.body.armor, DO.Campaign.playerHealth));
        Assert.True(day.Runtime.Module<CameraShaker>().ActiveCount > 0, "the camera shakes");
        Assert.Equal("HurtPlayer", day.Player.gameAnimator!.CurrentStateName);
    }

    [Fact]
    public void Once_the_armor_is_gone_the_next_bite_reaches_health()
    {
        using var day = new DayFixture(campaign => campaign.day = 450);
        day.Player.body!.armor = 5f;

        // The first bite uses up the last 5 armour and stops there; the second, doubled on day
        // 450, takes 20 from health.
        day.Player.Hurt(10f);
        day.Player.Hurt(10f);

        Assert.Equal(80f, DO.Campaign.playerHealth);
    }

    [Fact]
    public void Bites_after_death_or_after_leaving_for_the_menu_are_ignored()
    {
        using var day = new DayFixture();
        CampaignGame.exited = true;
        day.Player.Hurt(10f);
        // Cleared again so that the second bite is turned away by isDead alone.
        CampaignGame.exited = false;
        day.Player.isDead = true;
        day.Player.Hurt(10f);

        Assert.Equal(100f, DO.Campaign.playerHealth);
        Assert.Equal(0, day.Runtime.Module<CameraShaker>().ActiveCount);
    }

    [Fact]
    public void Below_half_health_a_bite_makes_the_player_cry_out()
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 55f);

        // 55 − 4 = 51 stays silent; the next bite brings 47, under half, and the cry is heard.
        day.Player.Hurt(4f);
        Assert.False(day.Player.audioSource!.IsPlaying);
        day.Player.Hurt(4f);

        Assert.True(day.Player.audioSource.IsPlaying);
        Assert.Contains(day.Player.audioSource.Clip, day.Player.hurtAudios);
    }

    [Fact]
    public void At_zero_health_the_player_dies_once_and_the_day_is_over()
    {
        using var day = new DayFixture();
        day.Player.Hurt(100f);

        day.Runner.RunFrames(2);

        Assert.True(day.Player.isDead);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, day.Player.rb!.Constraints);
        Assert.True(day.Game.gameOverCanvas!.ActiveSelf);
    }
}
