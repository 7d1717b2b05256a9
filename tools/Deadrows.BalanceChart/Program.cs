/*
 * Reads the reports into runs, draws the chart from them, then prints the goal table. Only the
 * table goes to standard output; messages go to standard error, so the table can be redirected
 * alone.
 */
using Deadrows.BalanceChart;

// balance-chart OUT.png REPORT.json...: the bot's campaign reports drawn as one chart.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Deadrows.BalanceChart OUT.png REPORT.json [REPORT.json ...]");
    return 2;
}
var runs = new List<CampaignRun>();
foreach (var path in args.Skip(1))
{
    // An unreadable or unsuitable report costs only itself: the rest are still drawn, and the exit
    // code stays 0 if at least one loads.
    try
    {
        runs.Add(CampaignRun.Read(path));
    }
    catch (Exception exception) when (exception is IOException or InvalidDataException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
    {
        Console.Error.WriteLine($"{path} is left out: {exception.Message}");
    }
}
if (runs.Count == 0)
{
    Console.Error.WriteLine("No campaign report to draw.");
    return 1;
}
if (!ChartFont.Use(Environment.GetEnvironmentVariable("DEADROWS_CHART_FONT")))
    Console.Error.WriteLine("No TrueType font found (set DEADROWS_CHART_FONT to one): the chart has no text.");
CampaignChart.Save(runs, args[0]);
Console.Error.WriteLine($"{args[0]}: {runs.Count} campaign(s), skills {string.Join(", ", runs.Select(run => run.Skill).Distinct())}.");
Console.Write(GoalTable.Write(runs));
return 0;
