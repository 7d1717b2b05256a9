namespace Deadrows.Platform;

/// <summary>Where a scene fade is.</summary>
public enum SceneFadePhase
{
    Idle,

    /// <summary>Covering the old scene.</summary>
    FadingOut,

    /// <summary>The new scene is loaded and being uncovered.</summary>
    FadingIn,
}
