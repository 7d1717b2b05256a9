namespace Deadrows.Platform;

/// <summary>How sprite masks affect a renderer.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks have no effect.</summary>
    None,

    /// <summary>Drawn only where a mask covers the screen.</summary>
    VisibleInsideMask,

    /// <summary>Drawn only where no mask covers the screen.</summary>
    VisibleOutsideMask,
}
