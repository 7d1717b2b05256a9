using System.Text.Json;

namespace Deadrows.BalanceChart;

/// <summary>One day of a bot's campaign as its report gives it.</summary>
public sealed record CampaignDay(int Day, string Result, int Kills, int Income, int IncomeShown, int Balance, double Seconds)
{
    public int Gold { get; init; }
    public int Waves { get; init; }
    public int Zombies { get; init; }
    public int Kinds { get; init; }
    public double SpeedBonus { get; init; }
    public double LowHealthSeconds { get; init; }
    public IReadOnlyList<string> LeftToBuy { get; init; } = [];

    /// <summary>Days each gun bought after this day waited since it went on sale.</summary>
    public IReadOnlyList<int> GunWaits { get; init; } = [];
}

/// <summary>One bot campaign read from a --report file: its skill, seed and days.</summary>
public sealed record CampaignRun(string Skill, int Seed, IReadOnlyList<CampaignDay> Days)
{
    public int Retries { get; init; }
    public int DearestItemPrice { get; init; }

    /// <summary>The last day played (the day of the death that ended it, or the last won).</summary>
    public int LastDay => Days.Count == 0 ? 0 : Days.Max(day => day.Day);

    /// <summary>Reads the bot's part of a report; a file without one is refused with the reason.</summary>
    public static CampaignRun Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("bot", out var bot) || bot.GetProperty("bot").GetString() != "campaign")
            throw new InvalidDataException($"{path} is not the report of a campaign bot run.");
        var days = new List<CampaignDay>();
        foreach (var day in bot.GetProperty("days").EnumerateArray()) days.Add(Day(day));
        return new CampaignRun(Text(bot, "skill", "perfect"), Number(bot, "seed"), days)
        {
            Retries = Number(bot, "retries"),
            DearestItemPrice = Number(bot, "dearestItemPrice"),
        };
    }

    private static CampaignDay Day(JsonElement day)
    {
        var number = day.GetProperty("day").GetInt32();
        return new CampaignDay(number, Text(day, "result", "playing"), Number(day, "kills"), Number(day, "dayIncome"),
            Number(day, "incomeShown"), Number(day, "balance"), day.GetProperty("simulatedSeconds").GetDouble())
        {
            Gold = Number(day, "gold"),
            Waves = Number(day, "waves"),
            Zombies = Number(day, "zombies"),
            Kinds = Number(day, "kinds"),
            SpeedBonus = day.TryGetProperty("zombieSpeedBonus", out var speed) ? speed.GetDouble() : 0,
            LowHealthSeconds = day.TryGetProperty("lowHealthSeconds", out var low) ? low.GetDouble() : 0,
            LeftToBuy = day.TryGetProperty("leftToBuy", out var left) ? left.EnumerateArray().Select(name => name.GetString() ?? "").ToList() : [],
            GunWaits = day.TryGetProperty("gunsBought", out var guns)
                ? guns.EnumerateArray().Select(gun => number - gun.GetProperty("onSaleFrom").GetInt32()).ToList()
                : [],
        };
    }

    private static int Number(JsonElement owner, string name) => owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0;

    private static string Text(JsonElement owner, string name, string fallback) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? fallback : fallback;
}
