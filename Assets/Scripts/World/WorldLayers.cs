namespace Deadrows;

/// <summary>
/// The physics layers with a fixed meaning outside the depth rows (those are <see cref="GroundStrips"/>').
/// Names and what meets what are in the content's layer table.
/// </summary>
public static class WorldLayers
{
    /// <summary>Scenery and loose props in no depth row.</summary>
    public const int Default = 0;

    /// <summary>Decorations and effects that touch nothing.</summary>
    public const int Effects = 1;

    /// <summary>Like Default, but left out of ray casts that use the default mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Screen-space objects.</summary>
    public const int UI = 5;

    /// <summary>The root of a zombie that can move.</summary>
    public const int MovingZombie = 9;

    /// <summary>What vomit particles also hit besides their depth row.</summary>
    public const int VomitTarget = 11;

    /// <summary>The root of a zombie that cannot move.</summary>
    public const int StillZombie = 12;

    /// <summary>A lying banana peel.</summary>
    public const int Peel = 14;
}
