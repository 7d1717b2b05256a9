namespace Deadrows.Platform;

/// <summary>A sprite or a flat colour over the element's rectangle, with an optional outline.</summary>
public sealed class Image : Graphic
{
    [TemplateField] private Sprite? sprite;
    [TemplateField] private ImageType type = ImageType.Simple;
    [TemplateField] private FillMethod fillMethod = FillMethod.LeftToRight;
    [TemplateField] private float fillAmount = 1f;
    [TemplateField] private bool preserveAspect;
    [TemplateField] private float outlineWidth;
    [TemplateField] private Color outlineColor = Color.Black;

    /// <summary>The picture; null draws the colour as a flat fill.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>0..1 of the image shown when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>Width in pixels of a border drawn inside the rectangle; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = Math.Max(0f, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => outlineColor = value;
    }

    internal override void Draw(UiRenderer renderer, float alpha)
    {
        var box = renderer.ScreenBox(RectTransform);
        if (outlineWidth > 0f)
        {
            renderer.Fill(box, (outlineColor * StateTint).WithAlpha(outlineColor.A * alpha));
            box = box.Inset(outlineWidth);
        }
        if (sprite is not null && preserveAspect) box = box.Fit(sprite.Width, sprite.Height);
        var fraction = type == ImageType.Filled ? fillAmount : 1f;
        if (fraction <= 0f) return;
        renderer.DrawSprite(sprite, box, DrawColor(alpha), fraction, fillMethod);
    }
}
