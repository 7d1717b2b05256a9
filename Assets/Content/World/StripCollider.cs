using Deadrows.Content.Art;

namespace Deadrows.Content.World;

/// <summary>
/// The solid band of a ground strip: its top face on the strip's line, as wide as the street. It stays
/// thinner than the gap between strips, since what stands in a row finds its row by touching the band.
/// The bands are not swept against bodies (that sweep made garbage for every body lying on a strip, every
/// step): a body moving less than half the band's depth in a step always lands on top. The street's fastest
/// fall, a body thrown by the heaviest blast, stays under that; faster things (gun cases, arrows) are bullets.
/// </summary>
public static class StripCollider
{
    /// <summary>How far the band reaches below the strip's line.</summary>
    public const float Depth = 0.2f;

    /// <summary>Gives a strip's object its band.</summary>
    public static BoxCollider2D AddTo(GameObject strip)
    {
        var collider = strip.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(StreetScenery.HalfWidth * 2f, Depth);
        collider.Offset = new Vector2(0f, -Depth / 2f);
        collider.SweptAgainst = false;
        return collider;
    }
}
