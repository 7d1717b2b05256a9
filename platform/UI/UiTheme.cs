/*
 * Holds plain values that are fixed once the object is built; a variant comes from a with
 * expression, such as theme with { FontSize = 24f }, which copies the other values and leaves the
 * first theme unchanged.
 */
namespace Deadrows.Platform;

/// <summary>The colours and sizes <see cref="UiFactory"/> builds controls with.</summary>
public sealed record UiTheme
{
    public Color Panel { get; init; } = new(0.16f, 0.17f, 0.2f);
    public Color Control { get; init; } = new(0.27f, 0.29f, 0.33f);
    public Color Accent { get; init; } = Color.Hex("#FFB200");
    public Color AccentText { get; init; } = Color.Hex("#1B1B1B");
    public Color Text { get; init; } = new(0.93f, 0.93f, 0.9f);
    public Color MutedText { get; init; } = new(0.6f, 0.62f, 0.65f);
    public Color Field { get; init; } = new(0.1f, 0.11f, 0.13f);
    public Color Outline { get; init; } = new(0.04f, 0.04f, 0.05f);
    public float OutlineWidth { get; init; } = 2f;
    public float FontSize { get; init; } = 20f;
    public ColorBlock Tints { get; init; } = ColorBlock.Default;
}
