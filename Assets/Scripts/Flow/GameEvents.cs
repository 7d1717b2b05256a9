using System.Globalization;

namespace Deadrows;

/// <summary>The usage events of the day battle, built here and handed to the analytics service.</summary>
public static class GameEvents
{
    public const string CampaignGameStart = "CampaignGameStart";
    public const string PlaygroundGameStart = "PlaygroundGameStart";
    public const string CampaignGameOver = "CampaignGameOver";
    public const string CampaignGameRetryByGold = "CampaignGameRetryByGold";

    /// <summary>A battle starts, under its own mode's name; the campaign's event carries the campaign and its day.</summary>
    public static UsageEvent BattleStart(bool isPlayground, PlayerModel profile, CampaignModel campaign) =>
        isPlayground
            ? new UsageEvent(PlaygroundGameStart, new Dictionary<string, string> { ["player_id"] = profile.playerGuid })
            : OfCampaign(CampaignGameStart, profile, campaign);

    /// <summary>An event about a campaign: the profile, the campaign and its day.</summary>
    public static UsageEvent OfCampaign(string name, PlayerModel profile, CampaignModel campaign) =>
        new(name, new Dictionary<string, string>
        {
            ["player_id"] = profile.playerGuid,
            ["campaign_id"] = campaign.campaignGuid,
            ["day"] = campaign.day.ToString(CultureInfo.InvariantCulture),
        });

    /// <summary>Hands the event on; a watched replay reports nothing, its day was reported when it was played.</summary>
    public static void Report(UsageEvent usageEvent)
    {
        if (SaveOptions.Current.watchingReplay) return;
        Analytics.CustomEvent(usageEvent.Name, usageEvent.Parameters.ToDictionary(p => p.Key, p => (object?)p.Value));
    }
}
