namespace Deadrows;

/// <summary>The tags the game's objects are known by.</summary>
public static class Tags
{
    /// <summary>Zombie root objects.</summary>
    public const string Zombie = "Zombie";

    /// <summary>Every body-part collider: what shots look for.</summary>
    public const string Body = "Body";

    /// <summary>The player and player-side objects such as placed tools.</summary>
    public const string Player = "Player";

    /// <summary>Ground strips, and frozen dead bodies.</summary>
    public const string Ground = "Ground";

    /// <summary>The player's pets.</summary>
    public const string Pet = "Pet";

    /// <summary>The day-one story's bus driver.</summary>
    public const string Driver = "Driver";
}
