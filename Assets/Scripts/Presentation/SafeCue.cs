namespace Deadrows;

/// <summary>
/// A screen warning (the danger vignette, the hurt flash) drawn with the colour-blind-safe picture and
/// colour while that set is chosen. The alpha can stay with its owner, who fades it.
/// </summary>
public sealed class SafeCue : Behaviour
{
    public Image? image;
    public Sprite? safeSprite;
    public Color safeColor = Color.White;

    /// <summary>Another behaviour sets this image's alpha: only the sprite and the hue change here.</summary>
    public bool keepsAlpha;

    private Sprite? usualSprite;
    private Color usualColor;
    private bool remembered;
    private bool? shownSafe;

    protected override void OnEnable() => Refresh();

    // The choice can change while the day is paused under the settings panel.
    protected override void LateUpdate()
    {
        if (shownSafe != AccessibilityPreferences.SafeCues) Refresh();
    }

    public void Refresh()
    {
        if (image is null) return;
        if (!remembered)
        {
            usualSprite = image.Sprite;
            usualColor = image.Color;
            remembered = true;
        }
        var safe = AccessibilityPreferences.SafeCues;
        shownSafe = safe;
        image.Sprite = safe ? safeSprite : usualSprite;
        var color = safe ? safeColor : usualColor;
        image.Color = keepsAlpha ? color.WithAlpha(image.Color.A) : color;
    }
}
