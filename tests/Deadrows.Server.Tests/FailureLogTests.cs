/*
 * Checks RepeatedFailureLog alone, with a clock moved by hand, and then through the running
 * service with its table dropped. The first report of a cause is logged at once, repeats are only
 * counted, and Summarise writes the count once the window has passed. The unit tests turn the
 * timer off and call Advance and then Summarise themselves, so no test has to wait for real time.
 * CapturedLog holds the lines that are counted.
 */
using System.Net;
using Microsoft.Extensions.Logging;

namespace Deadrows.Server.Tests;

/// <summary>An outage writes a few lines, not one (with a stack trace) per request.</summary>
public sealed class FailureLogTests
{
    /// <summary>
    /// One report gives one line and no summary, as nothing was repeated. Of 500 reports the first
    /// is logged at once and the other 499 appear in a single summary.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(500, 1, 1)]
    public void Repeats_of_one_cause_are_one_line_and_then_one_summary_with_the_count(int reports, int linesAtOnce, int summaries)
    {
        var log = new CapturedLog();
        var clock = new ManualClock();
        using var failures = new RepeatedFailureLog(log.CreateLogger("test"), clock, summariseOnTimer: false);

        for (var i = 0; i < reports; i++) failures.Report(LogLevel.Warning, "Store failed: disk full");
        var atOnce = log.Lines.Count;
        clock.Advance(RepeatedFailureLog.Window);
        failures.Summarise();

        Assert.Equal(linesAtOnce, atOnce);
        Assert.Equal(linesAtOnce + summaries, log.Lines.Count);
        if (summaries > 0) Assert.Contains($"again {reports - 1} times", log.Lines.Last());
    }

    [Fact]
    public void A_cause_that_went_quiet_is_told_again_when_it_comes_back_and_other_causes_are_told_at_once()
    {
        var log = new CapturedLog();
        var clock = new ManualClock();
        using var failures = new RepeatedFailureLog(log.CreateLogger("test"), clock, summariseOnTimer: false);

        failures.Report(LogLevel.Warning, "Store failed: disk full");
        failures.Report(LogLevel.Information, "Day log refused: bad padding");
        // The first window closes with no repeats, so no summary is written. A second quiet window
        // makes the log forget the cause, and the next report is then written as new.
        clock.Advance(RepeatedFailureLog.Window);
        failures.Summarise();
        clock.Advance(RepeatedFailureLog.Window);
        failures.Summarise();
        failures.Report(LogLevel.Warning, "Store failed: disk full");

        // The trailing spaces come from CapturedLog, which leaves a space before an absent
        // exception.
        Assert.Equal(["Warning test: Store failed: disk full ", "Information test: Day log refused: bad padding ", "Warning test: Store failed: disk full "], log.Lines);
    }

    [Fact]
    public void Distinct_causes_past_the_cap_are_counted_together()
    {
        var log = new CapturedLog();
        using var failures = new RepeatedFailureLog(log.CreateLogger("test"), new ManualClock(), summariseOnTimer: false);

        for (var i = 0; i < RepeatedFailureLog.MaxCauses * 4; i++) failures.Report(LogLevel.Information, $"cause {i}");

        // The first MaxCauses causes get a line each, and those beyond share one more. The clock
        // stands still, so no cause expires during the loop.
        Assert.Equal(RepeatedFailureLog.MaxCauses + 1, log.Lines.Count);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_store_that_fails_answers_503_with_Retry_After_and_logs_one_line_without_a_stack_trace(string kind)
    {
        await using var service = await RunningService.StartAsync(kind);
        // With the table gone, each valid log reaches the store and fails there, not in
        // validation.
        await DropDayLogsAsync(service);

        var statuses = new List<HttpStatusCode>();
        var retryAfter = new List<string?>();
        for (var i = 0; i < 40; i++)
        {
            using var response = await DayLogs.PostAsync(service.Client, DayLogs.Data(DayLogs.Campaign()));
            statuses.Add(response.StatusCode);
            // A missing header is recorded as null and so fails the comparison below.
            retryAfter.Add(response.Headers.RetryAfter?.Delta?.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Counted before Summarise adds its own line. Leaving out the first letter of "nhandled"
        // matches it in either case.
        var linesDuring = service.Log.Lines.Count(line => line.Contains("Store failed", StringComparison.Ordinal) || line.Contains("nhandled", StringComparison.Ordinal));
        service.Failures.Summarise();

        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.ServiceUnavailable, status));
        Assert.All(retryAfter, seconds => Assert.Equal(RequestFailures.RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), seconds));
        Assert.Equal(1, linesDuring);
        // 40 failures less the one logged at once leave 39.
        Assert.Contains(service.Log.Lines, line => line.Contains("again 39 times", StringComparison.Ordinal));
        // Stack trace frames in .NET exception text begin with this indented "at".
        Assert.All(service.Log.Lines, line => Assert.DoesNotContain("   at ", line));
    }

    private static async Task DropDayLogsAsync(RunningService service)
    {
        await using var database = Database.Open(service.Database.Settings);
        // Uses a database object of its own, so the service is not told that its table has gone.
        await database.InTransactionAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, "DROP TABLE day_logs", default), default);
    }

    /// <summary>
    /// Time stands still until Advance is called. Only GetUtcNow is replaced; timers from the base
    /// class still run on real time.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        private DateTimeOffset now = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }
}
