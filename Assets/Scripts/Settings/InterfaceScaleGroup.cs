namespace Deadrows;

/// <summary>
/// One group of the day screen (a chip, a bar, a button) drawn at the player's interface scale. It grows
/// from the screen edge or corner it sits against, so a larger group stays on screen and in its corner;
/// pointer hit tests follow the scaled rectangle, so clicks still land.
/// </summary>
public sealed class InterfaceScaleGroup : Behaviour
{
    private RectTransform? rect;
    private bool anchoredToEdge;
    private float shownScale = -1f;

    protected override void OnEnable() => Refresh();

    // The choice can change while the day is paused under the settings panel.
    protected override void LateUpdate()
    {
        if (shownScale != AccessibilityPreferences.InterfaceScale) Refresh();
    }

    public void Refresh()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null) return;
        if (!anchoredToEdge) PivotOnNearestEdge(rect);
        shownScale = AccessibilityPreferences.InterfaceScale;
        rect.LocalScale = new Vector2(shownScale, shownScale);
    }

    /// <summary>
    /// Moves the pivot to the side of the group nearest the screen's edge without moving the group. Worked
    /// out from the anchors on the reference screen, as the canvas may not be laid out yet when it wakes.
    /// </summary>
    private void PivotOnNearestEdge(RectTransform target)
    {
        anchoredToEdge = true;
        var parentSize = Canvas.ReferenceResolution;
        var anchor = (target.AnchorMin + target.AnchorMax) * 0.5f;
        var centre = anchor + (target.AnchoredPosition + (new Vector2(0.5f, 0.5f) - target.Pivot) * target.Size) / parentSize;
        var pivot = new Vector2(Side(centre.X), Side(centre.Y));
        target.AnchoredPosition += (pivot - target.Pivot) * target.Size;
        target.Pivot = pivot;
    }

    /// <summary>0 in the low third of the screen, 1 in the high third, 0.5 between.</summary>
    private static float Side(float share) => share < 1f / 3f ? 0f : share > 2f / 3f ? 1f : 0.5f;
}
