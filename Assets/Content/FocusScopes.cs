namespace Deadrows.Content;

/// <summary>Makes a screen or a dialog usable with the pad: its controls take the focus, B does what Escape does there.</summary>
internal static class FocusScopes
{
    public static FocusScope Add(GameObject view, Action? back = null, Selectable? first = null)
    {
        var scope = view.GetComponent<FocusScope>() ?? view.AddComponent<FocusScope>();
        if (back is not null) scope.OnBack.AddListener(back);
        scope.FirstSelected = first;
        return scope;
    }

    /// <summary>The shoulder buttons switch a screen's lists or pages.</summary>
    public static FocusScope WithPages(this FocusScope scope, Action previous, Action next)
    {
        scope.OnPreviousPage.AddListener(previous);
        scope.OnNextPage.AddListener(next);
        return scope;
    }
}
