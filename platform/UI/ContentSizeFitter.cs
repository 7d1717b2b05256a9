namespace Deadrows.Platform;

/// <summary>Sizes its element to its preferred size (its layout group's or label's) along the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    [TemplateField] private FitMode horizontalFit;
    [TemplateField] private FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set => horizontalFit = value; }

    public FitMode VerticalFit { get => verticalFit; set => verticalFit = value; }

    internal void Fit(RectTransform rect)
    {
        if (horizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(0, LayoutUtility.GetPreferredSize(rect, 0));
        if (verticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(1, LayoutUtility.GetPreferredSize(rect, 1));
    }
}
