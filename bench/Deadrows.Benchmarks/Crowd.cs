using System.Numerics;

namespace Deadrows.Benchmarks;

/// <summary>
/// A crowd of walking figures spread over the 8 depth rows above their ground strips, as one of the
/// two worlds builds it. <see cref="Step"/> is what is timed: one physics step after the pose is set.
/// </summary>
internal abstract class Crowd
{
    public const int Rows = 8;
    public const float StripSpacing = 2.5f / 9f;
    public const float StripWidth = 600f;
    public const float StripHeight = 0.1f;
    public const float Dt = 0.02f;

    private int steps;

    public abstract string Name { get; }

    /// <summary>Poses every figure for the next step (untimed: the game's animation, not physics).</summary>
    public void Animate() => Animate(++steps * Dt);

    /// <summary>One physics step: bodies follow the pose, the world steps, events are found.</summary>
    public abstract void Step();

    protected abstract void Animate(float t);

    public static Vector2 Feet(int figure) => new(-20f + figure / Rows * 3.1f + Row(figure) * 0.2f, StripY(Row(figure)) + 0.05f);

    public static int Row(int figure) => figure % Rows + 1;

    public static float StripY(int row) => -StripSpacing * row;

    public static float Phase(int figure) => figure * 0.37f;

    /// <summary>Strip i is on layer 15 + i and meets only row i (layer 23 + i); a row meets itself.</summary>
    public static int StripLayer(int row) => 15 + row;

    public static int RowLayer(int row) => 23 + row;
}
