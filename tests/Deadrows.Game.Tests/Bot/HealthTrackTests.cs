/*
 * Checks the pure calculation of low health before a death on fixed lists, then the sampling that
 * records such a list during play.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class HealthTrackTests
{
    /// <summary>
    /// Only the unbroken low run just before the end counts, at a quarter second a sample: 40, 30,
    /// 20, 10 give 1.0, while in 40, 100, 45, 0 the first 40 is cut off by the 100 and leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 100, 80, 60, 0 }, 0.0)]
    [InlineData(new float[] { 100, 40, 30, 20, 10, 0 }, 1.0)]
    [InlineData(new float[] { 40, 100, 45, 0 }, 0.25)]
    [InlineData(new float[] { 0 }, 0.0)]
    public void A_death_tells_how_long_the_health_was_low_before_it(float[] oldestFirst, double expected)
    {
        Assert.Equal(expected, HealthTrack.LowSeconds(oldestFirst));
    }

    [Fact]
    public void The_track_keeps_the_last_ten_seconds_sampled_in_game_time_with_the_end_last()
    {
        var track = new HealthTrack();
        // Twenty seconds at 60 frames lose 5 health a second, so ten seconds before the end the
        // health is 50, which the range for the oldest kept sample allows for.
        for (var frame = 0; frame <= 60 * 20; frame++) track.Sample(frame / 60.0, 100f - frame / 12f);

        var samples = track.Samples(-5f);

        Assert.Equal(HealthTrack.Kept + 1, samples.Count);
        Assert.Equal(-5f, samples[^1]);
        Assert.True(samples.SkipLast(1).Zip(samples.Skip(1).SkipLast(1)).All(pair => pair.First > pair.Second), "the samples are not oldest first");
        Assert.InRange(samples[0], 45f, 50f);
    }
}
