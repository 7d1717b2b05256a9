namespace Deadrows.Content.Suits;

/// <summary>The drawn parts of one suit's figure.</summary>
public sealed record SuitSprites(Sprite Head, Sprite Torso, Sprite UpperArm, Sprite Forearm, Sprite Hand, Sprite Leg);
