namespace Deadrows.Platform;

/// <summary>Overrides the sizes a layout group gives an element; −1 leaves a value to the element's content.</summary>
public sealed class LayoutElement : Behaviour
{
    [TemplateField] private bool ignoreLayout;
    [TemplateField] private float minWidth = -1f;
    [TemplateField] private float minHeight = -1f;
    [TemplateField] private float preferredWidth = -1f;
    [TemplateField] private float preferredHeight = -1f;
    [TemplateField] private float flexibleWidth = -1f;
    [TemplateField] private float flexibleHeight = -1f;

    /// <summary>The layout group leaves this element where it is.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => ignoreLayout = value; }

    public float MinWidth { get => minWidth; set => minWidth = value; }

    public float MinHeight { get => minHeight; set => minHeight = value; }

    public float PreferredWidth { get => preferredWidth; set => preferredWidth = value; }

    public float PreferredHeight { get => preferredHeight; set => preferredHeight = value; }

    /// <summary>Share of the spare width this element takes (relative to its siblings').</summary>
    public float FlexibleWidth { get => flexibleWidth; set => flexibleWidth = value; }

    public float FlexibleHeight { get => flexibleHeight; set => flexibleHeight = value; }

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;

    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;
}
