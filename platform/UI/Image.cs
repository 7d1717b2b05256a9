namespace Deadrows.Platform;

/// <summary>A sprite or a flat colour over the element's rectangle, with an optional outline.</summary>
public sealed class Image : Graphic
{
    [TemplateField] private float fillAmount = 1f;
    [TemplateField] private float outlineWidth;

    /// <summary>The picture; null draws the colour as a flat fill.</summary>
    [field: TemplateField] public Sprite? Sprite { get; set; }

    [field: TemplateField] public ImageType Type { get; set; } = ImageType.Simple;

    [field: TemplateField] public FillMethod FillMethod { get; set; } = FillMethod.LeftToRight;

    /// <summary>0..1 of the image shown when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    [field: TemplateField] public bool PreserveAspect { get; set; }

    /// <summary>Width in pixels of a border drawn inside the rectangle; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = Math.Max(0f, value);
    }

    [field: TemplateField] public Color OutlineColor { get; set; } = Color.Black;

    internal override void Draw(UiRenderer renderer, float alpha)
    {
        var box = renderer.ScreenBox(RectTransform);
        if (outlineWidth > 0f)
        {
            renderer.Fill(box, (OutlineColor * StateTint).WithAlpha(OutlineColor.A * alpha));
            box = box.Inset(outlineWidth);
        }
        if (Sprite is not null && PreserveAspect) box = box.Fit(Sprite.Width, Sprite.Height);
        var fraction = Type == ImageType.Filled ? fillAmount : 1f;
        if (fraction <= 0f) return;
        renderer.DrawSprite(Sprite, box, DrawColor(alpha), fraction, FillMethod);
    }
}
