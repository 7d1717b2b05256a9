using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Fits the virtual screen into a window, centred, keeping its aspect; maps window points back.</summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public static Letterbox Fit(Vector2 virtualSize, Vector2 windowSize)
    {
        if (windowSize.X <= 0f || windowSize.Y <= 0f) return new Letterbox(0f, 0f, 1f);
        var scale = MathF.Min(windowSize.X / virtualSize.X, windowSize.Y / virtualSize.Y);
        return new Letterbox((windowSize.X - virtualSize.X * scale) / 2f, (windowSize.Y - virtualSize.Y * scale) / 2f, scale);
    }

    /// <summary>True when the virtual screen is the window pixel for pixel, so it can be drawn there directly.</summary>
    public bool IsIdentity => OffsetX == 0f && OffsetY == 0f && Scale == 1f;

    /// <summary>The whole pixels of the window the virtual screen covers: x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height) Area(Vector2 virtualSize) =>
        ((int)MathF.Round(OffsetX), (int)MathF.Round(OffsetY), (int)MathF.Round(virtualSize.X * Scale), (int)MathF.Round(virtualSize.Y * Scale));

    /// <summary>A window pixel as a virtual-screen point (may lie outside the virtual screen on the bars).</summary>
    public Vector2 WindowToVirtual(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 VirtualToWindow(Vector2 virtualPoint) =>
        new(virtualPoint.X * Scale + OffsetX, virtualPoint.Y * Scale + OffsetY);
}
