using Deadrows.Content.Lab.Physics;
using Deadrows.Title;

namespace Deadrows.Content.Title;

/// <summary>
/// The title card's shambler: the lab's hinged zombie, facing left, walking at a slow shamble without
/// ever falling, and sent back to the far edge by <see cref="TitleShamble"/> once it has left the screen.
/// A scene copies it and stands the copy on a strip (<see cref="GroundStrips.StandOn"/>).
/// </summary>
public static class ShamblerTemplate
{
    public const string Path = "Title/Shambler";

    /// <summary>Walking speed, units per second.</summary>
    public const float Speed = 0.3f;

    public static GameObject Build()
    {
        var walker = LabFigure.Create("Shambler", Vector2.Zero, WorldLayers.Default, fallAfter: -1f);
        walker.Speed = Speed;
        walker.GameObject.AddComponent<TitleShamble>();
        return walker.GameObject;
    }
}
