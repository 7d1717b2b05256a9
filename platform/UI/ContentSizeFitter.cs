namespace Deadrows.Platform;

/// <summary>Sizes its element to its preferred size (its layout group's or label's) along the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    [field: TemplateField] public FitMode HorizontalFit { get; set; }

    [field: TemplateField] public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(0, LayoutUtility.GetPreferredSize(rect, 0));
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(1, LayoutUtility.GetPreferredSize(rect, 1));
    }
}
