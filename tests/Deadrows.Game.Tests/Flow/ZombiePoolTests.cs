/*
 * Replaces the real zombie templates with TestWalker ones of known weight and checks the pool the
 * day builds from them, then what the waves bring in. Templates go in through the fixture's
 * register callback, since the pool is filled from whatever is registered when the day is built.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The day's pool of zombie kinds, filled from whatever templates are under "Zombies/".</summary>
public sealed class ZombiePoolTests
{
    /// <summary>
    /// Returns the callback for the fixture: it first removes the real kinds, then registers one
    /// template per pair, with a constant curve so that the weight is the same on each day.
    /// </summary>
    private static Action<GameRuntime> Kinds(params (string Name, float Priority)[] kinds) => runtime =>
    {
        DayFixture.WithoutRealKinds(runtime);
        foreach (var (name, priority) in kinds)
            runtime.Resources.Register("Zombies/" + name, () =>
            {
                var template = TestWalker.Build();
                template.GetComponent<Zombie>()!.deployPriority = AnimationCurve.Constant(priority);
                return template;
            });
    };

    [Fact]
    public void Each_kind_is_in_the_pool_as_often_as_its_curve_rounded_half_to_even_says_in_load_order()
    {
        using var day = new DayFixture(register: Kinds(("Half", 2.5f), ("AndAHalf", 3.5f), ("Never", -1f)));

        // 2.5 rounds to 2 and 3.5 to 4, where rounding halves up would give 3 and 4; −1 adds
        // nothing.
        Assert.Equal(["Half", "Half", "AndAHalf", "AndAHalf", "AndAHalf", "AndAHalf"], day.Game.zombieSeed.Select(kind => kind.Name));
    }

    [Fact]
    public void A_day_whose_kinds_all_weigh_nothing_starts_its_wave_and_brings_nobody()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);

        day.Runner.RunSeconds(20f);

        Assert.Empty(day.Game.zombieSeed);
        Assert.Equal((1, 2, 0), (day.Game.waveCount, day.Game.zombieTotal, day.Game.zombieCount));
        // The wave wants 2 zombies and has had none, so an empty street alone does not count as
        // cleared.
        Assert.False(day.Game.isWaveCleared);
        Assert.False(day.Player.isDead);
    }

    [Fact]
    public void Zombies_come_in_on_random_strips_standing_on_their_strips_layers_and_facing_the_days_player()
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: DayFixture.WithWalker);
        day.Game.zombieTotal = 20;

        day.Runner.RunFrames(25);

        var walkers = day.Walkers();
        Assert.Equal(20, walkers.Count);
        Assert.All(walkers, walker =>
        {
            // The strip is worked out from the walker's layer and turned back into a layer, so a
            // walker on one of the strip's other layers fails.
            var strip = GroundStrips.StripOfLayer(walker.GameObject.Layer);
            Assert.Equal(GroundStrips.StandingLayer(strip), walker.GameObject.Layer);
            Assert.Equal(GroundStrips.LocalY(strip), walker.Transform.Position.Y, 4);
            Assert.Same(day.Player, walker.zombie!.player);
        });
        Assert.True(walkers.Select(walker => walker.GameObject.Layer).Distinct().Count() > 3, "the zombies spread over the strips");
    }
}
