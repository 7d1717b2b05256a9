/*
 * Checks the pacing of frames and the statistics on their lengths without real waiting. The pacer
 * takes its clock and its sleep from FakeTime, where work and sleeps move the time forward.
 * BeginFrame is called once to start the schedule, and each later call waits if needed and returns
 * the length of the frame just ended.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Clocks;

public sealed class FramePacerTests
{
    private readonly FakeTime time = new();
    private readonly FramePacer pacer;

    /// <summary>
    /// Built in the constructor because a field initialiser may not refer to another instance
    /// field, here the clock.
    /// </summary>
    public FramePacerTests() => pacer = new FramePacer(() => time.Ticks, FakeTime.TicksPerSecond, time.Sleep);

    [Fact]
    public void A_quick_frame_sleeps_until_the_next_is_due_and_counts_the_wait()
    {
        pacer.BeginFrame(60);
        time.Work(0.004);

        var length = pacer.BeginFrame(60);

        Assert.Equal(1.0 / 60.0, length, 4);
        // The frame is due after 16.7 ms and 4 are used, so one sleep of 12.7 ms remains.
        Assert.Equal(1.0 / 60.0 - 0.004, Assert.Single(time.Sleeps), 4);
    }

    [Fact]
    public void A_slow_frame_does_not_sleep_and_reports_its_real_length()
    {
        pacer.BeginFrame(60);
        time.Work(0.05);

        var length = pacer.BeginFrame(60);

        Assert.Equal(0.05, length, 6);
        Assert.Empty(time.Sleeps);
    }

    [Fact]
    public void Sleep_overshoot_does_not_add_up_over_many_frames()
    {
        time.SleepOvershootSeconds = 0.001;
        pacer.BeginFrame(60);
        var total = 0.0;
        for (var i = 0; i < 600; i++)
        {
            time.Work(0.002);
            total += pacer.BeginFrame(60);
        }

        // Scheduling from each late wake-up would add 1 ms per frame, 0.6 s over 600 frames. The
        // check rounds to one decimal and would catch that.
        Assert.Equal(10.0, total, 1);
    }

    [Fact]
    public void After_a_hitch_the_schedule_restarts_instead_of_rushing_frames()
    {
        pacer.BeginFrame(60);
        time.Work(0.5);
        pacer.BeginFrame(60);
        time.Work(0.002);

        var next = pacer.BeginFrame(60);

        // Half a second puts the old schedule about 30 frames behind; keeping to it would run the
        // next frames without any sleep.
        Assert.Equal(1.0 / 60.0, next, 4);
    }

    [Fact]
    public void Frame_times_report_median_and_99th_percentile_after_the_warm_up()
    {
        var stats = new FrameStats();
        // Slow frames with jumps of 100,000 in the running allocation total; if any of them
        // counted, the figures below would be far off.
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(500f, 500f, 100_000 * i);
        for (var i = 1; i <= 100; i++) stats.Record(i, 2 * i, 5_900_000 + 64 * i);

        // Of the values 1 to 100 the 50th and the 99th are reported, without interpolating; the
        // lengths are twice as large.
        Assert.Equal((50f, 99f), stats.Busy);
        Assert.Equal((100f, 198f), stats.Length);
        Assert.Equal(64.0, stats.AllocatedPerFrame, 0);
    }
}
