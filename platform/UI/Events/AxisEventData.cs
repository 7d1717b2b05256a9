namespace Deadrows.Platform;

/// <summary>A move event: which arrow key.</summary>
public sealed class AxisEventData : BaseEventData
{
    internal AxisEventData(EventSystem eventSystem) : base(eventSystem) { }

    public MoveDirection MoveDir { get; internal set; }
}
