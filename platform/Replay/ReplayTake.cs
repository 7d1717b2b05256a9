namespace Deadrows.Platform;

/// <summary>A finished recording: how the loop stood at its start and every frame's input after it.</summary>
public sealed record ReplayTake(ReplayStart Start, byte[] Frames, int FrameCount);
