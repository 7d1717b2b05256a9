namespace Deadrows.Platform;

/// <summary>A value at a time (seconds) on an animation curve; the mode shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, TangentMode Mode = TangentMode.Smooth);
