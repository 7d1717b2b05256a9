namespace Deadrows.Platform;

/// <summary>What a clip's curve drives on the object it names.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>The object's own active flag: above 0.5 is active.</summary>
    Active,

    /// <summary>The red channel of the object's SpriteRenderer colour.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
