using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Physics queries and settings of the running game (a façade over its <see cref="PhysicsModule"/>).</summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Every layer but layer 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsModule Module => GameRuntime.Current.Module<PhysicsModule>();

    public static PhysicsLayers Layers => Module.Layers;

    /// <summary>Gravity in units per second squared.</summary>
    public static Vector2 Gravity
    {
        get => Module.Gravity;
        set => Module.Gravity = value;
    }

    /// <summary>Ray casts and overlap tests hit triggers too (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => Module.QueriesHitTriggers;
        set => Module.QueriesHitTriggers = value;
    }

    /// <summary>The nearest collider along the ray, or a hit without a collider.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = Module.Queries.Raycast(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first, each once (a ray starting inside one hits it at distance 0).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Module.Queries.Raycast(origin, direction, distance, layerMask).ToArray();

    /// <summary>Fills the buffer with the nearest hits first; returns how many it holds.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CopyInto(Module.Queries.Raycast(origin, direction, distance, layerMask), results);

    /// <summary>A collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => First(Module.Queries.OverlapPoint(point, layerMask));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => Module.Queries.OverlapPoint(point, layerMask).ToArray();

    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = AllLayers) =>
        CopyInto(Module.Queries.OverlapPoint(point, layerMask), results);

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        First(Module.Queries.OverlapCircle(center, radius, layerMask));

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers) =>
        Module.Queries.OverlapCircle(center, radius, layerMask).ToArray();

    public static int OverlapCircleNonAlloc(Vector2 center, float radius, Collider2D[] results, int layerMask = AllLayers) =>
        CopyInto(Module.Queries.OverlapCircle(center, radius, layerMask), results);

    /// <summary>A collider overlapping the box (size in units, angle in degrees), or null.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = AllLayers) =>
        First(Module.Queries.OverlapBox(center, size, angle, layerMask));

    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask = AllLayers) =>
        Module.Queries.OverlapBox(center, size, angle, layerMask).ToArray();

    public static int OverlapBoxNonAlloc(Vector2 center, Vector2 size, float angle, Collider2D[] results, int layerMask = AllLayers) =>
        CopyInto(Module.Queries.OverlapBox(center, size, angle, layerMask), results);

    /// <summary>Makes the two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Module.Layers.SetCollision(layerA, layerB, !ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !Module.Layers.Collides(layerA, layerB);

    private static Collider2D? First(List<Collider2D> colliders) => colliders.Count > 0 ? colliders[0] : null;

    private static int CopyInto<T>(List<T> source, T[] results)
    {
        var count = Math.Min(source.Count, results.Length);
        source.CopyTo(0, results, 0, count);
        return count;
    }
}
