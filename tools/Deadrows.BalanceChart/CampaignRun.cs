using System.Text.Json;

namespace Deadrows.BalanceChart;

/// <summary>One day of a bot's campaign as its report gives it.</summary>
public sealed record CampaignDay(int Day, string Result, int Kills, int Income, int IncomeShown, int Balance, double Seconds);

/// <summary>One bot campaign read from a --report file: its skill, seed and days.</summary>
public sealed record CampaignRun(string Skill, int Seed, IReadOnlyList<CampaignDay> Days)
{
    /// <summary>Reads the bot's part of a report; a file without one is refused with the reason.</summary>
    public static CampaignRun Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("bot", out var bot) || bot.GetProperty("bot").GetString() != "campaign")
            throw new InvalidDataException($"{path} is not the report of a campaign bot run.");
        var days = new List<CampaignDay>();
        foreach (var day in bot.GetProperty("days").EnumerateArray())
            days.Add(new CampaignDay(
                day.GetProperty("day").GetInt32(),
                day.GetProperty("result").GetString() ?? "playing",
                day.GetProperty("kills").GetInt32(),
                day.GetProperty("dayIncome").GetInt32(),
                day.TryGetProperty("incomeShown", out var shown) ? shown.GetInt32() : 0,
                day.GetProperty("balance").GetInt32(),
                day.GetProperty("simulatedSeconds").GetDouble()));
        var skill = bot.TryGetProperty("skill", out var s) ? s.GetString() ?? "perfect" : "perfect";
        var seed = bot.TryGetProperty("seed", out var n) ? n.GetInt32() : 0;
        return new CampaignRun(skill, seed, days);
    }
}
