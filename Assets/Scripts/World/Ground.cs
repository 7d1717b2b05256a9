namespace Deadrows;

/// <summary>
/// Builds the eight ground strips under its object when the scene is made and publishes the depth-row
/// arithmetic the rest of the game reads (taken from <see cref="GroundStrips"/>).
/// </summary>
public sealed class Ground : Behaviour
{
    public const int groundTotal = GroundStrips.Count;
    public static readonly int shootableLayerMask = GroundStrips.ShootableLayerMask;

    /// <summary>The strips of the current scene, strip 1 first (kept per game runtime).</summary>
    public static List<GameObject> groundColliders => GameRuntime.Current.Module<SceneStrips>().strips;

    /// <summary>
    /// A height brought within the street, from the nearest strip to the farthest; as it is when the scene has no strips.
    /// What a zombie walks toward is kept there, so a lure that falls off the street never leads it out of reach.
    /// </summary>
    public static float ClampToStreet(float y) => StripsY() is { } groundY ? StreetBounds.ClampDepth(y, groundY) : y;

    /// <summary>The height of the ground object the scene's strips lie below, or none without strips.</summary>
    public static float? StripsY()
    {
        var strips = groundColliders;
        return strips.Count > 0 && IsAlive(strips[0]) ? strips[0].Transform.Position.Y - GroundStrips.LocalY(1) : null;
    }

    /// <summary>The strip copied eight times: an object with a collider, and possibly children.</summary>
    public GameObject? stripTemplate;

    protected override void Awake()
    {
        groundColliders.Clear();
        if (stripTemplate is null) return;
        var origin = Transform.Position;
        for (var strip = 1; strip <= groundTotal; strip++)
        {
            var copy = Instantiate(stripTemplate, origin + new Vector2(0f, GroundStrips.LocalY(strip)), 0f, Transform);
            var layer = GroundStrips.GroundLayer(strip);
            copy.Layer = layer;
            foreach (var child in copy.Transform.Children) child.GameObject.Layer = layer;
            groundColliders.Add(copy);
        }
    }
}
