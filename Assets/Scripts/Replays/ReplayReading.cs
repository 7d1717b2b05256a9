using System.Text.Json;

namespace Deadrows;

/// <summary>
/// Reads a replay's text, which comes from outside the game: whatever it holds, the answer is a replay
/// that can be played as far as its shape goes, or null with the reason. Only the two day scenes can be
/// named by it, and its records are read and repaired as their save files would be.
/// </summary>
public static class ReplayReading
{
    private static readonly string[] DayScenes = [Deadrows.DayScenes.Campaign, Deadrows.DayScenes.Playground];

    public static ReplayFile? Parse(string text, out string problem)
    {
        ReplayFile? replay;
        try
        {
            replay = JsonRecords.FromJson<ReplayFile>(text);
        }
        catch (JsonException exception)
        {
            problem = "its JSON does not parse: " + exception.Message;
            return null;
        }
        problem = replay switch
        {
            null => "it is empty",
            { format: not ReplayFile.CurrentFormat } => $"it is in format {replay.format}, not {ReplayFile.CurrentFormat}",
            _ when Array.IndexOf(DayScenes, replay.scene) < 0 => "it names no day scene",
            { seed.Length: not 4 } => "its seed is not four words",
            _ when (replay.seed[0] | replay.seed[1] | replay.seed[2] | replay.seed[3]) == 0 => "its seed is all zero",
            { frameCount: < 0 } => "it has fewer than no frames",
            { start: null } or { frames: null } => "it holds no input",
            _ when string.IsNullOrEmpty(replay.version) => "it names no game version",
            _ => string.Empty,
        };
        return problem.Length == 0 ? replay : null;
    }

    /// <summary>The three records the day started from, read and repaired; null, with the reason, when one cannot be used.</summary>
    public static (PlayerModel Player, CampaignModel Campaign, PlaygroundModel Playground)? Records(ReplayFile replay, out string problem)
    {
        try
        {
            var player = Record<PlayerModel>(replay.player) ?? new PlayerModel();
            var campaign = Record<CampaignModel>(replay.campaign) ?? CampaignModel.NewFor(player);
            var playground = Record<PlaygroundModel>(replay.playground) ?? new PlaygroundModel();
            if (!RecordBounds.Playable(campaign))
            {
                problem = $"its campaign's day {campaign.day} is below 1";
                return null;
            }
            var catalogue = RecordRepair.LoadedCatalogue();
            RecordBounds.Repair(player, new RecordRepair(DO.PlayerId, catalogue));
            RecordBounds.Repair(campaign, new RecordRepair(DO.CampaignId, catalogue));
            RecordBounds.Repair(playground, new RecordRepair(DO.PlaygroundId, catalogue));
            problem = string.Empty;
            return (player, campaign, playground);
        }
        catch (Exception exception) when (exception is JsonException or CipherTextException)
        {
            problem = "a record in it cannot be read: " + exception.Message;
            return null;
        }
    }

    private static T? Record<T>(string enciphered) where T : class =>
        enciphered.Length == 0 ? null : JsonRecords.FromJson<T>(SaveLoad.Decrypt(enciphered));
}
