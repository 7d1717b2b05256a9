namespace Deadrows.Platform;

/// <summary>
/// The game's online services: initialise, sign in anonymously, then fetch and read the remote settings
/// (<see cref="RemoteSettings"/>) from the game's own web service at <see cref="ServiceUrl"/>. Sign-in
/// needs no network: the anonymous identity lasts for this run. Calls made in the wrong order give a
/// faulted task. Reach it with <c>GameRuntime.Current.Module&lt;OnlineServices&gt;()</c>.
/// </summary>
public sealed class OnlineServices : EngineModule
{
    private RemoteSettings? remoteSettings;

    /// <summary>The web service's base address (http or https); null or empty leaves the game offline.</summary>
    public string? ServiceUrl { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn => PlayerId is not null;

    /// <summary>The anonymous player's identity once signed in, else null.</summary>
    public string? PlayerId { get; private set; }

    /// <summary>The remote settings service.</summary>
    public RemoteSettings RemoteSettings => remoteSettings ??= new RemoteSettings(this, Runtime);

    /// <summary>Makes the services ready; calling it again does nothing.</summary>
    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    /// <summary>Signs in with a new anonymous identity unless already signed in; faults when not initialised.</summary>
    public Task SignInAnonymouslyAsync()
    {
        if (!IsInitialized) return Task.FromException(NotInitialized("sign in"));
        PlayerId ??= Guid.NewGuid().ToString("N");
        return Task.CompletedTask;
    }

    internal static InvalidOperationException NotInitialized(string what) =>
        new($"Cannot {what} before the online services are initialised (await InitializeAsync first).");
}
