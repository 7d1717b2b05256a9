using Deadrows.Platform;

namespace Deadrows.Content.Scenes;

/// <summary>Sends a title-card walker back to the right edge once it has shambled off the left one.</summary>
public sealed class TitleShamble : Behaviour
{
    /// <summary>World x past which the walker has left the screen.</summary>
    public float leftEdge = -8.5f;

    /// <summary>World x it re-enters from.</summary>
    public float rightEdge = 8.5f;

    protected override void Update()
    {
        if (Transform.Position.X < leftEdge)
            Transform.Position = new Vector2(rightEdge, Transform.Position.Y);
    }
}
