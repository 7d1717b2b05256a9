namespace Deadrows.Platform;

/// <summary>How much memory the machine (or the process's limit) has in use, and the level that counts as low on memory.</summary>
public readonly record struct MemoryLoad(long UsedBytes, long HighLoadBytes)
{
    /// <summary>True when use has reached the high-load level; an unknown level (0) is never low.</summary>
    public bool IsHigh => HighLoadBytes > 0 && UsedBytes >= HighLoadBytes;

    /// <summary>The figures of the garbage collector's last collection (container limits included).</summary>
    public static MemoryLoad FromGarbageCollector()
    {
        var info = GC.GetGCMemoryInfo();
        return new MemoryLoad(info.MemoryLoadBytes, info.HighMemoryLoadThresholdBytes);
    }
}
