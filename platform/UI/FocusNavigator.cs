using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The focus of the pad and the arrow keys: one focused control in the top shown <see cref="FocusScope"/>,
/// moved to the nearest control in a direction (d-pad, left stick, arrows; Tab in reading order), clicked
/// by the pad's A or Enter, with the pad's B and shoulders raising the scope's back and page actions. The
/// focus shows once the pad or the arrows are used and hides again when the pointer moves or presses.
/// </summary>
public sealed class FocusNavigator
{
    private const float StickThreshold = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.14f;

    private readonly EventSystem events;
    private readonly List<FocusScope> scopes = new();
    private readonly List<Selectable> candidates = new();
    private MoveDirection heldDirection;
    private float heldSeconds;
    private float nextRepeat;

    internal FocusNavigator(EventSystem events) => this.events = events;

    /// <summary>The focused control, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The focus is drawn: the pad or the arrow keys were used since the pointer was.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The scope the focus lives in: the shown one drawn on top (the one enabled last among equals), or null.</summary>
    public FocusScope? TopScope
    {
        get
        {
            FocusScope? top = null;
            var topOrder = int.MinValue;
            for (var i = scopes.Count - 1; i >= 0; i--)
            {
                var scope = scopes[i];
                if (!EngineObject.IsAlive(scope) || !scope.IsShown) continue;
                var order = SortingOrder(scope);
                if (top is not null && order <= topOrder) continue;
                top = scope;
                topOrder = order;
            }
            return top;
        }
    }

    /// <summary>The sorting order of the canvas the scope is drawn with: the nearest that sorts itself, or the root's.</summary>
    private static int SortingOrder(FocusScope scope)
    {
        Canvas? drawnWith = null;
        for (var t = scope.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            drawnWith = canvas;
            if (canvas.OverrideSorting) break;
        }
        return drawnWith?.SortingOrder ?? 0;
    }

    /// <summary>Focuses a control (shown or not as it was).</summary>
    public void SetFocus(Selectable? control)
    {
        Focused = control;
        if (control is not null && ScopeOf(control) is { } scope) scope.LastFocused = control;
    }

    internal void Enter(FocusScope scope)
    {
        scopes.Remove(scope);
        scopes.Add(scope);
    }

    internal void Leave(FocusScope scope) => scopes.Remove(scope);

    /// <summary>The pointer took over: hide the focus and follow what it pressed.</summary>
    internal void PointerUsed(GameObject? pressed)
    {
        IsShown = false;
        if (pressed is not null && UiObjects.FirstActive<Selectable>(pressed) is { } control) SetFocus(control);
    }

    internal void HidePointerFocus() => IsShown = false;

    internal void Process(InputModule input, float unscaledDelta)
    {
        var editing = events.SelectedGameObject is { } selected && UiObjects.FirstActive<InputField>(selected) is { IsFocused: true };
        var direction = ReadDirection(input, editing, unscaledDelta, out var tab);
        var scope = TopScope;
        if (scope is null)
        {
            // Without a screen to move in, arrows still adjust the selected control (a slider).
            if (direction != MoveDirection.None && !editing) events.SendMove(events.SelectedGameObject, direction);
            return;
        }
        var confirm = input.GetGamepadButtonDown(GamepadButton.A) || (!editing && IsShown && input.GetKeyDown(Key.Enter));
        var back = input.GetGamepadButtonDown(GamepadButton.B);
        var page = input.GetGamepadButtonDown(GamepadButton.RightShoulder) ? 1 : input.GetGamepadButtonDown(GamepadButton.LeftShoulder) ? -1 : 0;
        var used = direction != MoveDirection.None || tab != 0 || confirm || back || page != 0;
        // A screen that opens while the pad is in hand shows its focus at once.
        if (used || input.LastDevice == InputDevice.Gamepad) IsShown = true;
        // What the interface answered is not also a kick, a swap or a screen's own Enter.
        if (confirm)
        {
            input.ConsumeGamepadButton(GamepadButton.A);
            input.ConsumeKey(Key.Enter);
        }
        if (back) input.ConsumeGamepadButton(GamepadButton.B);
        if (page != 0)
        {
            input.ConsumeGamepadButton(GamepadButton.LeftShoulder);
            input.ConsumeGamepadButton(GamepadButton.RightShoulder);
        }
        if (back) scope.OnBack.Invoke();
        else if (page > 0) scope.OnNextPage.Invoke();
        else if (page < 0) scope.OnPreviousPage.Invoke();
        if (back || page != 0) return;
        if (!IsValidIn(Focused, scope))
        {
            if (!IsShown) return;
            SetFocus(Initial(scope));
            if (used) return;
        }
        if (Focused is null) return;
        if (confirm) events.Click(Focused.GameObject);
        else if (tab != 0) MoveTo(FocusPicker.InReadingOrder(Focused, Candidates(scope), tab));
        else if (direction != MoveDirection.None && !events.SendMove(Focused.GameObject, direction))
            MoveTo(FocusPicker.Nearest(Focused, Candidates(scope), direction));
    }

