namespace Deadrows;

/// <summary>
/// Gives its object's sprite renderer a random sprite and colour, possibly copied from or matched to
/// another randomiser's choice, then removes itself; the chosen look stays on the renderer.
/// </summary>
public sealed class RelatedSprite : Behaviour
{
    public RelatedSprite? refSprites;
    public RelatedSprite? refColors;
    public List<Sprite> sprites = [];
    public RelatedSprite? refSpritesForMatching;
    public List<Sprite> spritesForMatching = [];
    public List<Sprite> spritesForMatched = [];
    public ColorGradient? colors;

    /// <summary>How far the colour is darkened towards opaque black, 0 to 1.</summary>
    public float darkRatio;

    private bool spriteReady;
    private bool colorReady;
    private bool choosingSprite;
    private bool choosingColor;
    private SpriteRenderer? spriteRenderer;

    // Found on first use: a reference may be asked to choose before its own object is active.
    private SpriteRenderer? Renderer => spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        SetSprite();
        SetColor();
        Destroy(this);
    }

    public void SetSprite()
    {
        // The choosing flag lets two randomisers that reference each other settle instead of recursing forever.
        if (spriteReady || choosingSprite) return;
        choosingSprite = true;
        refSpritesForMatching?.SetSprite();
        if (refSprites is not null)
        {
            refSprites.SetSprite();
            if (refSprites.Renderer?.Sprite is { } copied) Show(copied);
        }
        else if (spritesForMatched.Count > 0 && MatchesReference())
        {
            Show(Pick(spritesForMatched));
            Ready();
            return;
        }
        if (sprites.Count > 0) Show(Pick(sprites));
        Ready();
    }

    public void SetColor()
    {
        if (colorReady || choosingColor) return;
        choosingColor = true;
        Color baseColor;
        if (refColors is not null)
        {
            refColors.SetColor();
            baseColor = refColors.Renderer?.Color ?? Color.White;
        }
        else baseColor = colors?.Evaluate(GameRandom.Value) ?? Renderer?.Color ?? Color.White;
        if (Renderer is { } renderer) renderer.Color = GetColor(baseColor);
        colorReady = true;
        choosingColor = false;
    }

    /// <summary>The colour darkened by darkRatio towards opaque black.</summary>
    public Color GetColor(Color c)
    {
        if (darkRatio == 0f) return c;
        var t = Math.Clamp(darkRatio, 0f, 1f);
        return new Color(c.R * (1f - t), c.G * (1f - t), c.B * (1f - t), c.A + (1f - c.A) * t);
    }

    private bool MatchesReference()
    {
        var shown = refSpritesForMatching?.Renderer?.Sprite;
        return shown is not null && spritesForMatching.Contains(shown);
    }

    private void Show(Sprite sprite)
    {
        if (Renderer is { } renderer) renderer.Sprite = sprite;
    }

    private void Ready()
    {
        spriteReady = true;
        choosingSprite = false;
    }

    private static Sprite Pick(List<Sprite> from) => from[GameRandom.Range(0, from.Count)];
}
