using System.Text.Json;

namespace Deadrows;

/// <summary>
/// The three saved records, each loaded from its file on first use (or created new when there is no
/// usable text) and then shared by every scene. Nothing is saved automatically.
/// </summary>
public static class DO
{
    public const string PlayerId = "Player";
    public const string CampaignId = "Campaign";
    public const string PlaygroundId = "Playground";

    private static LoadedRecords Records => GameRuntime.Current.Module<LoadedRecords>();

    public static PlayerModel Player => Records._playerData ??= Repaired(PlayerId, Load<PlayerModel>(PlayerId), RecordBounds.Repair) ?? new PlayerModel();

    public static CampaignModel Campaign => Records._campaignData ??= LoadCampaign() ?? CampaignModel.NewFor(Player);

    public static PlaygroundModel Playground =>
        Records._playgroundData ??= Repaired(PlaygroundId, Load<PlaygroundModel>(PlaygroundId), RecordBounds.Repair) ?? new PlaygroundModel();

    /// <summary>Deletes the campaign file at once and holds a new, unsaved campaign.</summary>
    public static void NewCampaign()
    {
        SaveLoad.DeleteString(CampaignId);
        Records._campaignData = CampaignModel.NewFor(Player);
    }

    /// <summary>Holds the records a replayed day starts from, in memory only.</summary>
    internal static void Hold(PlayerModel player, CampaignModel campaign, PlaygroundModel playground)
    {
        Records._playerData = player;
        Records._campaignData = campaign;
        Records._playgroundData = playground;
    }

    /// <summary>Drops all three in-memory records, so each is read again from its file (after a replay was watched).</summary>
    internal static void ForgetLoaded() => Hold(null!, null!, null!);

    /// <summary>Drops the in-memory campaign, so the next <see cref="Campaign"/> reads the file again.</summary>
    public static void ReLoadCampaign() => Records._campaignData = null;

    /// <summary>Saves the profile; false (said once) when it could not be, the previous file kept. Never throws.</summary>
    public static bool SavePlayer() => Save(PlayerId, Player);

    /// <summary>Saves the campaign; false (said once) when it could not be, the previous file kept. Never throws.</summary>
    public static bool SaveCampaign() => Save(CampaignId, Campaign);

    /// <summary>Saves the sandbox settings; false (said once) when they could not be, the previous file kept. Never throws.</summary>
    public static bool SavePlayground() => Save(PlaygroundId, Playground);

    private static bool Save<T>(string id, T record)
    {
        string json;
        try
        {
            json = JsonRecords.ToJson(record);
        }
        catch (JsonException exception)
        {
            SaveLoad.ReportFailedSave(id, "it holds a value that cannot be stored: " + exception.Message);
            return false;
        }
        return SaveLoad.SaveString(id, json);
    }

    // An older text without the identity members belongs to this profile, as a new campaign would.
    private static CampaignModel? LoadCampaign()
    {
        var campaign = Load<CampaignModel>(CampaignId);
        if (campaign is null) return null;
        if (!RecordBounds.Playable(campaign))
        {
            SaveLoad.SetAside(CampaignId, $"its day {campaign.day} is below 1 and would never end");
            return null;
        }
        Repaired(CampaignId, campaign, RecordBounds.Repair);
        if (campaign.playerGuid.Length == 0) campaign.playerGuid = Player.playerGuid;
        if (campaign.playerName.Length == 0) campaign.playerName = Player.playerName;
        return campaign;
    }

    private static T? Repaired<T>(string id, T? record, Action<T, RecordRepair> repair) where T : class
    {
        if (record is null) return null;
        var repairs = new RecordRepair(id, RecordRepair.LoadedCatalogue());
        repair(record, repairs);
        if (repairs.Changes.Count > 0 && SaveLoad.FirstRepairOf(id)) repairs.Report();
        return record;
    }

    private static T? Load<T>(string id) where T : class
    {
        var text = SaveLoad.LoadString(id);
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (JsonException exception)
        {
            SaveLoad.SetAside(id, "its JSON does not parse: " + exception.Message);
            return null;
        }
    }
}
