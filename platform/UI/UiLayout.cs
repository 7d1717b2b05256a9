namespace Deadrows.Platform;

/// <summary>
/// The layout pass, top-down: root canvases cover the screen, every rect is placed from its anchors,
/// content size fitters size their element, layout groups place their children, then the children
/// are laid out in turn.
/// </summary>
internal static class UiLayout
{
    public static void Run(IReadOnlyList<Canvas> rootCanvases, System.Numerics.Vector2 screen)
    {
        for (var i = 0; i < rootCanvases.Count; i++)
        {
            var canvas = rootCanvases[i];
            if (!canvas.GameObject.ActiveInHierarchy) continue;
            canvas.FitScreen(screen);
            Layout(canvas.RectTransform);
        }
    }

    public static void Layout(Transform transform)
    {
        var go = transform.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (transform is RectTransform rect)
        {
            rect.Place();
            UiObjects.FirstActive<ContentSizeFitter>(go)?.Fit(rect);
            UiObjects.FirstActive<LayoutGroup>(go)?.Arrange();
        }
        for (var i = 0; i < transform.ChildCount; i++) Layout(transform.GetChild(i));
    }
}
