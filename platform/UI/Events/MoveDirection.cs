namespace Deadrows.Platform;

/// <summary>The arrow key of a move event.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
