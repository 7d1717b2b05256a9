namespace Deadrows.Content.Weapons;

/// <summary>
/// One gun's drawing and the points the template hangs on it, in pixels of <see cref="Body"/> from its
/// bottom left: the grip (the hand, and the picture's pivot), the muzzle, the magazine's seat, the other
/// hand's grip, the ejection port and, for a pump or bolt, where its moving part sits.
/// </summary>
public sealed record GunPicture(
    Sprite Body,
    Sprite Magazine,
    Vector2 Grip,
    Vector2 Muzzle,
    Vector2 MagazineSeat,
    Vector2 LeftGrip,
    Vector2 EjectPort,
    Sprite? Slide = null,
    Vector2 SlideAt = default)
{
    /// <summary>A point of the picture in world units from the grip.</summary>
    public Vector2 FromGrip(Vector2 pixels) => (pixels - Grip) / 100f;
}
