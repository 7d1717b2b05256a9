namespace Deadrows.Platform;

/// <summary>The master volume and the global pause of the running game's sound.</summary>
public static class AudioListener
{
    private static AudioModule Module => GameRuntime.Current.Module<AudioModule>();

    /// <summary>Master volume, 0 (muted) to 1.</summary>
    public static float Volume
    {
        get => Module.MasterVolume;
        set => Module.MasterVolume = value;
    }

    /// <summary>True holds every sound where it is (the game's pause screen), but those of sources that ignore it.</summary>
    public static bool Pause
    {
        get => Module.Paused;
        set => Module.Paused = value;
    }
}
