namespace Deadrows;

/// <summary>
/// Starts the online services, signs the player in anonymously and fetches the remote settings; the
/// other-games address that comes back goes to <see cref="Config.urlMoreGame"/>, and while the main menu
/// is open its more-games control turns red when the player has not opened that address yet.
/// Any failure leaves the built-in values.
/// </summary>
public sealed class InitializeServices : Behaviour
{
    public const string MoreGameKey = "urlMoreGameAndroid";
    public static readonly Color NewMark = new(1f, 0f, 0f, 1f);

    private sealed record UserAttributes;

    private sealed record AppAttributes;

    private RemoteSettings? settings;

    protected override void Start() => _ = StartServicesAsync();

    protected override void OnDestroy()
    {
        settings?.FetchCompleted -= ApplyRemoteConfig;
    }

    private async Task StartServicesAsync()
    {
        try
        {
            var online = GameRuntime.Current.Module<OnlineServices>();
            await online.InitializeAsync();
            if (!online.IsSignedIn) await online.SignInAnonymouslyAsync();
            if (IsDestroyed) return;
            settings = online.RemoteSettings;
            settings.FetchCompleted += ApplyRemoteConfig;
            await settings.FetchAsync(new UserAttributes(), new AppAttributes());
        }
        catch (Exception exception)
        {
            Log.Info($"Online services not started ({exception.Message}); the built-in values stand.");
        }
    }

    public void ApplyRemoteConfig(RemoteSettingsResponse response)
    {
        // A failed fetch leaves the built-in address, so nothing new is marked.
        if (response.Status != RemoteSettingsStatus.Success || settings is null) return;
        Config.urlMoreGame = settings.GetString(MoreGameKey, string.Empty);
        if (Preferences.GetString(MoreGameLink.ClickedKey, string.Empty) == Config.urlMoreGame) return;
        if (MoreGameLink.Current.openMenuControl?.Invoke() is { } image) image.Color = NewMark;
    }
}
