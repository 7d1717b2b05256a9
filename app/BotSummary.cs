using System.Globalization;

namespace Deadrows.App;

/// <summary>The end of a bot run on the console: a line per day and the speed; a run its watchdog ended fails.</summary>
internal static class BotSummary
{
    public const int WatchdogExitCode = 3;

    /// <summary>Prints the run; a run the bot did not end itself ended for the reason given ("time", "closed").</summary>
    public static int Print(PlaytestBot bot, int exitCode, string endedBy)
    {
        bot.Finish();
        var report = bot.Report;
        if (report.StoppedBy == "running") report.StoppedBy = endedBy;
        foreach (var day in report.Days)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Day {day.Day}: {day.Result}, {day.Kills} kills, income {day.DayIncome}, balance {day.Balance}, health {day.Health:0}, " +
                $"bought [{string.Join(", ", day.ItemsBought)}], {day.SimulatedSeconds:0.0} s simulated at {day.SpeedFactor:0}x, " +
                $"frame median {day.FrameMs.MedianMs:0.00} ms, p99 {day.FrameMs.P99Ms:0.00} ms, max {day.FrameMs.MaxMs:0.00} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The {report.Bot} bot stopped ({report.StoppedBy}) after {report.SimulatedSeconds:0} s simulated in {report.RealSeconds:0.0} s: {report.SpeedFactor:0}x real time."));
        if (!report.StoppedBy.StartsWith("watchdog", StringComparison.Ordinal)) return exitCode;
        Console.Error.WriteLine($"The bot's watchdog ended the run: {report.StoppedBy}.");
        return exitCode == 0 ? WatchdogExitCode : exitCode;
    }
}
