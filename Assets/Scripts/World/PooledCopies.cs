namespace Deadrows;

/// <summary>
/// What the game's two pools keep, one set per game runtime so each test starts empty: each maps a
/// template to its copies, oldest first. <see cref="SwapPool"/> holds the stains, <see cref="EffectPool"/>
/// the guns' and the bodies' short-lived effects.
/// </summary>
public sealed class PooledCopies : EngineModule
{
    public readonly Dictionary<GameObject, Queue<GameObject>> swapped = new();
    public readonly Dictionary<GameObject, Queue<GameObject>> effects = new();

    public static PooledCopies Current => GameRuntime.Current.Module<PooledCopies>();

    /// <summary>A template's copies in one of the pools, oldest first; an empty line the first time.</summary>
    public static Queue<GameObject> Of(Dictionary<GameObject, Queue<GameObject>> pool, GameObject template)
    {
        if (!pool.TryGetValue(template, out var copies)) pool[template] = copies = new Queue<GameObject>();
        return copies;
    }
}
