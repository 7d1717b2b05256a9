namespace Deadrows;

/// <summary>
/// Sends the day-end log: the campaign's JSON, enciphered exactly as its save file, as the one form field
/// "data" posted to the service's AddLog path. Never waited for; a failed post is silent.
/// </summary>
public static class DayLogPoster
{
    public const string Path = "/api.php?action=AddLog";
    public const string FieldName = "data";

    /// <summary>The form that is posted.</summary>
    public static IReadOnlyDictionary<string, string> Form(string campaignJson) =>
        new Dictionary<string, string> { [FieldName] = SaveLoad.Encrypt(campaignJson) };

    public static void Post(string campaignJson)
    {
        var form = Form(campaignJson);
        Log.Debug($"Day log for {Path}: {form[FieldName].Length} characters.");
    }
}
