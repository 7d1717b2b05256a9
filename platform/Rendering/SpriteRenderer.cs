namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Behaviour
{
    [TemplateField] private Sprite? sprite;
    [TemplateField] private Color color = Color.White;
    [TemplateField] private bool flipX;
    [TemplateField] private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    public bool FlipY
    {
        get => flipY;
        set => flipY = value;
    }
}
