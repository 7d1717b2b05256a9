namespace Deadrows.Platform;

/// <summary>Shakes every camera of the running game (see <see cref="CameraShaker"/>).</summary>
public static class CameraShake
{
    /// <summary>Starts a shake on all cameras; shakes running at once add up.</summary>
    public static void Shake(CameraShakePreset preset) => GameRuntime.Current.Module<CameraShaker>().Shake(preset);

    /// <summary>A shake of a given strength with the medium preset's length.</summary>
    public static void Shake(float strength) => Shake(CameraShakePreset.Medium with { Strength = strength });

    /// <summary>How strongly shakes move the cameras, 0 (off) to 1 (as made); the player's setting.</summary>
    public static float StrengthScale
    {
        get => GameRuntime.Current.Module<CameraShaker>().StrengthScale;
        set => GameRuntime.Current.Module<CameraShaker>().StrengthScale = value;
    }

    /// <summary>Stops every shake and puts the cameras back.</summary>
    public static void StopAll() => GameRuntime.Current.Module<CameraShaker>().StopAll();
}
