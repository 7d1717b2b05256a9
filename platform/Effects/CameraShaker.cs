using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Runs camera shakes and writes their sum into every camera's <see cref="Camera.ShakeOffset"/>.
/// Shakes run in unscaled time: a shake begun just before the game pauses still settles, so a paused
/// screen never stays knocked off centre. The wobble is a fixed sum of sines, not the game's random
/// generator, so shaking never changes what the game rolls next.
/// </summary>
public sealed class CameraShaker : EngineModule
{
    private const int MaxShakes = 16;

    private readonly ActiveShake[] shakes = new ActiveShake[MaxShakes];
    private readonly List<Camera> cameras = new();
    private int count;
    private bool offsetApplied;
    private float strengthScale = 1f;

    /// <summary>After the game's LateUpdate, so camera followers have placed the cameras.</summary>
    public override int Order => 100;

    /// <summary>Shakes running now.</summary>
    public int ActiveCount => count;

    /// <summary>The player's choice of how strongly every shake moves the cameras: 1 as made, 0 not at all.</summary>
    public float StrengthScale
    {
        get => strengthScale;
        set => strengthScale = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The offset the cameras have this frame.</summary>
    public Vector2 CurrentOffset { get; private set; }

    public void Shake(CameraShakePreset preset)
    {
        if (preset.Strength <= 0f || preset.Duration <= 0f) return;
        if (count == MaxShakes) RemoveAt(IndexOfWeakest());
        shakes[count++] = new ActiveShake(preset, (float)Runtime.Clock.UnscaledTime, count * 1.7f);
    }

    public void StopAll()
    {
        count = 0;
        CurrentOffset = Vector2.Zero;
        Apply();
    }

    protected internal override void AfterLateUpdate()
    {
        if (count == 0 && !offsetApplied) return;
        var now = (float)Runtime.Clock.UnscaledTime;
        var offset = Vector2.Zero;
        for (var i = count - 1; i >= 0; i--)
        {
            var shake = shakes[i];
            var age = now - shake.StartTime;
            if (age >= shake.Preset.Duration)
            {
                RemoveAt(i);
                continue;
            }
            var fade = 1f - age / shake.Preset.Duration;
            var phase = age * shake.Preset.Frequency * MathF.Tau + shake.Phase;
            var wobble = new Vector2(
                MathF.Sin(phase) + 0.5f * MathF.Sin(phase * 2.3f + 1.1f),
                MathF.Cos(phase * 1.3f) + 0.5f * MathF.Sin(phase * 1.9f + 2.7f)) / 1.5f;
            offset += wobble * shake.Preset.Strength * fade * fade;
        }
        CurrentOffset = offset * strengthScale;
        Apply();
    }

    private void Apply()
    {
        Runtime.Module<WorldRenderer>().Registry.CopyCameras(cameras);
        foreach (var camera in cameras) camera.ShakeOffset = CurrentOffset;
        offsetApplied = CurrentOffset != Vector2.Zero;
    }

    private int IndexOfWeakest()
    {
        var weakest = 0;
        for (var i = 1; i < count; i++)
            if (shakes[i].Preset.Strength < shakes[weakest].Preset.Strength) weakest = i;
        return weakest;
    }

    private void RemoveAt(int index)
    {
        shakes[index] = shakes[--count];
    }

    private readonly record struct ActiveShake(CameraShakePreset Preset, float StartTime, float Phase);
}
