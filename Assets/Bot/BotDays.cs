using System.Diagnostics;

namespace Deadrows;

/// <summary>
/// Follows the campaign day by day for the report: a day opens when a day scene's controller appears,
/// is won when the day is booked and lost when the player dies; the results screen adds its reward to
/// the balance and the shop its buys. It tells the bot to stop when the campaign is over or the days
/// asked for are played.
/// </summary>
internal sealed class BotDays(PlaytestBot bot, FrameCost frames)
{
    private readonly Stopwatch wall = new();
    private readonly HealthTrack health = new();
    private BotDayRecord? open;
    private BotDayRecord? last;
    private CampaignGame? game;
    private double startTime;
    private bool sawStory;
    private int kills;
    private int waves;
    private int story;
    private int bought;

    public void Track()
    {
        var scenes = GameRuntime.Current.Scenes.ActiveSceneName;
        if (bot.Mode == BotMode.Campaign) TrackCampaign(scenes);
        else TrackSandbox();
    }

    /// <summary>Closes an open day as it stands (the run stopped in it).</summary>
    public void Close()
    {
        if (open is not null) End(open.Result);
    }

    private void TrackCampaign(string scene)
    {
        var current = CampaignGame.Instance;
        if (open is not null && !ReferenceEquals(current, game)) Abandon();
        if (open is null && EngineObject.IsAlive(current) && !current.isPlayground && !ReferenceEquals(current, game)) Open(current);
        if (open is not null && game is not null) Follow(game);
        if (last is null) return;
        if (scene == DayScenes.Finish)
        {
            last.Balance = DO.Campaign.balance;
            last.IncomeShown = DO.Campaign.dayIncome + DO.Campaign.dayIncomeRewarded;
            last.Gold = DO.Player.gold;
            // The last day asked for ends once its results (and their reward) are on the screen.
            if (bot.DaysLimit is { } limit && last.Day >= limit && last.Result == BotDayRecord.Won) bot.Stop("days");
        }
        if (scene == "CampaignShop") FollowShop(last);
    }

    private void TrackSandbox()
    {
        var current = CampaignGame.Instance;
        if (!EngineObject.IsAlive(current)) return;
        if (DayState.Current.zombieKillCount != kills)
        {
            kills = DayState.Current.zombieKillCount;
            bot.Progress();
        }
    }

    private void Open(CampaignGame day)
    {
        // The day lost last opens again: the player came back with a Clone or with gold.
        if (last is { Result: BotDayRecord.Lost } lost && lost.Day == day.day) bot.Report.Retries++;
        game = day;
        open = new BotDayRecord { Day = day.day, Balance = DO.Campaign.balance };
        startTime = GameRuntime.Current.Clock.FrameTime;
        sawStory = false;
        kills = waves = story = 0;
        health.Reset();
        frames.Take();
        wall.Restart();
        bot.Note($"day {day.day} begins");
    }

    private void Follow(CampaignGame day)
    {
        var record = open!;
        if (day.storyState > 0) sawStory = true;
        // A story step, a wave or a kill is progress; a story that stands still is not.
        if (DayState.Current.zombieKillCount != kills || day.waveCount != waves || day.storyState != story)
        {
            kills = DayState.Current.zombieKillCount;
            waves = day.waveCount;
            story = day.storyState;
            bot.Progress();
        }
        record.Kills = DayState.Current.zombieKillCount;
        record.DayIncome = DayState.Current.dayIncome;
        record.Waves = day.waveTotal;
        record.Zombies = day.zombieTotal;
        record.ZombieSpeedBonus = ZombieScaling.SpeedBonus(day.day);
        record.Gold = DO.Player.gold;
        if (record.Kinds == 0) record.Kinds = day.zombieSeed.Select(kind => kind.Name).Distinct().Count();
        if (!day.player!.isDead) health.Sample(GameRuntime.Current.Clock.FrameTime, DO.Campaign.playerHealth);
        if (DO.Campaign.dayFinish)
        {
            record.DayIncome = DO.Campaign.dayIncome;
            record.Balance = DO.Campaign.balance;
            record.Health = DO.Campaign.playerHealth;
            End(BotDayRecord.Won);
        }
        else if (day.player is { isDead: true } player)
        {
            record.Health = player.healthAtDeath;
            record.HealthBeforeDeath = health.Samples(player.healthAtDeath);
            record.LowHealthSeconds = HealthTrack.LowSeconds(record.HealthBeforeDeath);
            End(BotDayRecord.Lost);
            // A clone or the retry's gold brings a human player back to the day; otherwise the campaign is over.
            if (!RetryRule.CanRetry(bot.Skill, day.day, DO.Campaign.availableItems.Contains(RetryRule.Clone), DO.Player.gold)) bot.Stop("died");
        }
        else record.Health = DO.Campaign.playerHealth;
    }

    private void FollowShop(BotDayRecord record)
    {
        var buys = DO.Campaign.dayShoppingItems;
        if (buys.Count == bought) return;
        bought = buys.Count;
        record.ItemsBought = new List<string>(buys);
        record.GunsBought = buys.Select(ItemCatalogue.Load).OfType<Item>().Where(item => item.type == ItemType.Weapon)
            .Select(item => new GunBuy(item.ItemName, item.buyableAfterDay)).ToList();
        record.Gold = DO.Player.gold;
        bot.Progress();
    }

    // The day scene went away with no result: a story that reloads the day, or a way out to the menu.
    private void Abandon()
    {
        if (sawStory) open = null;
        else End(BotDayRecord.Playing);
        game = null;
    }

    private void End(string result)
    {
        var record = open!;
        open = null;
        record.Result = result;
        record.SimulatedSeconds = Math.Round(GameRuntime.Current.Clock.FrameTime - startTime, 2);
        record.RealSeconds = Math.Round(wall.Elapsed.TotalSeconds, 3);
        record.SpeedFactor = record.RealSeconds > 0 ? Math.Round(record.SimulatedSeconds / record.RealSeconds, 1) : 0;
        record.FrameMs = frames.Take();
        bot.Report.Days.Add(record);
        last = record;
        bought = 0;
        bot.Progress();
        bot.Note($"day {record.Day} {result}: {record.Kills} kills, income {record.DayIncome}, health {record.Health:0}");
    }
}
