namespace Deadrows.Platform;

/// <summary>How particle sprites are drawn over what is behind them.</summary>
public enum ParticleBlendMode
{
    Alpha,
    Additive,
}
