namespace Deadrows.Platform;

/// <summary>Yield to resume after LateUpdate of this frame, before destroyed objects leave.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
