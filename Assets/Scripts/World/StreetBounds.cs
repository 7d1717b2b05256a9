namespace Deadrows;

/// <summary>
/// The street everything of the day keeps to: its length about the ground object and the depth of its
/// eight strips below it. The survivor, the zombies, the pets and whatever is thrown or dropped stay in
/// it, so nothing walks, rolls or falls out of the camera's reach.
/// </summary>
public static class StreetBounds
{
    /// <summary>Half the street's length: the road runs from −20 to 20 about the ground object.</summary>
    public const float HalfLength = 20f;

    /// <summary>How far short of the street's ends the survivor and the pets stop.</summary>
    public const float EndMargin = 1f;

    public const float Left = -HalfLength;
    public const float Right = HalfLength;

    /// <summary>The height of the ground object the scene's strips lie below (0 where there are none).</summary>
    public static float GroundY => Ground.StripsY() ?? 0f;

    /// <summary>The line of strip 1, the farthest row.</summary>
    public static float Top(float groundY) => groundY + GroundStrips.LocalY(1);

    /// <summary>The line of the last strip, the nearest row.</summary>
    public static float Bottom(float groundY) => groundY + GroundStrips.LocalY(GroundStrips.Count);

    /// <summary>A height kept between the first and the last strip's line.</summary>
    public static float ClampDepth(float y, float groundY) => Math.Clamp(y, Bottom(groundY), Top(groundY));

    /// <summary>An x kept on the street, an inset short of either end.</summary>
    public static float ClampLength(float x, float inset = 0f) => Math.Clamp(x, Left + inset, Right - inset);

    /// <summary>A point kept on the street's strips.</summary>
    public static Vector2 Clamp(Vector2 point, float groundY, float inset = 0f) =>
        new(ClampLength(point.X, inset), ClampDepth(point.Y, groundY));

    public static bool Contains(Vector2 point, float groundY, float inset = 0f) => Clamp(point, groundY, inset) == point;
}
