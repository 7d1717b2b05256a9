namespace Deadrows.Platform;

/// <summary>Overrides the sizes a layout group gives an element; −1 leaves a value to the element's content.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The layout group leaves this element where it is.</summary>
    [field: TemplateField] public bool IgnoreLayout { get; set; }

    [field: TemplateField] public float MinWidth { get; set; } = -1f;

    [field: TemplateField] public float MinHeight { get; set; } = -1f;

    [field: TemplateField] public float PreferredWidth { get; set; } = -1f;

    [field: TemplateField] public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare width this element takes (relative to its siblings').</summary>
    [field: TemplateField] public float FlexibleWidth { get; set; } = -1f;

    [field: TemplateField] public float FlexibleHeight { get; set; } = -1f;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
