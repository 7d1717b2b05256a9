namespace Deadrows;

/// <summary>How a campaign day ends: booked and left for the results, or lost to the game-over screen and its retries.</summary>
public sealed class DayEnd(CampaignGame game)
{
    public const string Clone = "Clone";
    public const float RetryHealth = 100f;

    private float SecondsToday => Time.Current - game.startTime;

    /// <summary>Books the won day, saves it, posts the day log and goes to the results.</summary>
    public void Finish()
    {
        if (game.isPlayground) return;
        var campaign = DO.Campaign;
        var draw = GameRandom.Range(999, 1);
        CampaignGame.dayIncome = DaySettlement.Book(campaign, DO.Player, CampaignGame.dayIncome, CampaignGame.zombieKillCount, SecondsToday, draw);
        var json = JsonRecords.ToJson(campaign);
        DayLogPoster.Post(json, game);
        SaveLoad.SaveString(DO.CampaignId, json);
        DayScenes.FadeTo(DayScenes.Finish, DayScenes.Main);
    }

    /// <summary>The player died: the clone offer, or the statistics, a reset campaign and the retry by gold.</summary>
    public void Gameover()
    {
        if (game.isPlayground) return;
        var campaign = DO.Campaign;
        if (campaign.goldUsed > 0) game.ranking?.ShowGoldBoard();
        DayState.Current.TellGameOver();
        game.PlayScreen(CampaignGame.GameOverScreen);
        game.gameOverCanvas?.SetActive(true);
        var hasClone = campaign.availableItems.Contains(Clone);
        Child("Layout")?.SetActive(!hasClone);
        Child(Clone)?.SetActive(hasClone);
        if (hasClone) return;
        game.statsText?.Text = DeadStats.Text(campaign, CampaignGame.zombieKillCount, SecondsToday);
        game.campaignDataCacheJson = JsonRecords.ToJson(campaign);
        ShowRetryPrice(campaign.day);
        var lost = GameEvents.OfCampaign(GameEvents.CampaignGameOver, DO.Player, campaign);
        DO.NewCampaign();
        GameEvents.Report(lost);
    }

    /// <summary>Spends a clone from the inventory and plays the day again from the prepare screen.</summary>
    public void TryAgainByClone()
    {
        var campaign = DO.Campaign;
        if (!campaign.availableItems.Remove(Clone)) return;
        campaign.playerHealth = RetryHealth;
        DO.SaveCampaign();
        DayScenes.FadeTo(DayScenes.Prepare, DayScenes.Campaign);
    }

    /// <summary>Buys back the lost campaign with gold: restored as it was at game over, with full health.</summary>
    public void TryAgainByGold()
    {
        var profile = DO.Player;
        if (game.campaignDataCacheJson is not { } kept || game.retryGold <= 0) return;
        if (profile.gold < game.retryGold)
        {
            game.alert?.Show(TermText.Fill("RetryNeedsGold", ("{GOLD}", TermText.Number(game.retryGold)), ("{HAVE}", TermText.Number(profile.gold))));
            return;
        }
        // The gold is only spent once the kept campaign is back on disk.
        if (!SaveLoad.SaveString(DO.CampaignId, kept)) return;
        DO.ReLoadCampaign();
        var restored = DO.Campaign;
        GameEvents.Report(GameEvents.OfCampaign(GameEvents.CampaignGameRetryByGold, profile, restored));
        game.gameOverCanvas?.SetActive(false);
        restored.retryCount += 1;
        restored.playerHealth = RetryHealth;
        restored.goldUsed += game.retryGold;
        DO.SaveCampaign();
        profile.gold -= game.retryGold;
        DO.SavePlayer();
        DayScenes.FadeTo(DayScenes.Prepare, DayScenes.Campaign);
    }

    private void ShowRetryPrice(int day)
    {
        if (game.retryButton is not { } button) return;
        if (day <= 1)
        {
            button.SetActive(false);
            return;
        }
        game.retryGold = DayRules.RetryGold(day);
        button.SetActive(true);
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } text)
            text.Text = TermText.Fill("Retry", ("{GOLD}", TermText.Number(game.retryGold)));
    }

    private GameObject? Child(string name) => game.gameOverCanvas?.Transform.Find(name)?.GameObject;
}
