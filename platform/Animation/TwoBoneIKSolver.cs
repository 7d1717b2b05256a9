namespace Deadrows.Platform;

/// <summary>
/// Bends two-bone chains (arms, legs) toward their targets each frame in LateUpdate, after the animation
/// has written the pose, with a weight: 0 leaves the animated pose, 1 reaches the target.
/// </summary>
public sealed class TwoBoneIKSolver : Behaviour
{
    public List<TwoBoneIKChain> chains = new();

    /// <summary>The weight of every chain, 0..1.</summary>
    public float weight = 1f;

    protected override void LateUpdate() => Solve();

    /// <summary>Applies every chain now.</summary>
    public void Solve()
    {
        for (var i = 0; i < chains.Count; i++)
        {
            var chain = chains[i];
            if (chain.upper is null || chain.lower is null || chain.end is null || chain.target is null) continue;
            if (chain.upper.IsDestroyed || chain.lower.IsDestroyed || chain.end.IsDestroyed || chain.target.IsDestroyed) continue;
            TwoBoneIK.Apply(chain.upper, chain.lower, chain.end, chain.target.Position, weight * chain.weight, chain.bend);
        }
    }
}
