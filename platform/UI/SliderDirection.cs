namespace Deadrows.Platform;

/// <summary>The way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}
