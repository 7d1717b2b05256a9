/*
 * Checks the analytics service in three ways of working: events kept in memory, written to a JSON
 * lines file, or posted over HTTP. The in-memory and HTTP tests use the fixture's runtime, while
 * the file tests build their own through FileRuntime in a temporary folder. A written file is read
 * after its runtime is disposed, and HTTP results are awaited by running frames. Several tests
 * number their events with a day, which Day reads back to prove order and completeness.
 */
using System.Text.Json;
using Deadrows.Platform.Tests.Net;

namespace Deadrows.Platform.Tests.Analytics;

public sealed class AnalyticsTests : NetFixture
{
    [Fact]
    public void An_in_memory_runtime_keeps_events_with_typed_parameters()
    {
        var accepted = Platform.Analytics.CustomEvent("CampaignBuy", new Dictionary<string, object?>
        {
            ["item"] = "M686",
            ["price"] = 300,
            ["gold"] = false,
            ["ratio"] = 0.25f,
            ["broken"] = double.NaN,
        });

        Assert.True(accepted);
        var recorded = Assert.Single(Runtime.Module<AnalyticsService>().RecordedEvents);
        Assert.Equal("CampaignBuy", recorded.Name);
        Assert.Equal("M686", recorded.Parameters["item"]);
        // The parameters are checked again in the written line, because JSON has its own limits:
        // it has no NaN, so that value must become null without costing the whole event.
        var parameters = JsonDocument.Parse(recorded.Line).RootElement.GetProperty("parameters");
        Assert.Equal("M686", parameters.GetProperty("item").GetString());
        Assert.Equal(300, parameters.GetProperty("price").GetInt32());
        Assert.Equal(JsonValueKind.False, parameters.GetProperty("gold").ValueKind);
        Assert.Equal(0.25, parameters.GetProperty("ratio").GetDouble());
        Assert.Equal(JsonValueKind.Null, parameters.GetProperty("broken").ValueKind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void An_event_without_a_name_is_refused_not_thrown(string? name)
    {
        Assert.False(Platform.Analytics.CustomEvent(name!));
        Assert.Empty(Runtime.Module<AnalyticsService>().RecordedEvents);
    }

    [Fact]
    public void Events_go_to_a_json_lines_file_that_is_written_by_the_time_the_runtime_is_disposed()
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes the runtime before the file is read. The folder is declared
        // outside it, so it is deleted last.
        using (var runtime = FileRuntime(folder.Path))
        {
            for (var i = 0; i < 20; i++) runtime.Module<AnalyticsService>().CustomEvent("CampaignGameStart", new Dictionary<string, object?> { ["day"] = i });
        }

        var days = File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl")).Select(Day);
        Assert.Equal(Enumerable.Range(0, 20), days);
    }

    [Fact]
    public void A_full_file_becomes_the_one_previous_file_and_both_stay_under_the_cap()
    {
        using var folder = new TemporaryFolder();
        using (var runtime = FileRuntime(folder.Path))
        {
            var analytics = runtime.Module<AnalyticsService>();
            // The cap is small enough to force dropped events: the text {"parameters":{"day":10}}
            // alone takes 25 bytes, so 100 lines need more than the 2000 bytes that two files may
            // hold.
            analytics.MaxFileBytes = 1000;
            for (var i = 0; i < 100; i++) analytics.CustomEvent("CampaignGameStart", new Dictionary<string, object?> { ["day"] = i });
        }

        var current = Path.Combine(folder.Path, "analytics.jsonl");
        var previous = Path.Combine(folder.Path, "analytics.previous.jsonl");
        Assert.InRange(new FileInfo(current).Length, 1, 1000);
        Assert.InRange(new FileInfo(previous).Length, 1, 1000);
        // The previous file holds the older lines, so it is read first. How many days survive
        // depends on the line length, so the test asks for an unbroken run that ends at 99, which
        // also shows that nothing is lost where the files change over.
        var days = File.ReadAllLines(previous).Concat(File.ReadAllLines(current)).Select(Day).ToList();
        Assert.Equal(99, days[^1]);
        Assert.Equal(Enumerable.Range(days[0], days.Count), days);
        Assert.Equal(2, Directory.GetFiles(folder.Path, "analytics*").Length);
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_the_events_and_one_warning_not_the_game()
    {
        using var folder = new TemporaryFolder();
        // A folder that already bears the file's name makes opening the file for writing fail.
        Directory.CreateDirectory(Path.Combine(folder.Path, "analytics.jsonl"));
        using var runtime = FileRuntime(folder.Path);
        var warnings = new List<string>();
        runtime.Log.LineWritten += (level, message) =>
        {
            if (level >= LogLevel.Warning) warnings.Add(message);
        };
        var runner = new HeadlessRunner(runtime);

        for (var i = 0; i < 5; i++) runtime.Module<AnalyticsService>().CustomEvent("CampaignGameOver");
        // The frame in which the warning arrives is not fixed, so frames run until it shows, for
        // at most five seconds.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            runner.RunFrames(1);
            return warnings.Count > 0;
        }, TimeSpan.FromSeconds(5)));
        // One more event after the failure gives a repeated warning the chance to appear before
        // the count is checked.
        runtime.Module<AnalyticsService>().CustomEvent("CampaignGameOver");
        runner.RunFrames(10);

        Assert.Single(warnings, line => line.Contains("analytics", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_http_sink_posts_events_in_batches_of_json_lines()
    {
        using var server = LoopbackServer.Answering(200, "");
        var analytics = Runtime.Module<AnalyticsService>();
        analytics.BatchInterval = TimeSpan.FromMilliseconds(100);
        analytics.SinkUrl = server.BaseUrl + "/events";
        for (var i = 0; i < 3; i++) analytics.CustomEvent("CampaignBuy", new Dictionary<string, object?> { ["day"] = i });

        // The three events may arrive in one batch or several, so lines are counted over all
        // requests rather than the requests themselves.
        Assert.True(FramesUntil(() => server.Requests.Sum(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length) == 3));
        var first = server.Requests.First();
        Assert.Equal("POST", first.Method);
        Assert.Equal("/events", first.Target);
        Assert.StartsWith("application/x-ndjson", first.Headers["Content-Type"]);
        var days = server.Requests.SelectMany(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Select(Day);
        Assert.Equal([0, 1, 2], days);
        // The server sees a request before the client has its answer, so the sent counter may lag
        // and has to be awaited as well.
        Assert.True(FramesUntil(() => analytics.BatchesSent == server.Requests.Count));
    }

    [Fact]
    public void A_sink_that_cannot_be_reached_is_one_warning()
    {
        var analytics = Runtime.Module<AnalyticsService>();
        analytics.BatchInterval = TimeSpan.Zero;
        analytics.SinkUrl = $"http://127.0.0.1:{LoopbackServer.UnusedPort()}/events";
        for (var i = 0; i < 5; i++) analytics.CustomEvent("CampaignBuy");

        Assert.True(FramesUntil(() => Complaints.Count > 0));
        // The further frames would bring out a second complaint if each failed attempt made its
        // own.
        Frames(20);
        Assert.Single(Complaints);
        Assert.Equal(5, analytics.RecordedEvents.Count);
    }

    /// <summary>
    /// Both settings are needed: test options are overridden to leave memory, and the folder keeps
    /// the files of each test apart.
    /// </summary>
    private static GameRuntime FileRuntime(string folder) =>
        GameRuntime.Create(RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder });

    private static int Day(string line) => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("day").GetInt32();
}
