/*
 * Checks how an animation curve turns keys into values: the three tangent modes, the ends, the
 * order of keys and the cursor used in playback. The tests build a curve from a few keys and
 * compare Evaluate with values worked out by hand or with a second way of evaluating. No runtime
 * is needed, as a curve is plain data.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// A quarter of the way from 0 to 10, Linear gives 2.5, while Smooth gives 10 * (3 * 0.0625 - 2
    /// * 0.015625) = 1.5625, because both keys have a flat slope there. Constant holds 0 until the
    /// next key's exact time. Times -1 and 9 take the value of the nearest end.
    /// </summary>
    [Theory]
    [InlineData(TangentMode.Linear, 0.25f, 2.5f)]
    [InlineData(TangentMode.Linear, 1.5f, 5f)]
    [InlineData(TangentMode.Constant, 0.99f, 0f)]
    [InlineData(TangentMode.Constant, 1f, 10f)]
    [InlineData(TangentMode.Smooth, 0.5f, 5f)]
    [InlineData(TangentMode.Smooth, 0.25f, 1.5625f)]
    [InlineData(TangentMode.Linear, -1f, 0f)]
    [InlineData(TangentMode.Linear, 9f, 0f)]
    public void A_curve_interpolates_by_the_mode_of_the_key_a_segment_starts_at(TangentMode mode, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, mode), new Keyframe(1f, 10f, mode), new Keyframe(2f, 0f, mode));

        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void A_smooth_key_between_neighbours_passes_through_with_their_slope_and_never_jumps()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 20f));

        Assert.Equal(10f, curve.Evaluate(1f));
        var previous = curve.Evaluate(0f);
        for (var t = 0.01f; t <= 2f; t += 0.01f)
        {
            var value = curve.Evaluate(t);
            Assert.True(value >= previous - 1e-4f, $"the curve went down at {t}");
            // The average rise per step is 0.1, so 0.3 leaves room for steeper stretches but
            // catches a jump between segments.
            Assert.True(value - previous < 0.3f, $"the curve jumped at {t}");
            previous = value;
        }
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f, TangentMode.Linear), new Keyframe(0f, 0f, TangentMode.Linear));

        Assert.Equal(5f, curve.Evaluate(0.5f), 3);
    }

    /// <summary>Times as playback visits them: small steps, a loop's wrap, a jump back, keys hit exactly, both ends and beyond.</summary>
    public static TheoryData<float[]> Playbacks => new()
    {
        { [0f, 0.02f, 0.04f, 0.5f, 0.52f, 1f, 1.02f, 1.98f, 2f, 2.02f, 3f, 3.5f, 4f, 4.5f] },
        { [3.9f, 0.1f, 3.1f, 1.2f, 1.2f, 1f, 0.99f, 2.5f, 2.51f, -1f, 5f, 2.49f] },
        { [4.5f, 4f, 3.5f, 3f, 2.5f, 2f, 1.5f, 1f, 0.5f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void Sampling_with_a_cursor_gives_what_a_fresh_search_gives(float[] times)
    {
        // Two keys at 2 s (a jump) and mixed modes, so every kind of segment is crossed.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, TangentMode.Smooth), new Keyframe(0.5f, 4f, TangentMode.Linear), new Keyframe(1f, -2f, TangentMode.Constant),
            new Keyframe(2f, 1f, TangentMode.Smooth), new Keyframe(2f, 7f, TangentMode.Smooth), new Keyframe(3f, 3f, TangentMode.Linear),
            new Keyframe(4f, 0f, TangentMode.Smooth));
        // The cursor starts at -1, before any segment has been found, and is carried from call to
        // call. Since it may point ahead of or behind the next time, the backward jumps test that
        // it is corrected. The comparison has no tolerance: both ways must pick the same segment,
        // even at 2 s, where two keys share a time.
        var cursor = -1;

        foreach (var time in times) Assert.Equal(curve.Evaluate(time), curve.Evaluate(time, ref cursor));
    }
}
