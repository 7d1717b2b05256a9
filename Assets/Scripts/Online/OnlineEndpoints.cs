namespace Deadrows;

/// <summary>Points the engine's remote settings and usage events at the game's web service, <see cref="Api.endpoint"/>.</summary>
public static class OnlineEndpoints
{
    public const string EventsPath = "events";

    public static void Apply(GameRuntime runtime)
    {
        var endpoint = Api.endpoint;
        runtime.Module<OnlineServices>().ServiceUrl = endpoint;
        runtime.Module<AnalyticsService>().SinkUrl = string.IsNullOrWhiteSpace(endpoint) ? null : endpoint.TrimEnd('/') + "/" + EventsPath;
    }
}
