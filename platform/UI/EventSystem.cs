using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Turns the pointer and the keyboard into UI events, once per frame after input is sampled: enter and
/// exit as the topmost target changes, down, up and click for the left button, drags past a threshold,
/// the wheel, and per-frame updates, arrow-key moves and selection for the selected object. An event
/// goes to the nearest object, from the target up, with a component that handles it. A handler that
/// throws is logged; the others still run.
/// </summary>
public sealed class EventSystem
{
    private readonly GameRuntime runtime;
    private readonly PointerEventData pointer;
    private readonly BaseEventData basic;
    private readonly AxisEventData axis;
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> newHovered = new();

    internal EventSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        pointer = new PointerEventData(this);
        basic = new BaseEventData(this);
        axis = new AxisEventData(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The focus the pad and the arrow keys move.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The event system of the running game.</summary>
    public static EventSystem Current => GameRuntime.Current.Module<UiModule>().Events;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object keys go to (a focused input field, a slider), or null.</summary>
    public GameObject? SelectedGameObject { get; private set; }

    /// <summary>The topmost pointer target under the pointer this frame, or null.</summary>
    public GameObject? PointerTarget { get; private set; }

    /// <summary>The pointer is over something of the UI that catches it.</summary>
    public bool IsPointerOverGameObject() => EngineObject.IsAlive(PointerTarget);

    /// <summary>Selects an object (null: none), telling the old one it lost the selection first.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == SelectedGameObject) return;
        var old = SelectedGameObject;
        SelectedGameObject = null;
        if (EngineObject.IsAlive(old)) Execute<IDeselectHandler, BaseEventData>(old, Fresh(basic), static (h, d) => h.OnDeselect(d));
        SelectedGameObject = selected;
        if (EngineObject.IsAlive(selected)) Execute<ISelectHandler, BaseEventData>(selected, Fresh(basic), static (h, d) => h.OnSelect(d));
    }

    internal void Process(UiFrame frame, InputModule input, bool pointerBlocked)
    {
        var position = input.MousePosition;
        var target = pointerBlocked ? null : frame.Raycast(position);
        PointerTarget = target;
        pointer.Position = position;
        pointer.Delta = input.MouseDelta;
        pointer.PointerCurrentRaycast = target;
        pointer.ScrollDelta = new Vector2(0f, input.MouseScrollDelta);

        UpdateHover(target);
        var wentDown = input.GetMouseButtonDown(0) && !pointerBlocked;
        if (input.MouseDelta != Vector2.Zero) Focus.HidePointerFocus();
        var wentUp = input.GetMouseButtonUp(0);
        var held = input.GetMouseButton(0);
        // Both changes in one frame: held now means it was released, then pressed again.
        if (wentUp && wentDown && held) Release(target);
        if (wentDown) Press(target);
        if (held) Drag();
        if (wentUp && !(wentDown && held)) Release(target);
        if (input.MouseScrollDelta != 0f && target is not null)
            ExecuteHierarchy<IScrollHandler, PointerEventData>(target, Fresh(pointer), static (h, d) => h.OnScroll(d));
        UpdateSelected();
        if (!pointerBlocked) Focus.Process(input, runtime.Clock.UnscaledDelta);
    }

