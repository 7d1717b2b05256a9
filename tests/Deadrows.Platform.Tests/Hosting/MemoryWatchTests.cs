/*
 * Checks when a high memory load is announced and how often the load is sampled. The constructor
 * gives the watch a source that reports the used field against Limit and counts its calls in
 * looks, while a LowMemory handler counts notices. A test steers the load by setting used and then
 * running some seconds of frames.
 */
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Hosting;

public sealed class MemoryWatchTests : RuntimeFixture
{
    private const long Limit = 1000;
    private long used = 100;
    private int looks;
    private int notices;

    public MemoryWatchTests()
    {
        Runtime.Module<MemoryWatch>().Source = () =>
        {
            looks++;
            return new MemoryLoad(used, Limit);
        };
        Application.LowMemory += () => notices++;
    }

    [Fact]
    public void Memory_reaching_the_high_load_level_raises_the_notice_once_until_it_recovers()
    {
        Seconds(2);
        Assert.Equal(0, notices);

        // A load equal to the limit already counts as high, and three seconds at that level must
        // give one notice, not one per look.
        used = Limit;
        Seconds(3);
        Assert.Equal(1, notices);
        Assert.True(Application.IsMemoryLow);

        used = Limit - 10;
        Seconds(2);
        Assert.Equal(1, notices);

        // The drop to 500 is the recovery that lets the next rise, to 1001, give a second notice.
        used = Limit / 2;
        Seconds(2);
        used = Limit + 1;
        Seconds(2);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void The_load_is_looked_at_once_a_second_of_real_time_and_frames_between_allocate_nothing()
    {
        // The first half second takes the start-up allocations out of the measurement, which then
        // covers 0.5 to 0.9 s, between two looks. The counter is per thread, so work on other
        // threads does not show in it.
        Seconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(0.4f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Seconds(9.1f);

        Assert.Equal(0, allocated);
        Assert.InRange(looks, 9, 10);
    }

    [Fact]
    public void An_unknown_high_load_level_is_never_low()
    {
        // A limit of 0 means unknown. A bare comparison would call 5,000,000 against 0 high.
        Assert.False(new MemoryLoad(5_000_000, 0).IsHigh);
        Assert.True(new MemoryLoad(5_000_000, 5_000_000).IsHigh);
    }

    private void Seconds(float seconds) => Runner.RunSeconds(seconds);
}
