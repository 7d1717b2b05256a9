namespace Deadrows.Platform;

/// <summary>The current runtime's <see cref="HttpService"/>.</summary>
public static class Http
{
    /// <summary>Starts a GET of the address.</summary>
    public static WebRequest Get(string url) => GameRuntime.Current.Module<HttpService>().Get(url);

    /// <summary>Starts a POST of a form holding one field.</summary>
    public static WebRequest PostForm(string url, string fieldName, string value) =>
        GameRuntime.Current.Module<HttpService>().PostForm(url, fieldName, value);

    /// <summary>Starts a POST of a form holding these fields, in order.</summary>
    public static WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        GameRuntime.Current.Module<HttpService>().PostForm(url, fields);
}
