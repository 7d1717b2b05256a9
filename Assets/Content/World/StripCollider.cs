using Deadrows.Content.Art;

namespace Deadrows.Content.World;

/// <summary>
/// The solid band of a ground strip: its top face on the strip's line, as wide as the street, and deep.
/// The strips are not swept against fast bodies (that sweep made garbage for every body lying on a strip,
/// every step); the depth is what keeps a body from passing through instead. A body moves at most
/// <see cref="MaxTravelPerStep"/> a step, so a band twice as deep always has the body's nearer face on top.
/// </summary>
public static class StripCollider
{
    /// <summary>The physics library's cap on how far a body moves in one step.</summary>
    public const float MaxTravelPerStep = 2f;

    /// <summary>How far the band reaches below the strip's line.</summary>
    public const float Depth = 2f * MaxTravelPerStep + 0.5f;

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
