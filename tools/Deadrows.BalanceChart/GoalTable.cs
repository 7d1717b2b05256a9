using System.Globalization;
using System.Text;

namespace Deadrows.BalanceChart;

/// <summary>
/// The balance goals measured over the campaigns of one skill, as Markdown rows: first days won, where
/// campaigns end, whether each day asks more than the one before, how long guns wait to be bought, what
/// is left to buy, the balance at the end, day lengths, how deaths come, gold and retries.
/// </summary>
public static class GoalTable
{
    /// <summary>A death is seen coming when the health was under 50 this long before it.</summary>
    public const double SeenComingSeconds = 2.0;

    public static string Write(IReadOnlyList<CampaignRun> runs)
    {
        var text = new StringBuilder("| measured | " + string.Join(" | ", Skills(runs)) + " |\n|---|" + string.Concat(Skills(runs).Select(_ => "---|")) + "\n");
        void Row(string name, Func<IReadOnlyList<CampaignRun>, string> measure) =>
            text.Append("| ").Append(name).Append(" | ").Append(string.Join(" | ", Skills(runs).Select(skill => measure(runs.Where(run => run.Skill == skill).OrderBy(run => run.Seed).ToList())))).Append(" |\n");

        Row("seeds", of => of.Count.ToString(CultureInfo.InvariantCulture));
        Row("day 1 won", of => $"{of.Count(run => run.Days.Any(day => day.Day == 1 && day.Result == "won"))} of {of.Count}");
        Row("last day per seed", of => string.Join(", ", of.Select(run => run.LastDay)));
        Row("median last day", of => Format(Median(of.Select(run => (double)run.LastDay))));
        Row("reached day 40 (won it)", of => $"{of.Count(run => run.Days.Any(day => day.Day >= 40 && day.Result == "won"))} of {of.Count}");
        Row("days not asking more than the day before", of => Sum(of, NotHarderDays));
        Row("median days a gun waits to be bought", of => Format(Median(of.SelectMany(run => run.Days).SelectMany(day => day.GunWaits).Select(wait => (double)wait))));
        Row("won days with nothing left to buy", of => Sum(of, NothingLeftDays));
        Row("balance on day 40 ÷ dearest item", of => string.Join(", ", of.Where(run => run.Days.Any(day => day.Day == 40)).Select(BalanceShare)));
        Row("median day length on days 10, 20, 30, 40 (s)", of => string.Join(" · ", new[] { 10, 20, 30, 40 }.Select(day => Format(Median(WonDays(of, day).Select(d => d.Seconds))))));
        Row("deaths with health under 50 for 2 s", of => Deaths(of));
        Row("gold at the end per seed", of => string.Join(", ", of.Select(run => run.Days.Count == 0 ? 0 : run.Days[^1].Gold)));
        Row("retries (Clone or gold)", of => of.Sum(run => run.Retries).ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>Won days from day 2 on that bring no more zombies, no new kind, no more waves and no faster zombies than the day before.</summary>
    public static int NotHarderDays(CampaignRun run)
    {
        var won = run.Days.Where(day => day.Result == "won").GroupBy(day => day.Day).Select(days => days.Last()).OrderBy(day => day.Day).ToList();
        var count = 0;
        for (var i = 1; i < won.Count; i++)
        {
            var (before, day) = (won[i - 1], won[i]);
            if (day.Day == before.Day + 1 && day.Zombies <= before.Zombies && day.Kinds <= before.Kinds && day.Waves <= before.Waves && day.SpeedBonus <= before.SpeedBonus) count++;
        }
        return count;
    }

    /// <summary>Won days whose shop had nothing left to buy; the run's last day has no shop after it.</summary>
    public static int NothingLeftDays(CampaignRun run) =>
        run.Days.Take(run.Days.Count - 1).Count(day => day.Result == "won" && day.LeftToBuy.Count == 0);

    private static IEnumerable<string> Skills(IReadOnlyList<CampaignRun> runs) => runs.Select(run => run.Skill).Distinct().OrderBy(skill => skill == "human" ? 0 : 1);

    private static IEnumerable<CampaignDay> WonDays(IEnumerable<CampaignRun> runs, int day) => runs.SelectMany(run => run.Days).Where(d => d.Day == day && d.Result == "won");

    private static string BalanceShare(CampaignRun run)
    {
        var balance = run.Days.Last(day => day.Day == 40).Balance;
        return run.DearestItemPrice > 0 ? Format(balance / (double)run.DearestItemPrice) : "?";
    }

    private static string Deaths(IReadOnlyList<CampaignRun> runs)
    {
        var deaths = runs.SelectMany(run => run.Days).Where(day => day.Result == "lost").ToList();
        return deaths.Count == 0 ? "no deaths" : $"{deaths.Count(day => day.LowHealthSeconds >= SeenComingSeconds)} of {deaths.Count}";
    }

    private static string Sum(IReadOnlyList<CampaignRun> runs, Func<CampaignRun, int> measure) => runs.Sum(measure).ToString(CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(value => value).ToList();
        if (sorted.Count == 0) return double.NaN;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Format(double value) => double.IsNaN(value) ? "–" : value.ToString("0.#", CultureInfo.InvariantCulture);
}
