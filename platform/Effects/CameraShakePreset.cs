namespace Deadrows.Platform;

/// <summary>How hard and how long a camera shake is: strength in world units at its start, fading to 0 over the duration.</summary>
public readonly record struct CameraShakePreset(float Strength, float Duration, float Frequency = 22f)
{
    /// <summary>A shot or a small hit.</summary>
    public static readonly CameraShakePreset Light = new(0.05f, 0.15f);

    /// <summary>A heavy gun or a kick that lands.</summary>
    public static readonly CameraShakePreset Medium = new(0.12f, 0.3f);

    /// <summary>An explosion.</summary>
    public static readonly CameraShakePreset Heavy = new(0.3f, 0.6f, 18f);
}
