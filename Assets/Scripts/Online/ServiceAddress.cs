namespace Deadrows;

/// <summary>
/// The web service's base address this game runtime talks to: the build setting (or its environment
/// override) unless a tool or a test points it elsewhere, so two games side by side never share it.
/// </summary>
public sealed class ServiceAddress : EngineModule
{
    public string endpoint = BuildSetting.Read("Deadrows.ApiEndpoint", Api.EndpointVariable);

    public static ServiceAddress Current => GameRuntime.Current.Module<ServiceAddress>();
}
