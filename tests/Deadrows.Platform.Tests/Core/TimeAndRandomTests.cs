/*
 * Checks the fixed-step clock and the seeded random source. The time tests count FixedUpdate calls
 * on a StepCounter, and the random tests need no frames because they create a RandomSource of
 * their own.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class TimeAndRandomTests : RuntimeFixture
{
    /// <summary>
    /// A step is 0.02 seconds, so one second gives 50 steps at either frame rate and 25 at half
    /// scale. One-second frames would need 50 steps each but are capped at 8, so three give 24.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(0.5f, 1f / 60f, 60, 25)]
    [InlineData(0f, 1f / 60f, 60, 0)]
    [InlineData(1f, 1f / 30f, 30, 50)]
    [InlineData(1f, 1f, 3, 24)]
    public void Fixed_steps_follow_scaled_time_up_to_the_cap_per_frame(float scale, float frameSeconds, int frames, int expectedSteps)
    {
        var counter = new GameObject("Steps").AddComponent<StepCounter>();
        Time.Scale = scale;
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(frameSeconds);

        Assert.Equal(expectedSteps, counter.steps);
    }

    [Fact]
    public void Inside_a_fixed_step_time_reads_the_fixed_clock()
    {
        var counter = new GameObject("Steps").AddComponent<StepCounter>();
        Frames(10);

        Assert.Equal(0.02f, counter.lastDelta);
        // Ten frames make ten steps and the first reads time 0, so the tenth reads 9 times 0.02.
        Assert.Equal(0.18f, counter.lastTime, 4);
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        static int[] Draws(int seed)
        {
            var source = new RandomSource(seed);
            return Enumerable.Range(0, 20).Select(_ => source.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    /// <summary>
    /// The first bound is included even when it is the larger: (999, 1) gives 2 to 999, and (5, 4)
    /// gives just 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-2, 2, -2, 1)]
    [InlineData(5, 6, 5, 5)]
    [InlineData(999, 1, 2, 999)]
    [InlineData(1, -2, -1, 1)]
    [InlineData(5, 4, 5, 5)]
    public void Whole_number_draws_include_the_first_bound_and_exclude_the_second_in_either_order(int first, int second, int lowest, int highest)
    {
        var source = new RandomSource(3);
        var seen = new HashSet<int>();
        // Enough draws for the widest case, 998 values, to be seen in full; the fixed seed makes
        // the result repeatable.
        for (var i = 0; i < 20000; i++) seen.Add(source.Range(first, second));

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1).ToHashSet(), seen);
    }

    [Fact]
    public void Decimal_draws_stay_within_both_ends_and_an_empty_range_gives_its_bound()
    {
        var source = new RandomSource(11);
        for (var i = 0; i < 5000; i++) Assert.InRange(source.Range(-1.5f, 2.5f), -1.5f, 2.5f);

        Assert.Equal(4f, source.Range(4f, 4f));
        Assert.Equal(9, source.Range(9, 9));
    }

    private sealed class StepCounter : Behaviour
    {
        public int steps;
        public float lastDelta;
        public float lastTime;

        protected override void FixedUpdate()
        {
            steps++;
            lastDelta = Time.Delta;
            lastTime = Time.Current;
        }
    }
}
