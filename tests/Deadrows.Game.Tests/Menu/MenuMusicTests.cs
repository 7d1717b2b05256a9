/*
 * Measures the samples of the generated menu loop for length, loudness, clipping and a smooth join
 * between its end and its start.
 */
using Deadrows.Content.Menu;

namespace Deadrows.Game.Tests.Menu;

public sealed class MenuMusicTests
{
    [Fact]
    public void The_menu_loop_is_a_musical_length_loud_enough_never_clipped_and_without_a_seam()
    {
        var loop = MenuMusic.Loop;
        var samples = loop.Samples;
        var largestStep = 0;
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
            sum += (double)samples[i] * samples[i];
        }
        var rms = Math.Sqrt(sum / samples.Length) / short.MaxValue;

        Assert.InRange(loop.Length, 12f, 20f);
        Assert.InRange(rms, 0.05, 0.2);
        Assert.DoesNotContain(samples.ToArray(), sample => sample is short.MaxValue or short.MinValue);
        // The step from the last sample back to the first must stay below a fifth of the largest
        // step inside the loop.
        Assert.True(Math.Abs(samples[0] - samples[^1]) < largestStep / 5, "the loop jumps where it repeats");
    }
}
