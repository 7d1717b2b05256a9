namespace Deadrows.Platform;

/// <summary>A rectangle on the virtual screen in pixels with y down, as the drawing works.</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;
    public float Bottom => Top + Height;

    public ScreenBox Inset(float by) =>
        new(Left + by, Top + by, MathF.Max(0f, Width - 2f * by), MathF.Max(0f, Height - 2f * by));

    /// <summary>The largest box of the given proportions centred inside this one.</summary>
    public ScreenBox Fit(float width, float height)
    {
        if (width <= 0f || height <= 0f) return this;
        var scale = MathF.Min(Width / width, Height / height);
        var w = width * scale;
        var h = height * scale;
        return new ScreenBox(Left + (Width - w) * 0.5f, Top + (Height - h) * 0.5f, w, h);
    }
}
