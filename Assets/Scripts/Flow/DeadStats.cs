namespace Deadrows;

/// <summary>The campaign's statistics as the game-over screen shows them (term "DeadStats").</summary>
public static class DeadStats
{
    public const string Term = "DeadStats";

    /// <summary>The lost campaign's totals: its days, kills (with today's), income, play time (with today's) and trained stats.</summary>
    public static string Text(CampaignModel campaign, int killsToday, float secondsToday) =>
        TermText.Fill(Term,
            ("{TOTAL_DAY}", TermText.Number(campaign.day)),
            ("{TOTAL_KILL}", TermText.Number((long)campaign.killCount + killsToday)),
            ("{TOTAL_INCOME}", TermText.Number(campaign.totalIncome)),
            ("{GAME_TIME}", DayRules.GameTime(campaign.playTime + secondsToday)),
            ("{PLAYER_SPEED}", TermText.Decimal(campaign.playerSpeed)),
            ("{PLAYER_STRENGTH}", TermText.Decimal(campaign.playerStrength)),
            ("{PLAYER_KICK_LEVEL}", TermText.Number(campaign.playerKickTotal)));
}
