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

    /// <summary>Laid out in the next LateUpdate, before drawing, once the builder has linked the neighbours.</summary>
    protected override void OnEnable() => shownScale = -1f;

    // The choice can change while the day is paused under the settings panel.
    protected override void LateUpdate()
    {
        if (shownScale != AccessibilityPreferences.InterfaceScale) Refresh();
    }

    public void Refresh()
    {
        if (!Prepare()) return;
        var scale = AccessibilityPreferences.InterfaceScale;
        shownScale = scale;
        rect!.LocalScale = new Vector2(scale, scale);
        rect.AnchoredPosition = madePosition;
        if (Ready(after) is { } left && Edges(left.rect!).Right + gapAfter is var clearX && Edges(rect).Left < clearX)
            rect.AnchoredPosition += new Vector2(clearX - Edges(rect).Left, 0f);
        if (Ready(below) is { } above && Edges(above.rect!).Bottom - gapBelow is var clearY && Edges(rect).Top > clearY)
            rect.AnchoredPosition -= new Vector2(0f, Edges(rect).Top - clearY);
    }

    /// <summary>The neighbour, laid out at the same scale first.</summary>
    private InterfaceScaleGroup? Ready(InterfaceScaleGroup? neighbour)
    {
        if (!IsAlive(neighbour) || !neighbour.Prepare()) return null;
        if (neighbour.shownScale != shownScale) neighbour.Refresh();
        return neighbour;
    }

    /// <summary>Once, at the made size: the pivot moves to the nearest screen edge, and the made gaps are kept.</summary>
    private bool Prepare()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null) return false;
        if (prepared) return true;
        prepared = true;
        var centre = Edges(rect, rect.AnchoredPosition, 1f).Centre / Canvas.ReferenceResolution;
        var pivot = new Vector2(Side(centre.X), Side(centre.Y));
        rect.AnchoredPosition += (pivot - rect.Pivot) * rect.Size;
        rect.Pivot = pivot;
        madePosition = rect.AnchoredPosition;
        if (IsAlive(after) && after.Prepare()) gapAfter = Made(this).Left - Made(after).Right;
        if (IsAlive(below) && below.Prepare()) gapBelow = Made(below).Bottom - Made(this).Top;
        return true;
    }

    private static (float Left, float Right, float Top, float Bottom, Vector2 Centre) Made(InterfaceScaleGroup group) =>
        Edges(group.rect!, group.madePosition, 1f);

    private static (float Left, float Right, float Top, float Bottom, Vector2 Centre) Edges(RectTransform target) =>
        Edges(target, target.AnchoredPosition, target.LocalScale.X);

    /// <summary>
    /// The rectangle's sides on the reference screen, y up, from its anchors: the canvas may not be laid
    /// out yet when the group wakes.
    /// </summary>
    private static (float Left, float Right, float Top, float Bottom, Vector2 Centre) Edges(RectTransform target, Vector2 position, float scale)
    {
        var anchor = (target.AnchorMin + target.AnchorMax) * 0.5f * Canvas.ReferenceResolution;
        var size = target.Size * scale;
        var pivotAt = anchor + position;
        var left = pivotAt.X - target.Pivot.X * size.X;
        var bottom = pivotAt.Y - target.Pivot.Y * size.Y;
        return (left, left + size.X, bottom + size.Y, bottom, new Vector2(left + size.X / 2f, bottom + size.Y / 2f));
    }

    /// <summary>0 in the low third of the screen, 1 in the high third, 0.5 between.</summary>
    private static float Side(float share) => share < 1f / 3f ? 0f : share > 2f / 3f ? 1f : 0.5f;
}