    private void UpdateHover(GameObject? target)
    {
        newHovered.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) newHovered.Add(t.GameObject);
        for (var i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (!newHovered.Contains(old) && EngineObject.IsAlive(old))
                Execute<IPointerExitHandler, PointerEventData>(old, Fresh(pointer), static (h, d) => h.OnPointerExit(d));
        }
        for (var i = newHovered.Count - 1; i >= 0; i--)
        {
            var entered = newHovered[i];
            if (!hovered.Contains(entered))
                Execute<IPointerEnterHandler, PointerEventData>(entered, Fresh(pointer), static (h, d) => h.OnPointerEnter(d));
        }
        hovered.Clear();
        hovered.AddRange(newHovered);
    }

    private void Press(GameObject? target)
    {
        pointer.PressPosition = pointer.Position;
        pointer.RawPointerPress = target;
        pointer.EligibleForClick = true;
        pointer.UseDragThreshold = true;
        pointer.Dragging = false;
        pointer.Button = MouseButton.Left;

        var selectable = target is null ? null : HandlerObject<ISelectHandler>(target);
        SetSelectedGameObject(selectable);
        Focus.PointerUsed(selectable);
        if (target is null)
        {
            pointer.PointerPress = null;
            pointer.PointerDrag = null;
            return;
        }
        pointer.PointerPress = ExecuteHierarchy<IPointerDownHandler, PointerEventData>(target, Fresh(pointer), static (h, d) => h.OnPointerDown(d))
                               ?? HandlerObject<IPointerClickHandler>(target);
        pointer.PointerDrag = HandlerObject<IDragHandler>(target);
        if (pointer.PointerDrag is { } drag)
            Execute<IInitializePotentialDragHandler, PointerEventData>(drag, Fresh(pointer), static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag()
    {
        var drag = pointer.PointerDrag;
        if (!EngineObject.IsAlive(drag)) return;
        if (!pointer.Dragging)
        {
            var moved = Vector2.Distance(pointer.Position, pointer.PressPosition);
            if (pointer.UseDragThreshold && moved < DragThreshold) return;
            pointer.Dragging = true;
            Execute<IBeginDragHandler, PointerEventData>(drag, Fresh(pointer), static (h, d) => h.OnBeginDrag(d));
            // Dragging something else (a scroll view under a button) cancels the press.
            if (pointer.PointerPress != drag && EngineObject.IsAlive(pointer.PointerPress))
            {
                Execute<IPointerUpHandler, PointerEventData>(pointer.PointerPress, Fresh(pointer), static (h, d) => h.OnPointerUp(d));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        if (pointer.Delta != Vector2.Zero || !pointer.UseDragThreshold)
            Execute<IDragHandler, PointerEventData>(drag, Fresh(pointer), static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? target)
    {
        var pressed = pointer.PointerPress;
        if (EngineObject.IsAlive(pressed))
        {
            Execute<IPointerUpHandler, PointerEventData>(pressed, Fresh(pointer), static (h, d) => h.OnPointerUp(d));
            var clickTarget = target is null ? null : HandlerObject<IPointerClickHandler>(target);
            if (pointer.EligibleForClick && clickTarget == pressed)
                Execute<IPointerClickHandler, PointerEventData>(pressed, Fresh(pointer), static (h, d) => h.OnPointerClick(d));
        }
        if (pointer.Dragging && EngineObject.IsAlive(pointer.PointerDrag))
            Execute<IEndDragHandler, PointerEventData>(pointer.PointerDrag, Fresh(pointer), static (h, d) => h.OnEndDrag(d));
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    private void UpdateSelected()
    {
        var selected = SelectedGameObject;
        if (selected is null) return;
        if (!EngineObject.IsAlive(selected) || !selected.ActiveInHierarchy)
        {
            SetSelectedGameObject(null);
            return;
        }
        Execute<IUpdateSelectedHandler, BaseEventData>(selected, Fresh(basic), static (h, d) => h.OnUpdateSelected(d));
    }

    /// <summary>Sends a move to the object's move handlers; true when one used it.</summary>
    internal bool SendMove(GameObject? target, MoveDirection direction)
    {
        if (!EngineObject.IsAlive(target) || !target.ActiveInHierarchy) return false;
        axis.Reset();
        axis.MoveDir = direction;
        Execute<IMoveHandler, AxisEventData>(target, axis, static (h, d) => h.OnMove(d));
        return axis.Used;
    }

    /// <summary>Clicks a control as the left button would at its centre: the pad's and Enter's confirm.</summary>
    internal void Click(GameObject target)
    {
        // A field starts taking keys (and its caret stays at the end); a slider takes the arrows.
        if (UiObjects.FirstActive<InputField>(target) is { } field)
        {
            SetSelectedGameObject(target);
            if (field.Keyboard is { } keyboard && runtime.Module<InputModule>().LastDevice == InputDevice.Gamepad) keyboard.Open(field);
            return;
        }
        if (UiObjects.FirstActive<Slider>(target) is not null)
        {
            SetSelectedGameObject(target);
            return;
        }
        var handler = HandlerObject<IPointerClickHandler>(target);
        if (handler is null) return;
        pointer.Reset();
        pointer.Button = MouseButton.Left;
        pointer.Position = target.Transform is RectTransform rect ? rect.WorldRect().Center : target.Transform.Position;
        Execute<IPointerClickHandler, PointerEventData>(handler, pointer, static (h, d) => h.OnPointerClick(d));
    }

    private static TData Fresh<TData>(TData data) where TData : BaseEventData
    {
        data.Reset();
        return data;
    }

    /// <summary>The nearest object from this one up with an active component handling T, or null.</summary>
    internal static GameObject? HandlerObject<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (UiObjects.FirstActive<T>(t.GameObject) is not null) return t.GameObject;
        return null;
    }

    private GameObject? ExecuteHierarchy<T, TData>(GameObject start, TData data, Action<T, TData> call) where T : class
    {
        var handler = HandlerObject<T>(start);
        if (handler is not null) Execute(handler, data, call);
        return handler;
    }

    /// <summary>Calls every active handler of T on the object; an exception is logged, not thrown.</summary>
    private void Execute<T, TData>(GameObject target, TData data, Action<T, TData> call) where T : class
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                runtime.Log.Exception(exception, $"{typeof(T).Name} of {target.Name}");
            }
        }
    }
}
