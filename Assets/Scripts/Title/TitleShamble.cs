using Deadrows.Platform;

namespace Deadrows.Title;

/// <summary>Sends a title-card walker back to the edge it came from once it has shambled off the other one.</summary>
public sealed class TitleShamble : Behaviour
{
    /// <summary>World x past which the walker has left the screen on the left.</summary>
    public float leftEdge = -8.5f;

    /// <summary>World x past which the walker has left the screen on the right.</summary>
    public float rightEdge = 8.5f;

    protected override void Update()
    {
        var position = Transform.Position;
        if (Facing.FacesLeft(Transform) && position.X < leftEdge)
            Transform.Position = new Vector2(rightEdge, position.Y);
        else if (!Facing.FacesLeft(Transform) && position.X > rightEdge)
            Transform.Position = new Vector2(leftEdge, position.Y);
    }
}
