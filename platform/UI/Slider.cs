using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the track and by the
/// arrow keys while selected (a whole step with whole numbers, a tenth of the range otherwise). With
/// <see cref="WholeNumbers"/> every value is rounded to the nearest whole number (halves away from
/// zero). Changing the range keeps the value inside it. The fill and the handle follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler, IMoveHandler
{
    [TemplateField] private float minValue;
    [TemplateField] private float maxValue = 1f;
    [TemplateField] private bool wholeNumbers;
    [TemplateField] private float value;
    [TemplateField] private RectTransform? fillRect;
    [TemplateField] private RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public GameEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    [field: TemplateField] public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Clamped to the range (and rounded with whole numbers); raises the change event when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>0..1 along the range.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = minValue + (maxValue - minValue) * Mathf.Clamp01(value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    /// <summary>The value a raw number becomes on this slider.</summary>
    public float Constrain(float raw)
    {
        if (!float.IsFinite(raw)) raw = minValue;
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = Math.Clamp(raw, low, high);
        return wholeNumbers ? Math.Clamp(MathF.Round(clamped, MidpointRounding.AwayFromZero), MathF.Ceiling(low), MathF.Floor(high)) : clamped;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnMove(AxisEventData eventData)
    {
        if (!IsInteractable()) return;
        var step = wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        var sign = (Direction, eventData.MoveDir) switch
        {
            (SliderDirection.LeftToRight, MoveDirection.Right) or (SliderDirection.BottomToTop, MoveDirection.Up) => 1f,
            (SliderDirection.LeftToRight, MoveDirection.Left) or (SliderDirection.BottomToTop, MoveDirection.Down) => -1f,
            _ => 0f,
        };
        if (sign == 0f) return;
        var moved = Constrain(value + sign * step);
        // At its end the move passes on, so the focus can leave the slider that way.
        if (moved == value) return;
        Value = moved;
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? UiObjects.EnsureRect(GameObject);
        var local = track.InverseTransformPoint(screenPoint);
        var rect = track.Rect;
        var fraction = Direction == SliderDirection.LeftToRight
            ? Mathf.InverseLerp(rect.XMin, rect.XMax, local.X)
            : Mathf.InverseLerp(rect.YMin, rect.YMax, local.Y);
        NormalizedValue = fraction;
    }

    private void Set(float raw, bool notify)
    {
        var constrained = Constrain(raw);
        var changed = constrained != value;
        value = constrained;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        var axis = Direction == SliderDirection.LeftToRight ? 0 : 1;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = axis == 0 ? new Vector2(fraction, 1f) : new Vector2(1f, fraction);
        }
        if (handleRect is not null)
        {
            var anchor = axis == 0 ? new Vector2(fraction, 0f) : new Vector2(0f, fraction);
            var other = axis == 0 ? new Vector2(fraction, 1f) : new Vector2(1f, fraction);
            handleRect.AnchorMin = anchor;
            handleRect.AnchorMax = other;
        }
    }
}
