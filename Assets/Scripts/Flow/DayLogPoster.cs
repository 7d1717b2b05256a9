namespace Deadrows;

/// <summary>
/// Sends the day-end log: the campaign's JSON, enciphered exactly as its save file, as the one form field
/// "data" posted to the service's AddLog path. Never waited for; a failed post is silent.
/// </summary>
public static class DayLogPoster
{
    public const string Path = Api.AddLogPath;
    public const string FieldName = "data";

    /// <summary>The form that is posted.</summary>
    public static IReadOnlyDictionary<string, string> Form(string campaignJson) =>
        new Dictionary<string, string> { [FieldName] = SaveLoad.Encrypt(campaignJson) };

    /// <summary>Starts the post on the host; the request itself outlives the host and the scene.</summary>
    public static void Post(string campaignJson, Behaviour host) =>
        host.StartCoroutine(Api.Post(Path, SaveLoad.Encrypt(campaignJson), null));
}
