namespace Deadrows.Platform;

/// <summary>What a fetch of the remote settings came to; Error says why it failed, for the log.</summary>
public sealed record RemoteSettingsResponse(RemoteSettingsStatus Status, string? Error);
