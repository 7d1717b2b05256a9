using Deadrows.Content.Art;

namespace Deadrows.Content.World;

/// <summary>
/// The ground object and its eight strips, each on its strip's layer with its road band. Solid strips
/// are tagged "Ground" and get the collider that what stands in their row lands on.
/// </summary>
public static class StreetGround
{
    public const string Tag = "Ground";

    /// <summary>Builds the ground at a height; returns the ground object, its strips its children, strip 1 first.</summary>
    public static GameObject Create(float groundY, bool solid)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector2(0f, groundY);
        for (var i = 1; i <= GroundStrips.Count; i++)
        {
            var strip = new GameObject(GroundStrips.GroundLayerName(i)) { Layer = GroundStrips.GroundLayer(i) };
            strip.Transform.SetParent(ground.Transform, worldPositionStays: false);
            strip.Transform.LocalPosition = new Vector2(0f, GroundStrips.LocalY(i));
            if (solid)
            {
                strip.Tag = Tag;
                StripCollider.AddTo(strip);
            }
            StreetScenery.AddStripArt(strip, i);
        }
        return ground;
    }
}
