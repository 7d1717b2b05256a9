/*
 * Checks how the loop turns frame lengths into fixed steps: up to a cap per frame, with the rest
 * of a capped frame dropped but the remainder of an ordinary one kept. A behaviour counts its
 * FixedUpdate calls, and the tests feed frame lengths straight to the loop or, in the last case,
 * through a pacer on a fake clock.
 */
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Clocks;

public sealed class FixedStepCapTests : RuntimeFixture
{
    [Theory]
    [InlineData(8, 0.25f)]
    [InlineData(8, 5f)]
    [InlineData(3, 0.2f)]
    [InlineData(1, 0.1f)]
    public void A_long_frame_runs_exactly_the_cap_of_fixed_steps_and_drops_the_rest(int cap, float frameSeconds)
    {
        var counter = new GameObject("Steps").AddComponent<StepCounter>();
        Runtime.Clock.MaxFixedStepsPerFrame = cap;

        Runtime.Loop.Tick(frameSeconds);
        var stepsOfTheLongFrame = counter.steps;
        // A frame of exactly one step exposes any time carried over: with a cap of 8 the total
        // must be 9, and leftover time would make it more.
        Runtime.Loop.Tick(Clock.FixedStep);

        Assert.Equal(cap, stepsOfTheLongFrame);
        Assert.Equal(1, Runtime.Loop.CappedFrames);
        Assert.Equal(cap + 1, counter.steps);
        Assert.Equal((cap + 1) * Clock.FixedStep, Runtime.Clock.FixedTime, 5);
    }

    [Fact]
    public void Frames_within_the_cap_keep_their_remainder_for_the_next_frame()
    {
        var counter = new GameObject("Steps").AddComponent<StepCounter>();

        Runtime.Loop.Tick(0.05f);
        // The counts fit a step of 0.02 s: 0.05 s gives two steps and leaves 0.01, which this
        // frame completes to a third.
        Runtime.Loop.Tick(0.01f);

        Assert.Equal(3, counter.steps);
        Assert.Equal(0, Runtime.Loop.CappedFrames);
    }

    [Fact]
    public void A_slow_window_frame_reaches_the_clock_at_its_real_length()
    {
        var counter = new GameObject("Steps").AddComponent<StepCounter>();
        var time = new FakeTime();
        var pacer = new FramePacer(() => time.Ticks, FakeTime.TicksPerSecond, time.Sleep);
        pacer.BeginFrame(60);

        time.Work(0.1);
        // 0.1 s is well past the 1/60 s due, so the pacer must report it unshortened for five
        // steps to run.
        Runtime.Loop.Tick((float)pacer.BeginFrame(60));

        Assert.Equal(5, counter.steps);
    }

    private sealed class StepCounter : Behaviour
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }
}
