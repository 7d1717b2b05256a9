namespace Deadrows;

/// <summary>The copies behind <see cref="EffectPool"/>, one set per game runtime, so each test starts empty.</summary>
internal sealed class EffectPoolCopies : EngineModule
{
    public readonly Dictionary<GameObject, Queue<GameObject>> copies = new();
}
