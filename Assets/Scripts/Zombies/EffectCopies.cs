namespace Deadrows;

/// <summary>
/// Places the bodies' particle effects (splashes, bursts, bite spray): their drops land on the ground strip
/// of the row they came from. A template with a <see cref="PooledLife"/> is pooled: its copies switch off
/// once their last drop is gone and are started afresh for the next hit, so a minigun's hits make no new
/// objects; a copy of any other template removes itself at the end.
/// </summary>
public static class EffectCopies
{
    /// <summary>Most copies of one pooled effect at once; past it the oldest is started again in the new place.</summary>
    public const int MostCopies = 200;

    // One buffer per thread: separate game runtimes (tests run them side by side) place effects at once.
    [ThreadStatic]
    private static List<ParticleSystem>? emitters;

    private static List<ParticleSystem> Emitters => emitters ??= new();

    /// <summary>
    /// Puts a copy of the effect at a point, started from its beginning; its emitters (only the one of that
    /// name, when a name is given) collide with the ground strip of a standing layer.
    /// </summary>
    public static GameObject Place(GameObject template, Vector2 at, float rotation, int standingLayer, string? emitterName = null)
    {
        var pooled = template.GetComponent<PooledLife>() is not null;
        var copy = pooled ? EffectPool.Take(template, at, rotation, MostCopies) : EngineObject.Instantiate(template, at, rotation);
        copy.GetComponentsInChildren(Emitters, includeInactive: true);
        foreach (var emitter in Emitters)
        {
            if (emitterName is null || emitter.Name == emitterName) emitter.CollidesWith = StripMask(standingLayer);
            if (pooled && emitter.PlayOnAwake) Restart(emitter);
        }
        Emitters.Clear();
        if (!pooled) EngineObject.Destroy(copy, Longest(copy));
        return copy;
    }

    /// <summary>Seconds until the last particle of the effect is gone (at least 0.1).</summary>
    public static float Longest(GameObject effect)
    {
        effect.GetComponentsInChildren(Emitters, includeInactive: true);
        var longest = 0.1f;
        foreach (var emitter in Emitters) longest = MathF.Max(longest, emitter.StartDelay + emitter.Duration + emitter.StartLifetime.Max);
        Emitters.Clear();
        return longest;
    }

    /// <summary>The ground strip under a standing layer, as a mask; nothing for a layer outside the rows.</summary>
    public static int StripMask(int standingLayer) =>
        GroundStrips.StripOfLayer(standingLayer) is var strip and > 0 ? LayerMask.Of(GroundStrips.GroundLayer(strip)) : 0;

    private static void Restart(ParticleSystem emitter)
    {
        emitter.Stop(clear: true);
        emitter.Play();
    }
}
