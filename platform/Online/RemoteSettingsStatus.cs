namespace Deadrows.Platform;

/// <summary>How a fetch of the remote settings ended.</summary>
public enum RemoteSettingsStatus
{
    /// <summary>The service answered with a settings object; its values replaced the fetched ones.</summary>
    Success,

    /// <summary>No usable answer (offline, no service address, an error status, not a settings object); the values stand as they were.</summary>
    Failed,
}
