/*
 * Steps DayWaves by hand through the nested Street, which plays the part of the day controller and
 * notes when waves start and clear, how full the rest bar is and when the day ends. A test opens a
 * street, calls Run once and then reads the lists that Run filled. One test does without the
 * street and questions a DayWaves directly.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>
/// The waves on their own, without a scene: a street where every zombie asked for arrives at once and dies
/// a fixed time later, stepped at the fixed step as the day controller steps the waves.
/// </summary>
public sealed class DayWavesTests
{
    private const float Step = 0.02f;
    private const float Rest = 10f;

    /// <summary>
    /// Targets are running totals. On day 10 the waves add 4, 5, 5 and 10 zombies, which gives 4,
    /// 9, 14 and 24.
    /// </summary>
    [Theory]
    [InlineData(1, 2, new[] { 2, 4, 6 })]
    [InlineData(10, 4, new[] { 4, 9, 14, 24 })]
    [InlineData(25, 3, new[] { 3, 7, 11, 16, 26 })]
    public void A_campaign_day_is_over_once_the_last_waves_zombies_are_dead(int day, int perWave, int[] targets)
    {
        var street = Street.Open(day, isPlayground: false, perWave);

        // Far more than needed: five waves with rests of 10 seconds and little more than a second
        // of dying take about a minute.
        street.Run(seconds: 400f);

        Assert.Equal(targets, street.Starts.Select(start => start.Target));
        Assert.Equal(targets[^1], street.Kills);
        Assert.NotNull(street.OverAt);
        // Strictly later, because Run asks for the end at the top of a step and counts deaths at
        // the bottom, so a kill can end the day in the next step at the earliest.
        Assert.True(street.OverAt > street.LastKillAt, "the day was over before its last kill");
    }

    [Fact]
    public void The_first_wave_waits_the_rest_and_two_seconds_and_each_next_one_the_rest_after_the_last_kill()
    {
        var street = Street.Open(day: 1, isPlayground: false, zombiesPerWave: 2);

        street.Run(seconds: 400f);

        Assert.InRange(street.Starts[0].Time, Rest + DayWaves.FirstWaveExtraSeconds, Rest + DayWaves.FirstWaveExtraSeconds + 2 * Step);
        // Wave 1 has no clear before it, so Clears[0] is its own clear and pairs with Starts[1].
        for (var wave = 1; wave < street.Starts.Count; wave++)
            Assert.InRange(street.Starts[wave].Time - street.Clears[wave - 1], Rest - 2 * Step, Rest + 2 * Step);
        // The last wave's clear ends the day instead of starting a rest.
        Assert.Equal(street.Starts.Count - 1, street.Clears.Count);
    }

    [Fact]
    public void The_rest_bar_runs_from_empty_at_the_clear_to_full_at_the_next_wave()
    {
        var street = Street.Open(day: 1, isPlayground: false, zombiesPerWave: 2);

        street.Run(seconds: 400f);

        Assert.All(street.RestAtClear, fraction => Assert.InRange(fraction, 0f, 0.01f));
        Assert.All(street.RestBeforeNextWave, fraction => Assert.InRange(fraction, 0.99f, 1.01f));
    }

    /// <summary>
    /// With 0 per wave the target stays 0 and no kill ever comes, yet the waves must still follow
    /// one another.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(0, 0)]
    public void The_sandbox_never_ends_and_each_wave_asks_for_its_zombies_per_wave(int zombiesPerWave, int firstTarget)
    {
        var street = Street.Open(day: 0, isPlayground: true, zombiesPerWave);

        street.Run(seconds: 120f);

        Assert.Null(street.OverAt);
        Assert.True(street.Starts.Count >= 5, $"only {street.Starts.Count} waves in two minutes");
        // The target grows by the same amount each time: 6, 12, 18 and so on.
        Assert.Equal(Enumerable.Range(1, street.Starts.Count).Select(wave => wave * firstTarget), street.Starts.Select(start => start.Target));
        // The run can stop during a wave or after its clear, so the last wave may lack one.
        Assert.InRange(street.Clears.Count, street.Starts.Count - 1, street.Starts.Count);
    }

    [Fact]
    public void No_more_zombies_are_asked_for_than_the_target()
    {
        var waves = new DayWaves { zombieTotal = 3, zombieCount = 3 };

        Assert.False(waves.WantsZombie);
        // A clear is reported once: not at 2 of 3 kills, then at 3, and not again a step later
        // with the same 3. The calls depend on this order, because the answer changes what
        // ClearsNow remembers.
        Assert.False(waves.ClearsNow(1f, kills: 2));
        Assert.True(waves.ClearsNow(1f, kills: 3));
        Assert.False(waves.ClearsNow(1.02f, kills: 3));
    }

    /// <summary>Zombies arrive the step they are asked for and die a second later; kills land between steps, as contacts do.</summary>
    private sealed class Street(DayWaves waves, bool isPlayground, int day, float rest, int zombiesPerWave)
    {
        private const float Lifetime = 1f;
        /// <summary>
        /// Each zombie lives equally long, so the order of arrival is also the order of death and
        /// looking at the head is enough.
        /// </summary>
        private readonly Queue<float> deaths = new();

        public List<(float Time, int Target)> Starts { get; } = new();
        public List<float> Clears { get; } = new();
        public List<float> RestAtClear { get; } = new();
        public List<float> RestBeforeNextWave { get; } = new();
        public int Kills { get; private set; }
        public float LastKillAt { get; private set; }
        public float? OverAt { get; private set; }

        public static Street Open(int day, bool isPlayground, int zombiesPerWave)
        {
            var waves = new DayWaves();
            // The curve is flat, so the count per wave is the same whatever the day. The returned
            // rest is kept because Run has to hand it to HoldRest.
            var rest = waves.Open(0f, day, isPlayground, Rest, maxWave: 5, AnimationCurve.Constant(zombiesPerWave));
            return new Street(waves, isPlayground, day, rest, zombiesPerWave);
        }

        public void Run(float seconds)
        {
            var lastFraction = 0f;
            // Time is worked out from a whole step number and not added up, so rounding errors do
            // not pile up over a long run. Step 0 is the moment of Open.
            for (var step = 1; step * Step <= seconds; step++)
            {
                var now = step * Step;
                if (waves.DayIsOver(isPlayground, Kills))
                {
                    OverAt = now;
                    return;
                }
                if (waves.WaveIsDue(now))
                {
                    // The bar's value from the last resting step, taken before Begin changes the
                    // waves. The first wave is left out because no clear came before it.
                    if (waves.waveCount > 0) RestBeforeNextWave.Add(lastFraction);
                    waves.Begin(isPlayground, day, zombiesPerWave);
                    // Begin is not given the time, so the start is set here. The target is noted
                    // only after Begin, when zombieTotal is the new wave's.
                    waves.waveStartTime = now;
                    Starts.Add((now, waves.zombieTotal));
                }
                // Before the first wave the empty target counts as cleared too; the day shows no rest for it.
                if (waves.ClearsNow(now, Kills) && waves.waveCount > 0)
                {
                    Clears.Add(now);
                    RestAtClear.Add(waves.RestFraction(now));
                }
                // Only resting steps change lastFraction, so it still holds the end of the rest
                // when the next wave starts.
                if (waves.IsResting(Kills)) lastFraction = waves.RestFraction(now);
                else waves.HoldRest(now, rest);
                // One zombie at most arrives in a step, so ten new ones take ten steps, or 0.2
                // seconds.
                if (waves.WantsZombie)
                {
                    waves.zombieCount += 1;
                    deaths.Enqueue(now + Lifetime);
                }
                // Comes last in the step, so the waves see these kills from the next step on. The
                // loop takes every death that is due, not just one.
                while (deaths.TryPeek(out var death) && death <= now)
                {
                    deaths.Dequeue();
                    (Kills, LastKillAt) = (Kills + 1, now);
                }
            }
        }
    }
}
