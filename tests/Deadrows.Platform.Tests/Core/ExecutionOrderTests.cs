/*
 * Checks that the ExecutionOrder attribute decides which behaviour gets each callback first, with
 * creation order settling ties. Recorders of order -10, the default and 100 write into one shared
 * log, which is then filtered by callback and compared. The second test covers behaviours that
 * join once others are already updating.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class ExecutionOrderTests : RuntimeFixture
{
    private readonly List<string> log = new();

    [Fact]
    public void Lower_orders_wake_enable_start_and_update_first_then_the_order_they_came_in()
    {
        Runtime.Scenes.Register("Day", () =>
        {
            // Configure can follow AddComponent here because Awake waits until the scene has been
            // built, so even that callback reaches the log.
            new GameObject("Panel").AddComponent<LateRecorder>().Configure(log, "panel");
            new GameObject("Plain").AddComponent<Recorder>().Configure(log, "plain");
            new GameObject("Controller").AddComponent<EarlyRecorder>().Configure(log, "day");
            new GameObject("Other").AddComponent<Recorder>().Configure(log, "other");
        });
        Runtime.Scenes.LoadScene("Day");
        Frames(1);

        string[] order = ["day", "plain", "other", "panel"];
        // The colon in the filter keeps "Update" from also matching the FixedUpdate and LateUpdate
        // lines.
        foreach (var callback in new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" })
            Assert.Equal(order.Select(label => $"{label}:{callback}"), log.Where(line => line.EndsWith(":" + callback)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lower_order_that_joins_later_runs_before_those_already_updating(bool reenabledDuringUpdate)
    {
        var plain = Recorder.On(new GameObject("Plain"), log, "plain");
        Frames(1);
        if (reenabledDuringUpdate)
        {
            var day = new GameObject("Controller").AddComponent<EarlyRecorder>();
            day.Configure(log, "day");
            Frames(1);
            day.Enabled = false;
            plain.onUpdate = self =>
            {
                // Clears itself so that it acts in one frame only. By then the update pass has
                // gone beyond the place of order -10, so the re-enabled behaviour misses this
                // frame and leads the next.
                self.onUpdate = null;
                day.Enabled = true;
            };
        }
        else new GameObject("Controller").AddComponent<EarlyRecorder>().Configure(log, "day");
        log.Clear();
        Frames(1);
        var joined = log.Where(line => line.EndsWith(":Update")).ToArray();
        log.Clear();
        Frames(1);

        Assert.Equal(reenabledDuringUpdate ? ["plain:Update"] : ["day:Update", "plain:Update"], joined);
        Assert.Equal(["day:Update", "plain:Update"], log.Where(line => line.EndsWith(":Update")));
    }

    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder;

    [ExecutionOrder(100)]
    private sealed class LateRecorder : Recorder;
}
