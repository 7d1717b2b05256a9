using Deadrows.Content.Zombies;

namespace Deadrows.Content.Lab.Physics;

/// <summary>One hinged part of the lab figure: its art, its joint on the parent, its draw order and its collider.</summary>
internal sealed record LabPart(
    string Name,
    string? Parent,
    Sprite Sprite,
    Vector2 Joint,
    int Order,
    bool Far,
    Vector2 ColliderSize,
    Vector2 ColliderOffset,
    float MinAngle,
    float MaxAngle,
    float Mass)
{
    private static readonly ZombieSprites Look = ZombieBodyArt.For(ZombieOutfits.Walker);

    /// <summary>The walker zombie: far limbs behind the body, near limbs in front; joints in units relative to the parent's joint.</summary>
    public static readonly LabPart[] Zombie =
    [
        new("Hips", null, Look.Hips, new(0f, 0.9f), 7, false, new(0.32f, 0.2f), Vector2.Zero, 0f, 0f, 3.0f),
        new("Chest", "Hips", Look.Chest, new(0.01f, 0.05f), 8, false, new(0.34f, 0.5f), new(0f, 0.27f), -25f, 35f, 4.0f),
        new("Head", "Chest", Look.Head, new(-0.02f, 0.5f), 9, false, new(0.3f, 0.34f), new(-0.01f, 0.15f), -30f, 30f, 1.6f),
        new("ArmFar", "Chest", Look.UpperArm, new(-0.03f, 0.42f), 3, true, new(0.1f, 0.3f), new(0f, -0.15f), -150f, 40f, 0.7f),
        new("ForearmFar", "ArmFar", Look.Forearm, new(0f, -0.31f), 4, true, new(0.09f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.6f),
        new("ArmNear", "Chest", Look.UpperArm, new(0.03f, 0.41f), 10, false, new(0.1f, 0.3f), new(0f, -0.15f), -150f, 40f, 0.7f),
        new("ForearmNear", "ArmNear", Look.Forearm, new(0f, -0.31f), 11, false, new(0.09f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.6f),
        new("ThighFar", "Hips", Look.Thigh, new(0.05f, -0.03f), 1, true, new(0.13f, 0.38f), new(0f, -0.2f), -90f, 40f, 1.4f),
        new("ShinFar", "ThighFar", Look.Shin, new(0f, -0.39f), 2, true, new(0.11f, 0.44f), new(0f, -0.23f), -5f, 120f, 1.0f),
        new("ThighNear", "Hips", Look.Thigh, new(-0.05f, -0.03f), 5, false, new(0.13f, 0.38f), new(0f, -0.2f), -90f, 40f, 1.4f),
        new("ShinNear", "ThighNear", Look.Shin, new(0f, -0.39f), 6, false, new(0.11f, 0.44f), new(0f, -0.23f), -5f, 120f, 1.0f),
    ];
}
