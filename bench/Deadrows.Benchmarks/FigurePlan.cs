using System.Numerics;

namespace Deadrows.Benchmarks;

/// <summary>
/// The walking figure both worlds build: 11 parts, each hinged to its parent part (the pelvis hangs
/// from the root), and the swing of the limbs in a walk cycle. Angles in degrees, lengths in units.
/// </summary>
internal static class FigurePlan
{
    public const float WalkSpeed = 0.5f;
    public const float StepRate = 5f;
    public const float HingeLimit = 60f;

    /// <summary>Parts in hierarchy order: a part's parent always comes before it (-1: the root).</summary>
    public static readonly Part[] Parts = BuildParts();

    public static float SwingDegrees(Part part, float t, float phase) =>
        part.Swing == 0f ? 0f : part.Swing * MathF.Sin(t * StepRate + phase + part.SwingOffset);

    public static Vector2 RootAt(Vector2 start, float t) => start + new Vector2(-WalkSpeed * t, 0f);

    private static Part[] BuildParts()
    {
        var parts = new List<Part>
        {
            new("Pelvis", -1, new(0f, 0.95f), new(0.3f, 0.15f), Vector2.Zero, 0f, 0f),
            new("Torso", 0, new(0f, 0.35f), new(0.35f, 0.55f), new(0f, -0.25f), 0f, 0f),
            new("Head", 1, new(0f, 0.45f), new(0.3f, 0.3f), new(0f, -0.15f), 0f, 0f),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var front = side > 0;
            parts.Add(new("UpperArm", 1, new(0.05f * side, 0.05f), new(0.1f, 0.35f), new(0f, 0.15f), 35f, front ? 0f : MathF.PI));
            parts.Add(new("LowerArm", parts.Count - 1, new(0f, -0.33f), new(0.09f, 0.33f), new(0f, 0.15f), 0f, 0f));
            parts.Add(new("Thigh", 0, new(0.05f * side, -0.25f), new(0.12f, 0.42f), new(0f, 0.2f), 30f, front ? MathF.PI : 0f));
            parts.Add(new("Calf", parts.Count - 1, new(0f, -0.42f), new(0.1f, 0.4f), new(0f, 0.2f), 15f, front ? MathF.PI : 0f));
        }
        return parts.ToArray();
    }

    /// <param name="Anchor">The hinge pin in the part's own space (none for the pelvis).</param>
    /// <param name="Swing">Amplitude of the walk-cycle swing; 0 for parts that hold still.</param>
    public sealed record Part(string Name, int Parent, Vector2 LocalPosition, Vector2 Size, Vector2 Anchor, float Swing, float SwingOffset);
}
