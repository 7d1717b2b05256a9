namespace Deadrows;

/// <summary>
/// What the bot sees of the interface: the buttons a person could press now (shown, interactable and the
/// topmost thing under their centre), found by object name, and the texts on them.
/// </summary>
public static class BotEyes
{
    /// <summary>Lays out the interface as it stands now, so what the bot reads is this frame's.</summary>
    public static void Look() => GameRuntime.Current.Module<UiModule>().Refresh();

    /// <summary>Every button a press would reach now, in scene order.</summary>
    public static List<Button> PressableButtons()
    {
        var found = new List<Button>();
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (IsPressable(button)) found.Add(button);
        return found;
    }

    /// <summary>The first pressable button of a name, optionally only under an object of another name.</summary>
    public static Button? Button(string name, string? under = null)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.Name == name && (under is null || HasAncestor(button.Transform, under)) && IsPressable(button)) return button;
        return null;
    }

    /// <summary>Shown, interactable, and the topmost target at its centre (no dialog over it, not scrolled away).</summary>
    public static bool IsPressable(Selectable control) =>
        control.IsInteractable() && control.GetComponent<RectTransform>() is { } rect && IsTopmostAt(control.Transform, rect.WorldRect().Center);

    /// <summary>The target a press at the point would reach belongs to this object.</summary>
    public static bool IsTopmostAt(Transform target, Vector2 point)
    {
        var hit = GameRuntime.Current.Module<UiModule>().Raycast(point);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == target) return true;
        return false;
    }

    public static Vector2 Center(Component control) => control.GetComponent<RectTransform>()!.WorldRect().Center;

    /// <summary>The text of a label at a path under an object, or "".</summary>
    public static string Text(GameObject owner, string path) => owner.Transform.Find(path)?.GetComponent<Label>()?.Text ?? string.Empty;

    /// <summary>A whole number shown in a text such as "$1,250" (the digits only), or null when it holds none.</summary>
    public static int? Number(string text)
    {
        var digits = 0L;
        var any = false;
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c)) continue;
            any = true;
            digits = Math.Min(digits * 10 + (c - '0'), int.MaxValue);
        }
        return any ? (int)digits : null;
    }

    private static bool HasAncestor(Transform transform, string name)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
            if (t.Name == name) return true;
        return false;
    }
}
