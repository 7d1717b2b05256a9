namespace Deadrows;

/// <summary>
/// Copies of a gun's short-lived effects (flashes, tracers, cases, flames), kept and reused so that a
/// machine gun firing for minutes makes no new objects once its first copies exist. Copies of one template
/// all live equally long, so the oldest is always the first to have served; it is reused when it has
/// served its time, or when the template already has the cap of copies out.
/// </summary>
public static class EffectPool
{
    private static bool Served(GameObject copy) => copy.GetComponent<PooledLife>() is { } life ? life.Served : !copy.ActiveSelf;


    /// <summary>An active copy of the template at a place and rotation (degrees), started afresh, on the template's layer or the one given.</summary>
    public static GameObject Take(GameObject template, Vector2 position, float rotation, int cap, int layer = -1)
    {
        if (layer < 0) layer = template.Layer;
        var copies = PooledCopies.Of(PooledCopies.Current.effects, template);
        while (copies.Count > 0 && !EngineObject.IsAlive(copies.Peek())) copies.Dequeue();
        if (copies.Count > 0 && (Served(copies.Peek()) || copies.Count >= cap))
        {
            var oldest = copies.Dequeue();
            var life = oldest.GetComponent<PooledLife>();
            var inPlace = oldest.ActiveSelf && life is { staysActive: true };
            if (!inPlace) oldest.SetActive(false);
            oldest.Transform.SetParent(null, worldPositionStays: false);
            oldest.Transform.Position = position;
            oldest.Transform.Rotation = rotation;
            oldest.Transform.LocalScale = template.Transform.LocalScale;
            oldest.Layer = layer;
            if (inPlace) life!.Restart();
            else oldest.SetActive(true);
            copies.Enqueue(oldest);
            return oldest;
        }
        var copy = EngineObject.Instantiate(template, position, rotation);
        copy.Layer = layer;
        copy.SetActive(true);
        copies.Enqueue(copy);
        return copy;
    }
}
