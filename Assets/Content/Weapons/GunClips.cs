namespace Deadrows.Content.Weapons;

/// <summary>
/// What a gun's reload and cocking clips move and say: the path and rest place of the reloading hand's grip,
/// where it brings the magazine, the pump or bolt that works back and forth (if any), and the sounds.
/// Positions are in the frame of the grip's parent.
/// </summary>
public sealed record GunClips(
    string LeftGripPath,
    Vector2 LeftGrip,
    Vector2 MagazineHandler,
    string? SlidePath,
    Vector2 SlideAt,
    AudioClip ReloadSound,
    AudioClip CockSound,
    bool EmptiesOnReload);
