using System.Collections;

namespace Deadrows;

/// <summary>
/// The game's web service: one request as a sequence that a component runs, handing the answer's text to
/// a callback. A connection error or an HTTP error status calls nothing: no retry, no message.
/// </summary>
public static class Api
{
    public const string EndpointVariable = "DEADROWS_API_ENDPOINT";
    public const string AddLogPath = "/api.php?action=AddLog";
    public const string RankingPathPrefix = "/api.php?action=GetRanking&type=";

    /// <summary>Base address of the service, ending in "/game/mox/"; a build setting with an environment override, kept per game runtime.</summary>
    public static string endpoint
    {
        get => ServiceAddress.Current.endpoint;
        set => ServiceAddress.Current.endpoint = value;
    }

    public delegate void CallbackDelegate(string text);

    /// <summary>POSTs a form whose one field "data" holds the text, to the endpoint joined with the path as it is.</summary>
    public static IEnumerator Post(string path, string jsonString, CallbackDelegate? callback) =>
        Post(path, [new KeyValuePair<string, string>("data", jsonString)], callback);

    /// <summary>POSTs a form of these fields, in this order, to the endpoint joined with the path as it is.</summary>
    public static IEnumerator Post(string path, IReadOnlyList<KeyValuePair<string, string>> form, CallbackDelegate? callback)
    {
        var request = Http.PostForm(endpoint + path, form);
        yield return request;
        Answer(request, callback);
    }

    /// <summary>GETs the endpoint joined with the path as it is.</summary>
    public static IEnumerator Get(string path, CallbackDelegate? callback) => Get(path, callback, null);

    /// <summary>GETs the endpoint joined with the path; a connection error, a time-out or an error status goes to <paramref name="failed"/> with what happened.</summary>
    public static IEnumerator Get(string path, CallbackDelegate? callback, CallbackDelegate? failed)
    {
        var request = Http.Get(endpoint + path);
        yield return request;
        if (request.Result == WebRequestResult.Success) callback?.Invoke(request.Text);
        else failed?.Invoke(request.StatusCode > 0 ? $"HTTP {request.StatusCode}" : request.Error ?? request.Result.ToString());
    }

    /// <summary>The ranking path of a board type, the type escaped so that "&amp;", "#" or spaces cannot change the request.</summary>
    public static string RankingPath(string? type) => RankingPathPrefix + Uri.EscapeDataString(type ?? string.Empty);

    private static void Answer(WebRequest request, CallbackDelegate? callback)
    {
        if (request.Result == WebRequestResult.Success) callback?.Invoke(request.Text);
    }
}
