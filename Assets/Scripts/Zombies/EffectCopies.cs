namespace Deadrows;

/// <summary>
/// Places copies of the bodies' particle effects (splashes, bursts, bite spray): their drops land on the
/// ground strip of the row they came from, and the copy removes itself once its last drop is gone.
/// </summary>
public static class EffectCopies
{
    private static readonly List<ParticleSystem> Emitters = new();

    /// <summary>
    /// Copies the effect at a point; its emitters (only the one of that name, when a name is given)
    /// collide with the ground strip of a standing layer. With a life, the copy goes after it instead.
    /// </summary>
    public static GameObject Place(GameObject template, Vector2 at, float rotation, int standingLayer, string? emitterName = null, float life = 0f)
    {
        var copy = EngineObject.Instantiate(template, at, rotation);
        copy.GetComponentsInChildren(Emitters, includeInactive: true);
        var longest = 0f;
        foreach (var emitter in Emitters)
        {
            if (emitterName is null || emitter.Name == emitterName) emitter.CollidesWith = StripMask(standingLayer);
            longest = MathF.Max(longest, emitter.StartDelay + emitter.Duration + emitter.StartLifetime.Max);
        }
        Emitters.Clear();
        EngineObject.Destroy(copy, life > 0f ? life : MathF.Max(longest, 0.1f));
        return copy;
    }

    /// <summary>The ground strip under a standing layer, as a mask; nothing for a layer outside the rows.</summary>
    public static int StripMask(int standingLayer) =>
        GroundStrips.StripOfLayer(standingLayer) is var strip and > 0 ? LayerMask.Of(GroundStrips.GroundLayer(strip)) : 0;
}
