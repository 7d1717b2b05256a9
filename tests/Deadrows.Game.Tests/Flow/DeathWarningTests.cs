/*
 * Plays whole days with a player who never acts and checks that the danger was visible before the
 * end. The predicate given to RunUntil doubles as a sampler: each time it runs it folds the
 * screen's state into locals, and it ends the run once the player is dead. The asserts then read
 * those locals, because the moments they are about have passed by then.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>A player left standing among the day's zombies sees death coming: health stays low a while before the end, with the screen warning all along.</summary>
public sealed class DeathWarningTests
{
    [Theory]
    [InlineData(3, 1, "SurvivorSuit")]
    [InlineData(9, 1, "SurvivorSuit")]
    [InlineData(3, 12, "HitmanSuit")]
    [InlineData(9, 30, "MercenarySuit")]
    [InlineData(3, 60, "HazmatSuit")]
    public void An_idle_player_held_by_zombies_stays_under_half_health_at_least_two_seconds_before_dying(int seed, int campaignDay, string suit)
    {
        using var day = new DayFixture(campaign =>
        {
            campaign.day = campaignDay;
            campaign.suit = suit;
            campaign.availableItems.Add(suit);
            campaign.stageItems.Clear();
        }, seed: seed);
        var armoured = day.Player.body!.baseArmor > 0f;
        var bar = EngineObject.FindObjectOfType<VitalsBar>()!;
        float? lowSince = null;
        var sawBroken = false;
        var sawHeld = false;
        var vignetteAtLow = 0f;
        var heartbeat = EngineObject.FindObjectOfType<Heartbeat>()!;

        Assert.True(day.Runner.RunUntil(() =>
        {
            sawBroken |= bar.ArmorBrokenShowing;
            sawHeld |= bar.heldSign!.ActiveSelf;
            // Kept from the first sight of health under 50, so later drops do not move it. It is
            // read before the death check below.
            if (lowSince is null && DO.Campaign.playerHealth < 50f) lowSince = Time.Current;
            // Leaves out samples taken after death, so a red edge that came only with the end
            // would not count.
            if (lowSince is not null && !day.Player.isDead) vignetteAtLow = MathF.Max(vignetteAtLow, heartbeat.vignette!.Color.A);
            return day.Player.isDead;
        }, 240f), "the zombies get the idle player");

        Assert.NotNull(lowSince);
        Assert.True(Time.Current - lowSince.Value >= 2f, $"under half health for {Time.Current - lowSince.Value:0.00} s before the end");
        // Checked both ways: a suit without base armour must not show the broken sign.
        Assert.Equal(armoured, sawBroken);
        Assert.True(sawHeld, "being held was shown");
        Assert.True(vignetteAtLow > 0.2f, "the screen's edges turn red under half health");
    }
}
