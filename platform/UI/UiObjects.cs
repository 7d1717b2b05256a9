namespace Deadrows.Platform;

/// <summary>Helpers shared by UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform, swapped in for a plain transform if needed.</summary>
    public static RectTransform EnsureRect(GameObject go)
    {
        if (go.Transform is RectTransform rect) return rect;
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The component list walked without allocating an enumerator.</summary>
    public static T? FirstActive<T>(GameObject go) where T : class
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i] is Behaviour { IsActiveAndEnabled: true }) return match;
        return null;
    }
}
