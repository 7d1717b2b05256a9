namespace Deadrows.Platform;

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
