using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The steps the window's devices report in: the pointer in sixteenths of a virtual pixel, the sticks in
/// 1/1024 of their travel, frame times in 1/8192 s. Far finer than anyone can see or feel, and it lets a
/// recording store a moving pointer or a jittery frame time as a small whole-number step.
/// </summary>
public static class InputPrecision
{
    public const float PointerSteps = 16f;
    public const float StickSteps = 1024f;
    public const double SecondSteps = 8192.0;

    public static Vector2 Pointer(Vector2 point) => Round(point, PointerSteps);

    public static Vector2 Stick(Vector2 stick) => Round(stick, StickSteps);

    public static double FrameSeconds(double seconds) => Math.Round(seconds * SecondSteps) / SecondSteps;

    private static Vector2 Round(Vector2 value, float steps) => new(MathF.Round(value.X * steps) / steps, MathF.Round(value.Y * steps) / steps);
}
