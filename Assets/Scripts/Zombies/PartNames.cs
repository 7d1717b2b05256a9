namespace Deadrows;

/// <summary>The body-part names the game recognises; the animation drives parts by these names.</summary>
public static class PartNames
{
    public const string Head = "HeadRb";
    public const string Chest = "ChestRb";
    public const string Calf = "CalfRb";
    public const string LeftThigh = "LeftThighRb";
    public const string RightThigh = "RightThighRb";
    public const string Chicken = "ChickenBody";

    /// <summary>Added to a dangling part's name, so the animation no longer finds it.</summary>
    public const string BrokenSuffix = "Broken";

    /// <summary>The collider of the player's kick.</summary>
    public const string KickCollider = "KickCollider";

    /// <summary>The emitter in a hit effect whose drops land on the part's strip.</summary>
    public const string BleedingEmitter = "BulletHitBodyBlooding";

    /// <summary>The child of a part that shows its blood stain.</summary>
    public const string BloodStain = "Blood";

    /// <summary>Parts a kick can strike.</summary>
    public static bool IsKickable(string name) => name is Chest or Head or LeftThigh or RightThigh;
}
