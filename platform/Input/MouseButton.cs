namespace Deadrows.Platform;

/// <summary>Mouse buttons; the numbers are those <see cref="Input.GetMouseButton(int)"/> takes.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
