namespace Deadrows.Content.Animals;

/// <summary>Where a four-legged animal's parts sit on its body, facing right, in world units from its feet.</summary>
public sealed record QuadrupedShape(
    string Name,
    Sprite Torso,
    Sprite Head,
    Sprite Leg,
    Sprite Tail,
    float StandHeight,
    Vector2 HeadJoint,
    Vector2 TailJoint,
    float FrontLegX,
    float HindLegX,
    float LegY);
