using Deadrows.Platform;

namespace Deadrows.Server.Tests;

/// <summary>Day logs as the game sends them: its own campaign record, as JSON, enciphered like a save.</summary>
public static class DayLogs
{
    public static CampaignModel Campaign(string name = "Ada", int day = 3, int totalIncome = 1500, int goldUsed = 0, string? playerGuid = null) => new()
    {
        playerGuid = playerGuid ?? Guid.NewGuid().ToString("D"),
        playerName = name,
        day = day,
        totalIncome = totalIncome,
        goldUsed = goldUsed,
        dayFinish = true,
    };

    public static string Json(CampaignModel campaign) => JsonRecords.ToJson(campaign);

    public static string Encipher(string json) => OpenSslSaltedCipher.Encrypt(json, ServiceSettings.BakedPassphrase());

    public static string Data(CampaignModel campaign) => Encipher(Json(campaign));

    public static DayLog Log(CampaignModel campaign) =>
        DayLogReader.Read(Data(campaign), ServiceSettings.BakedPassphrase(), out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>POSTs the form the game posts, to the path the game uses (two slashes before api.php).</summary>
    public static Task<HttpResponseMessage> PostAsync(HttpClient client, string data) =>
        client.PostAsync("/game/mox//api.php?action=AddLog", new FormUrlEncodedContent([new("data", data)]));
}
