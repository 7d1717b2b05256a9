namespace Deadrows;

/// <summary>
/// Which way a character faces is the sign of its x scale: a zombie faces left, toward the player, at
/// x scale 1 and right at −1.
/// </summary>
public static class Facing
{
    /// <summary>The x scale of a character facing left.</summary>
    public const float Left = 1f;

    /// <summary>The x scale of a character facing right.</summary>
    public const float Right = -1f;

    public static bool FacesLeft(Transform character) => character.LocalScale.X >= 0f;

    /// <summary>The unit direction the character faces along x: (−1, 0) facing left, (1, 0) facing right.</summary>
    public static Vector2 Forward(Transform character) => new(FacesLeft(character) ? -1f : 1f, 0f);

    /// <summary>Turns the character left or right, keeping the size of its scale.</summary>
    public static void Face(Transform character, bool left)
    {
        var scale = character.LocalScale;
        character.LocalScale = new Vector2(MathF.Abs(scale.X) * (left ? Left : Right), scale.Y);
    }
}
