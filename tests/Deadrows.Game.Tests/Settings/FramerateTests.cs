/*
 * Checks the frame time display: the smoothed deltaTime, the text made from it and the low memory
 * mark. Tests either run frames of a fixed length through a HeadlessRunner or set deltaTime by
 * hand and read Text straight away. Where memory matters, the source of MemoryWatch is swapped, so
 * no real memory figures are involved.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

public sealed class FramerateTests : HeadlessFixture
{
    [Fact]
    public void Frames_of_16_7_ms_show_16_7_ms_and_60_fps_in_shadow_and_white()
    {
        var framerate = new GameObject("Framerate").AddComponent<Framerate>();

        // 300 frames give the smoothing time to settle at 16.7 ms; 1 / 0.0167 is 59.9, shown as
        // 60.
        new HeadlessRunner(Runtime, 0.0167f).RunFrames(300);

        Assert.Equal("16.7 ms (60 fps)", framerate.Text);
        Assert.Equal(2, Runtime.Module<TextModule>().QueuedCount);
    }

    [Fact]
    public void A_steady_frame_rate_draws_without_allocating()
    {
        // The display's own work only: the platform's once-a-second look at the memory figures is its own.
        Runtime.Module<MemoryWatch>().Source = static () => default;
        var framerate = new GameObject("Framerate").AddComponent<Framerate>();
        var steady = new HeadlessRunner(Runtime, 0.0167f);
        steady.RunFrames(300);

        Assert.Equal(0, Deadrows.Platform.Tests.Core.SteadyAllocation.Least(() => steady.RunFrames(60)));
        Assert.Equal("16.7 ms (60 fps)", framerate.Text);
    }

    [Fact]
    public void The_smoothing_moves_a_tenth_of_the_way_to_each_frame_s_time()
    {
        var framerate = new GameObject("Framerate").AddComponent<Framerate>();
        framerate.deltaTime = 0.01f;

        new HeadlessRunner(Runtime, 0.03f).RunFrames(1);

        // A tenth of the gap is added: 0.01 + 0.1 * (0.03 - 0.01) = 0.012.
        Assert.Equal(0.012f, framerate.deltaTime, 5);
    }

    [Theory]
    [InlineData(0.0167f, false, "16.7 ms (60 fps)")]
    [InlineData(0.0167f, true, "16.7 ms (60 fps) Low Memory")]
    [InlineData(0.1f, false, "100.0 ms (10 fps)")]
    [InlineData(0.004f, false, "4.0 ms (250 fps)")]
    public void The_text_follows_the_format_and_marks_low_memory(float deltaTime, bool lowMemory, string expected)
    {
        var framerate = new GameObject("Framerate").AddComponent<Framerate>();
        framerate.deltaTime = deltaTime;
        if (lowMemory) framerate.OnLowMemory();

        Assert.Equal(expected, framerate.Text);
    }

    [Fact]
    public void The_platform_s_low_memory_notice_marks_the_display_for_good()
    {
        var watch = Runtime.Module<MemoryWatch>();
        var load = new MemoryLoad(UsedBytes: 900, HighLoadBytes: 1000);
        // The lambda reads the local variable, so giving load a new value later changes what the
        // next check sees.
        watch.Source = () => load;
        var framerate = new GameObject("Framerate").AddComponent<Framerate>();
        framerate.deltaTime = 0.0167f;

        new HeadlessRunner(Runtime, MemoryWatch.CheckSeconds).RunFrames(1);
        Assert.False(framerate.lowMemory);
        // Reaching the high load mark exactly already counts as low memory, while 900 of 1000 did
        // not.
        load = new MemoryLoad(UsedBytes: 1000, HighLoadBytes: 1000);
        new HeadlessRunner(Runtime, MemoryWatch.CheckSeconds).RunFrames(1);
        load = new MemoryLoad(UsedBytes: 100, HighLoadBytes: 1000);
        new HeadlessRunner(Runtime, MemoryWatch.CheckSeconds).RunFrames(2);

        // The load has dropped to 100 by now, but the mark stays. Just the end is compared, as the
        // long frames have moved the smoothed time.
        Assert.EndsWith("fps) Low Memory", framerate.Text);
    }
}
