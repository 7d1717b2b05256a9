namespace Deadrows;

/// <summary>
/// Where a focus walk goes: not ready yet (the screen is still coming), nothing to do, or a point to focus and
/// confirm; with a control, that control itself must have the focus (a list's row may hold its buttons).
/// </summary>
public readonly record struct PadWalkTarget(bool Ready, Vector2? Point, Selectable? Control = null)
{
    public static readonly PadWalkTarget Waiting = new(false, null);

    public static readonly PadWalkTarget Nothing = new(true, null);

    public static PadWalkTarget At(Vector2 point) => new(true, point);

    /// <summary>A control, where it stands now (a list that scrolls moves it); nothing once it is gone.</summary>
    public static PadWalkTarget On(Selectable control) =>
        EngineObject.IsAlive(control) ? new(true, BotEyes.Center(control), control) : Nothing;

    /// <summary>The focused control is the one wanted.</summary>
    public bool IsReachedBy(Selectable focused) =>
        Control is not null ? focused == Control : focused.Transform is RectTransform rect && Point is { } point && rect.WorldRect().Contains(point);
}
