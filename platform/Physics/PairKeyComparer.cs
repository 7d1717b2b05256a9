namespace Deadrows.Platform;

/// <summary>
/// Hashes a pair key (two collider ids in one long). The default hash of a long folds its halves with
/// an exclusive or, which sends the pairs of neighbouring ids (1 and 2, 5 and 6, ...) to one bucket: a
/// crowd's touching parts then share a handful of long chains.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
