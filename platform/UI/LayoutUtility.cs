namespace Deadrows.Platform;

/// <summary>The sizes layout groups read from an element: its layout element first, then its content.</summary>
public static class LayoutUtility
{
    /// <summary>Preferred size along an axis (0 width, 1 height); 0 when nothing says.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var element = UiObjects.FirstActive<LayoutElement>(rect.GameObject);
        if (element is not null && element.Preferred(axis) >= 0f) return MathF.Max(element.Preferred(axis), element.Min(axis));
        var best = 0f;
        var components = rect.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement content || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            best = MathF.Max(best, axis == 0 ? content.PreferredWidth : content.PreferredHeight);
        }
        return element is null ? best : MathF.Max(best, element.Min(axis));
    }

    /// <summary>Share of spare space along an axis; 0 when not flexible.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = UiObjects.FirstActive<LayoutElement>(rect.GameObject);
        return element is null ? 0f : MathF.Max(0f, element.Flexible(axis));
    }

    /// <summary>The element takes part in its parent's layout.</summary>
    public static bool TakesPart(RectTransform rect) =>
        rect.GameObject.ActiveSelf && UiObjects.FirstActive<LayoutElement>(rect.GameObject) is not { IgnoreLayout: true };
}
