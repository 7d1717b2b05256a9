namespace Deadrows.Platform;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.9f, 0.9f, 0.9f), new Color(0.72f, 0.72f, 0.72f), new Color(0.55f, 0.55f, 0.55f, 0.6f));
}