    private void MoveTo(Selectable? next)
    {
        if (next is null) return;
        // Moving away ends what the old control was doing with the keys (typing, sliding).
        var typingHere = next.GetComponentInParent<OnScreenKeyboard>() is { Target: { } field } && field.GameObject == events.SelectedGameObject;
        if (EngineObject.IsAlive(events.SelectedGameObject) && events.SelectedGameObject != next.GameObject && !typingHere)
            events.SetSelectedGameObject(null);
        SetFocus(next);
        if (next.Transform is RectTransform rect) next.GetComponentInParent<ScrollRect>()?.ScrollIntoView(rect);
    }

    private Selectable? Initial(FocusScope scope)
    {
        if (IsValidIn(scope.LastFocused, scope)) return scope.LastFocused;
        if (IsValidIn(scope.FirstSelected, scope)) return scope.FirstSelected;
        return FocusPicker.TopLeft(Candidates(scope));
    }

    private List<Selectable> Candidates(FocusScope scope)
    {
        scope.GameObject.GetComponentsInChildren(candidates);
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (!IsValidIn(candidates[i], scope)) candidates.RemoveAt(i);
        return candidates;
    }

    /// <summary>Alive, shown, interactable, not under a scope of its own and not behind a blocking group.</summary>
    private static bool IsValidIn(Selectable? control, FocusScope scope)
    {
        if (control is null || !EngineObject.IsAlive(control) || !control.IsInteractable() || !control.GameObject.ActiveInHierarchy) return false;
        if (control.Transform is not RectTransform) return false;
        for (var t = control.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<Canvas>() is { IsShown: false }) return false;
            if (UiObjects.FirstActive<CanvasGroup>(go) is { BlocksRaycasts: false }) return false;
            if (go.GetComponent<FocusScope>() is { } owner) return owner == scope;
        }
        return false;
    }

    private static FocusScope? ScopeOf(Selectable control)
    {
        for (var t = control.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<FocusScope>() is { } scope) return scope;
        return null;
    }

    /// <summary>The direction asked this frame: a press, then repeats while held.</summary>
    private MoveDirection ReadDirection(InputModule input, bool editing, float delta, out int tab)
    {
        tab = 0;
        if (!editing && input.GetKeyRepeat(Key.Tab))
            tab = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
        if (!editing)
        {
            if (input.GetKeyRepeat(Key.Left)) return MoveDirection.Left;
            if (input.GetKeyRepeat(Key.Right)) return MoveDirection.Right;
            if (input.GetKeyRepeat(Key.Up)) return MoveDirection.Up;
            if (input.GetKeyRepeat(Key.Down)) return MoveDirection.Down;
        }
        var held = PadDirection(input);
        if (held != heldDirection)
        {
            heldDirection = held;
            heldSeconds = 0f;
            nextRepeat = RepeatDelay;
            return held;
        }
        if (held == MoveDirection.None) return MoveDirection.None;
        heldSeconds += delta;
        if (heldSeconds < nextRepeat) return MoveDirection.None;
        nextRepeat += RepeatInterval;
        return held;
    }

    private static MoveDirection PadDirection(InputModule input)
    {
        if (input.GetGamepadButton(GamepadButton.DPadLeft)) return MoveDirection.Left;
        if (input.GetGamepadButton(GamepadButton.DPadRight)) return MoveDirection.Right;
        if (input.GetGamepadButton(GamepadButton.DPadUp)) return MoveDirection.Up;
        if (input.GetGamepadButton(GamepadButton.DPadDown)) return MoveDirection.Down;
        var stick = input.LeftStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return MoveDirection.None;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X < 0f ? MoveDirection.Left : MoveDirection.Right;
        return stick.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
