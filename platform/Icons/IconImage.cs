namespace Deadrows.Platform;

/// <summary>One square picture of an icon: its side in pixels and its PNG bytes.</summary>
public sealed record IconImage(int Size, byte[] Png);
