namespace Deadrows.Content.Art;

/// <summary>
/// The street at dusk as scene objects: sky, sun, clouds, skyline, sidewalk, verge and road decals
/// around a ground object at groundY, and road bands for the ground strips. Any scene on the street
/// (the lab, the day battle, a title card) builds its scenery with this.
/// </summary>
public static class StreetScenery
{
    /// <summary>The scenery reaches this far left and right of x 0.</summary>
    public const float HalfWidth = StreetBounds.HalfLength;

    /// <summary>How far past the street's ends the skyline goes: more than half the widest screen the camera shows.</summary>
    private const float SkylineReach = 12f;

    /// <summary>The camera that frames the street with the eight strips in the lower half.</summary>
    public static Camera CreateCamera(float groundY)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector2(0f, groundY + 0.75f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 3.7f;
        camera.BackgroundColor = Palette.SkyTop;
        return camera;
    }

    /// <summary>The backdrop around the ground's strips below groundY.</summary>
    public static void Create(float groundY)
    {
        const float stripSpacing = GroundStrips.Spacing;
        const int strips = GroundStrips.Count;
        var backdrop = new GameObject("Backdrop");
        // The sky starts behind the skyline: the street covers everything lower.
        Place(backdrop, "Sky", BackdropArt.Sky, new(0f, groundY + 0.3f), new(HalfWidth * 2f * 100f / 4f, 0.85f), SortingLayerNames.Background, 0);
        Place(backdrop, "Sun", BackdropArt.Sun, new(3.6f, groundY + 1.5f), Vector2.One, SortingLayerNames.Background, 1);
        Place(backdrop, "Cloud", BackdropArt.Cloud, new(-4.5f, groundY + 3.3f), new(1.6f, 1.1f), SortingLayerNames.Background, 2);
        Place(backdrop, "Cloud", BackdropArt.Cloud, new(2.2f, groundY + 2.55f), new(-1.2f, 0.9f), SortingLayerNames.Background, 2);
        Place(backdrop, "Cloud", BackdropArt.Cloud, new(6.8f, groundY + 3.6f), new(1.3f, 1f), SortingLayerNames.Background, 2);
        Skyline(backdrop, "SkylineFar", BackdropArt.SkylineFar, -9f, groundY + 0.45f, new(1.15f, 1.25f), 0);
        Skyline(backdrop, "SkylineNear", BackdropArt.SkylineNear, -12f, groundY + 0.4f, new(1.3f, 1.3f), 1);
        Place(backdrop, "Sidewalk", BackdropArt.Sidewalk, new(0f, groundY - stripSpacing * 0.5f), new(HalfWidth * 2f / 0.64f, 1f), SortingLayerNames.Ground, 0);
        var bottom = groundY - stripSpacing * (strips + 0.5f);
        Place(backdrop, "Verge", BackdropArt.Verge, new(0f, bottom + 0.02f), new(HalfWidth * 2f / 0.64f, 1.6f), SortingLayerNames.Ground, 20);
        var laneY = groundY - stripSpacing * (strips / 2 + 0.5f);
        for (var x = -HalfWidth; x < HalfWidth; x += 2.2f)
            Place(backdrop, "LaneDash", BackdropArt.LaneDash, new(x, laneY), Vector2.One, SortingLayerNames.Ground, 15);
        Place(backdrop, "Crack", BackdropArt.Crack, new(-3.4f, groundY - stripSpacing * 2.2f), Vector2.One, SortingLayerNames.Ground, 15);
        Place(backdrop, "Crack", BackdropArt.Crack, new(4.8f, groundY - stripSpacing * 6.7f), new(-1.3f, 1f), SortingLayerNames.Ground, 15);
        Place(backdrop, "Manhole", BackdropArt.Manhole, new(1.9f, groundY - stripSpacing * 5.5f), Vector2.One, SortingLayerNames.Ground, 15);
    }

    /// <summary>A road band for one ground strip, centred on the strip's line; alternate strips are a shade darker.</summary>
    public static void AddStripArt(GameObject strip, int index)
    {
        var road = new GameObject("Road") { Layer = strip.Layer };
        road.Transform.SetParent(strip.Transform, worldPositionStays: false);
        var renderer = road.AddComponent<SpriteRenderer>();
        renderer.Sprite = BackdropArt.RoadStrip;
        renderer.SortingLayerName = SortingLayerNames.Ground;
        renderer.SortingOrder = 1;
        renderer.Color = index % 2 == 0 ? Color.White : new Color(0.93f, 0.93f, 0.95f);
        road.Transform.LocalScale = new Vector2(HalfWidth * 2f / 0.64f, 1f);
    }

    /// <summary>
    /// A skyline repeated side by side from one tile at x, out past both ends of the street by more than a
    /// screen's width, so no camera on the street ever sees bare sky beside it.
    /// </summary>
    private static void Skyline(GameObject parent, string name, Sprite sprite, float x, float y, Vector2 scale, int order)
    {
        var tile = sprite.Size.X * scale.X;
        var first = x - MathF.Ceiling((x + HalfWidth + SkylineReach) / tile) * tile;
        var index = 0;
        for (var at = first; at < HalfWidth + SkylineReach; at += tile, index++)
            Place(parent, index == 0 ? name : name + (index + 1), sprite, new(at, y), scale, SortingLayerNames.Far, order);
    }

    private static void Place(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 scale, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }
}
