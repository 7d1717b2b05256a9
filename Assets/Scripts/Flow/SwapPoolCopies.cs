namespace Deadrows;

/// <summary>The pooled copies behind <see cref="SwapPool"/>, one set per game runtime, so each test starts empty.</summary>
internal sealed class SwapPoolCopies : EngineModule
{
    public readonly Dictionary<GameObject, Queue<GameObject>> copies = new();
}
