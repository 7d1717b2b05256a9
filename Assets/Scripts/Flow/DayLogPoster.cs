namespace Deadrows;

/// <summary>
/// Sends the day-end log: the campaign's JSON, enciphered exactly as its save file, as the form field
/// "data" posted to the service's AddLog path, with the install's secret in the field "secret" (left out
/// when the profile could not keep one). Never waited for; a failed post is silent.
/// </summary>
public static class DayLogPoster
{
    public const string Path = Api.AddLogPath;
    public const string FieldName = "data";
    public const string SecretFieldName = "secret";

    /// <summary>The form that is posted.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Form(string campaignJson)
    {
        var secret = InstallSecret.ForDayLog();
        var data = new KeyValuePair<string, string>(FieldName, SaveLoad.Encrypt(campaignJson));
        return secret.Length == 0 ? [data] : [data, new(SecretFieldName, secret)];
    }

    /// <summary>Starts the post on the host; the request itself outlives the host and the scene.</summary>
    public static void Post(string campaignJson, Behaviour host)
    {
        // A watched replay's day was posted when it was played.
        if (SaveOptions.Current.watchingReplay) return;
        host.StartCoroutine(Api.Post(Path, Form(campaignJson), null));
    }
}
