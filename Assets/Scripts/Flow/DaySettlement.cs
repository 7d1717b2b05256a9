namespace Deadrows;

/// <summary>Books a won day into the campaign record: the suit's bonus, the adjusted income, kills and play time.</summary>
public static class DaySettlement
{
    public const string BonusSuit = "HitmanSuit";
    public const int BonusSuitMoney = 500;

    /// <summary>Books the day and returns the income booked (the factor and the cap applied to the day's raw income).</summary>
    public static int Book(CampaignModel campaign, PlayerModel profile, int rawIncome, int kills, float secondsToday, int draw)
    {
        if (campaign.suit == BonusSuit) campaign.balance += BonusSuitMoney;
        var income = DayRules.BookedIncome(campaign.day, rawIncome, draw);
        campaign.playerName = profile.playerName;
        campaign.dayFinish = true;
        campaign.dayShoppingFinish = false;
        campaign.balance += income;
        campaign.killCount += kills;
        campaign.dayIncome = income;
        campaign.totalIncome += income;
        campaign.playTime += secondsToday;
        campaign.dayIncomeRewarded = 0;
        campaign.dayShoppingItems.Clear();
        return income;
    }
}
