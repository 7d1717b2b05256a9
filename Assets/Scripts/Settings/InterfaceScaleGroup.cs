namespace Deadrows;

/// <summary>
/// One group of the day screen (a chip, a bar, a button) drawn at the player's interface scale. It grows
/// from the screen edge or corner it sits against, so a larger group stays on screen and in its corner,
/// and moves aside from the group it was made to sit after or below, keeping the made gap. Pointer hit
/// tests follow the scaled rectangle, so clicks still land.
/// </summary>
public sealed class InterfaceScaleGroup : Behaviour
{
    /// <summary>The group this one sits to the right of, and the one it sits under.</summary>
    public InterfaceScaleGroup? after;
    public InterfaceScaleGroup? below;

    private RectTransform? rect;
    private Vector2 madePosition;
    private float gapAfter;
    private float gapBelow;
    private bool prepared;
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
        Prepare(rect);
        var scale = AccessibilityPreferences.InterfaceScale;
        shownScale = scale;
        rect.LocalScale = new Vector2(scale, scale);
        rect.AnchoredPosition = madePosition;
        if (Ready(after) is { } left && Edges(left.rect!).Right + gapAfter is var clearX && Edges(rect).Left < clearX)
            rect.AnchoredPosition += new Vector2(clearX - Edges(rect).Left, 0f);
        if (Ready(below) is { } above && Edges(above.rect!).Bottom - gapBelow is var clearY && Edges(rect).Top > clearY)
            rect.AnchoredPosition -= new Vector2(0f, Edges(rect).Top - clearY);
    }

    /// <summary>The neighbour, laid out at the same scale first.</summary>
    private InterfaceScaleGroup? Ready(InterfaceScaleGroup? neighbour)
    {
        if (!IsAlive(neighbour)) return null;
        if (neighbour.shownScale != shownScale) neighbour.Refresh();
        return neighbour.rect is null ? null : neighbour;
    }

    /// <summary>Once, at the made size: the pivot moves to the nearest screen edge, and the made gaps are kept.</summary>
    private void Prepare(RectTransform target)
    {
        if (prepared) return;
        prepared = true;
        var centre = (Edges(target).Centre) / Canvas.ReferenceResolution;
        var pivot = new Vector2(Side(centre.X), Side(centre.Y));
        target.AnchoredPosition += (pivot - target.Pivot) * target.Size;
        target.Pivot = pivot;
        madePosition = target.AnchoredPosition;
        if (IsAlive(after) && after.GetComponent<RectTransform>() is { } left) gapAfter = Edges(target).Left - Edges(left).Right;
        if (IsAlive(below) && below.GetComponent<RectTransform>() is { } above) gapBelow = Edges(above).Bottom - Edges(target).Top;
    }

    /// <summary>
    /// The rectangle's sides on the reference screen, y up, from its anchors: the canvas may not be laid
    /// out yet when the group wakes.
    /// </summary>
    private static (float Left, float Right, float Top, float Bottom, Vector2 Centre) Edges(RectTransform target)
    {
        var anchor = (target.AnchorMin + target.AnchorMax) * 0.5f * Canvas.ReferenceResolution;
        var size = target.Size * target.LocalScale;
        var pivotAt = anchor + target.AnchoredPosition;
        var left = pivotAt.X - target.Pivot.X * size.X;
        var bottom = pivotAt.Y - target.Pivot.Y * size.Y;
        return (left, left + size.X, bottom + size.Y, bottom, new Vector2(left + size.X / 2f, bottom + size.Y / 2f));
    }

    /// <summary>0 in the low third of the screen, 1 in the high third, 0.5 between.</summary>
    private static float Side(float share) => share < 1f / 3f ? 0f : share > 2f / 3f ? 1f : 0.5f;
}
