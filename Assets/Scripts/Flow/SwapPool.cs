namespace Deadrows;

/// <summary>
/// Copies of effect templates, at most <see cref="quota"/> per template: past the quota the oldest copy
/// is moved to the new place instead of a new one being made. The lists belong to the running game.
/// </summary>
public static class SwapPool
{
    public static readonly int quota = 400;

    /// <summary>Each template's copies, oldest first.</summary>
    public static Dictionary<GameObject, Queue<GameObject>> pool => PooledCopies.Current.swapped;

    /// <summary>The only way to place a pooled object: a new unrotated copy, or the oldest one moved here.</summary>
    public static GameObject Add(GameObject gameObject, Vector2 position)
    {
        var copies = PooledCopies.Of(pool, gameObject);
        if (copies.Count >= quota)
        {
            var oldest = copies.Dequeue();
            // A copy that went with its scene cannot be moved; a new one takes its place.
            if (EngineObject.IsAlive(oldest))
            {
                oldest.Transform.Position = position;
                copies.Enqueue(oldest);
                return oldest;
            }
        }
        var copy = EngineObject.Instantiate(gameObject, position, 0f);
        copies.Enqueue(copy);
        return copy;
    }

    /// <summary>Forgets every pooled copy; the copies stay where they are until their scene ends.</summary>
    public static void Clear() => pool.Clear();
}
