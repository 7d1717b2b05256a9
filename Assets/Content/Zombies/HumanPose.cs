/*
 * Holds the key poses of the human clips and blends between them. HumanAnimations takes a fixed
 * pose, alters some joints using with, or mixes two through Lerp, and writes the result into
 * curves. Angles are relative to the parent joint.
 */
namespace Deadrows.Content.Zombies;

/// <summary>A human zombie's pose at one moment: the chest's place and lean, and each joint's angle in degrees.</summary>
internal readonly record struct HumanPose(
    float ChestY,
    float Chest,
    float Head,
    float Hips,
    float ArmNear,
    float ForearmNear,
    float ArmFar,
    float ForearmFar,
    float ThighNear,
    float CalfNear,
    float ThighFar,
    float CalfFar)
{
    /// <summary>The chest's height when standing.</summary>
    public const float StandingHeight = 0.95f;

    /// <summary>
    /// Values follow the order of the record's parameters. Chest and hips cancel here, 8 and -8, so
    /// the legs stand straight under a leaning body.
    /// </summary>
    public static readonly HumanPose Stand = new(StandingHeight, 8f, 5f, -8f, -75f, -15f, -68f, -10f, 0f, 8f, 0f, 8f);
    public static readonly HumanPose LieFront = new(0.2f, 86f, -55f, -10f, -160f, -20f, -150f, -10f, 8f, 15f, -4f, 10f);
    public static readonly HumanPose LieBack = new(0.2f, -84f, 25f, 8f, 30f, -20f, 45f, -30f, -20f, 30f, -5f, 12f);
    public static readonly HumanPose Kneel = new(0.55f, 18f, 12f, -18f, -40f, -20f, -30f, -15f, -82f, 105f, -70f, 95f);
    public static readonly HumanPose StaggerBack = new(StandingHeight, -16f, 18f, 16f, -20f, -40f, 15f, -50f, 12f, 8f, -14f, 18f);

    /// <summary>
    /// t is not clamped, and angles are mixed as plain numbers without taking the shorter way
    /// round: 170 to -170 would pass through 0.
    /// </summary>
    public static HumanPose Lerp(HumanPose a, HumanPose b, float t) => new(
        Mix(a.ChestY, b.ChestY, t), Mix(a.Chest, b.Chest, t), Mix(a.Head, b.Head, t), Mix(a.Hips, b.Hips, t),
        Mix(a.ArmNear, b.ArmNear, t), Mix(a.ForearmNear, b.ForearmNear, t), Mix(a.ArmFar, b.ArmFar, t), Mix(a.ForearmFar, b.ForearmFar, t),
        Mix(a.ThighNear, b.ThighNear, t), Mix(a.CalfNear, b.CalfNear, t), Mix(a.ThighFar, b.ThighFar, t), Mix(a.CalfFar, b.CalfFar, t));

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
