using System.Text;
using System.Text.Json;

namespace Deadrows.Platform;

/// <summary>
/// Values of the game that its web service can change without a release, read as text by key; until a
/// fetch succeeds, and whenever one fails, each read gives the caller's built-in default.
/// The exchange: POST {ServiceUrl}/settings with the JSON body {"user":{user attributes},"app":{app
/// attributes}}; the answer is a JSON object of settings, {"key":"value",...}. Text values are kept as
/// they are, numbers and flags as their JSON text; null, objects and arrays are ignored.
/// </summary>
public sealed class RemoteSettings
{
    private static readonly JsonSerializerOptions AttributeOptions = new() { IncludeFields = true };
    private readonly OnlineServices services;
    private readonly GameRuntime runtime;
    private Dictionary<string, string> values = new(StringComparer.Ordinal);

    internal RemoteSettings(OnlineServices services, GameRuntime runtime)
    {
        this.services = services;
        this.runtime = runtime;
    }

    /// <summary>Raised on the main thread when a fetch ends, successful or not.</summary>
    public event Action<RemoteSettingsResponse>? FetchCompleted;

    /// <summary>The fetched text of a key, or the default when none was fetched.</summary>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Whether the last successful fetch gave the key.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Fetches the settings, sending the two attribute records; completes on the main thread after
    /// <see cref="FetchCompleted"/>. A network or service failure completes as failed, it does not fault.
    /// </summary>
    public Task<RemoteSettingsResponse> FetchAsync<TUser, TApp>(TUser userAttributes, TApp appAttributes)
    {
        if (!services.IsInitialized) return Task.FromException<RemoteSettingsResponse>(OnlineServices.NotInitialized("fetch the remote settings"));
        var fetched = new TaskCompletionSource<RemoteSettingsResponse>();
        if (!TryAddress(out var address))
        {
            runtime.MainThread.Post(static state =>
            {
                var (settings, fetched) = ((RemoteSettings, TaskCompletionSource<RemoteSettingsResponse>))state!;
                settings.Finish(fetched, new RemoteSettingsResponse(RemoteSettingsStatus.Failed, "no web service address is set"));
            }, (this, fetched));
            return fetched.Task;
        }
        string body;
        try
        {
            body = JsonSerializer.Serialize(new { user = (object?)userAttributes, app = (object?)appAttributes }, AttributeOptions);
        }
        catch (Exception exception) when (exception is NotSupportedException or JsonException)
        {
            return Task.FromException<RemoteSettingsResponse>(exception);
        }
        runtime.Module<HttpService>()
            .Start(HttpMethod.Post, address, () => new StringContent(body, Encoding.UTF8, "application/json"))
            .WhenDone(request => Finish(fetched, Apply(request)));
        return fetched.Task;
    }

    private bool TryAddress(out string address)
    {
        address = string.Empty;
        if (string.IsNullOrWhiteSpace(services.ServiceUrl)) return false;
        address = services.ServiceUrl.TrimEnd('/') + "/settings";
        return Browser.TryValidate(address, out _);
    }

    private RemoteSettingsResponse Apply(WebRequest request)
    {
        if (request.Result != WebRequestResult.Success) return new RemoteSettingsResponse(RemoteSettingsStatus.Failed, request.Error);
        try
        {
            using var document = JsonDocument.Parse(request.Text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return new RemoteSettingsResponse(RemoteSettingsStatus.Failed, "the answer is not a JSON object of settings");
            values = Read(document.RootElement);
            return new RemoteSettingsResponse(RemoteSettingsStatus.Success, null);
        }
        catch (JsonException exception)
        {
            return new RemoteSettingsResponse(RemoteSettingsStatus.Failed, $"the answer is not JSON: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Read(JsonElement settings)
    {
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in settings.EnumerateObject())
        {
            switch (member.Value.ValueKind)
            {
                case JsonValueKind.String: read[member.Name] = member.Value.GetString()!; break;
                case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False: read[member.Name] = member.Value.GetRawText(); break;
            }
        }
        return read;
    }

    private void Finish(TaskCompletionSource<RemoteSettingsResponse> fetched, RemoteSettingsResponse response)
    {
        if (response.Status == RemoteSettingsStatus.Failed) runtime.Log.Info($"Remote settings not fetched ({response.Error}); the built-in values stand.");
        if (FetchCompleted is { } handlers)
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<RemoteSettingsResponse>)handler)(response);
                }
                catch (Exception exception)
                {
                    runtime.Log.Exception(exception, "A remote settings listener");
                }
            }
        fetched.TrySetResult(response);
    }
}
