namespace Deadrows.Content;

/// <summary>Makes screens usable with the pad: its controls take the focus, B does what Escape does there, prompts follow the device.</summary>
internal static class FocusScopes
{
    public static FocusScope Add(GameObject view, Action? back = null, Selectable? first = null)
    {
        var scope = view.GetComponent<FocusScope>() ?? view.AddComponent<FocusScope>();
        if (back is not null) scope.OnBack.AddListener(back);
        scope.FirstSelected = first;
        return scope;
    }

    /// <summary>The label names the pad's buttons while the pad is in use (its term + "Pad"), the keys otherwise.</summary>
    public static LocalizedLabel ForDevice(this LocalizedLabel label)
    {
        var prompt = label.GameObject.AddComponent<DevicePrompt>();
        prompt.KeyboardTerm = label.Term;
        prompt.GamepadTerm = label.Term + "Pad";
        return label;
    }

    /// <summary>The shoulder buttons switch a screen's lists or pages.</summary>
    public static FocusScope WithPages(this FocusScope scope, Action previous, Action next)
    {
        scope.OnPreviousPage.AddListener(previous);
        scope.OnNextPage.AddListener(next);
        return scope;
    }
}
