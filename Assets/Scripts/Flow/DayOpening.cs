namespace Deadrows;

/// <summary>
/// How a day scene opens: when its controller is made (the day's counters afresh, its label and tint),
/// and when it first becomes active (the profile's reached day, the waves, the zombie pool, the item
/// cache and bar, the pets, the tools standing on the stage, and on day 1 the first wave at once).
/// </summary>
public static class DayOpening
{
    public static void Create(CampaignGame game)
    {
        var state = DayState.Current;
        state.game = game;
        GameRuntime.Current.TargetFrameRate = 60;
        AccessibilityPreferences.ApplyStored();
        if (!game.isPlayground)
        {
            EnvironmentTint.Apply(game, DO.Campaign.day);
            game.day = DO.Campaign.day;
        }
        game.startTime = Time.Current;
        state.exited = false;
        state.zombieKillCount = 0;
        state.dayIncome = 0;
        game.Hud.ShowDay();
        if (!game.isPlayground) game.PlayScreen(DayHudView.OpeningScreen);
        state.itemCache.Clear();
        if (game.isPlayground) game.restTimePreWave = DO.Playground.waveInterval;
        game.zombies.Clear();
    }

    public static void Begin(CampaignGame game)
    {
        var (profile, itemCache) = (DO.Player, CampaignGame.itemCache);
        if (profile.reachedDay < DO.Campaign.day) profile.reachedDay = DO.Campaign.day;
        DO.SavePlayer();
        GameEvents.Report(GameEvents.BattleStart(game.isPlayground, profile, DO.Campaign));
        game.restTimePreWave = game.Waves.Open(Time.Current, game.day, game.isPlayground, game.restTimePreWave, game.maxWave, game.zombiePreWaveByDay);
        game.SetZombieSeed();
        SwapPool.Clear();
        MenuMusicSwitch.Current.Silence();
        ItemCatalogue.FillCache(itemCache);
        var pets = game.storyState <= 0 ? PetArrival.BringIn(game.player, game.isPlayground) : [];
        game.itemBar?.Build(pets);
        DayStage.WarnUnknown(game.isPlayground ? profile.reachedItems : DO.Campaign.availableItems, itemCache);
        var checkpointX = DayStage.Rebuild(game.isPlayground ? DO.Playground.stageItems : DO.Campaign.stageItems, itemCache);
        if (game.player is { } player && checkpointX > player.Transform.Position.X)
            player.Transform.Position = new Vector2(checkpointX, player.Transform.Position.Y);
        game.Hud.ShowDayBanner();
        game.Hud.Follow();
        if (!game.isPlayground && game.day <= 1 && game.storyState <= 0) game.NextWave();
        game.Hud.ShowWaveCounter(1);
    }
}
