namespace Deadrows.Content.Zombies;

/// <summary>One hinged part of a rig: its name, its parent part, its joint in units from the parent's joint, its draw order, its collider and hinge limits, its mass and its damage numbers.</summary>
public sealed record RigPart(
    string Name,
    string? Parent,
    Vector2 Joint,
    int Order,
    bool Far,
    Vector2 ColliderSize,
    Vector2 ColliderOffset,
    float MinAngle,
    float MaxAngle,
    float Mass,
    PartNumbers Numbers);
