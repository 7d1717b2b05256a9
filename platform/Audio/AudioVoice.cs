namespace Deadrows.Platform;

/// <summary>One sound being played: a source's clip or one of its one-shots. Reused once it ends.</summary>
internal sealed class AudioVoice
{
    /// <summary>The most a one-shot's scale can raise a voice over its clip (an impact played twice as loud).</summary>
    public const float LoudestVolume = 4f;

    public AudioSource? Source;
    public AudioClip Clip = null!;
    public float VolumeScale = 1f;
    public bool OneShot;
    public bool Loop;
    public bool Paused;
    public bool Finished;

    /// <summary>Sample frames played into the clip (fractional when the pitch or rates differ).</summary>
    public double Position;

    /// <summary>How far from the listener it was started, in world units (0 when either has no place).</summary>
    public float Distance;

    /// <summary>What the backend keeps for this voice (a device instance), or null.</summary>
    public object? Handle;

    /// <summary>Volume before the master volume: the source's volume (0 when muted) times the one-shot scale.</summary>
    public float Volume => Source is null ? VolumeScale : Source.Mute ? 0f : Source.Volume * VolumeScale;

    /// <summary>
    /// How much the voice matters in the mix now: its loudest level, less for what of it has played (a fading
    /// tail gives way first), less again with distance (the nearest is heard first).
    /// </summary>
    public float Priority
    {
        get
        {
            var frames = Clip.SampleFrames;
            var left = Loop || frames == 0 ? 1f : Math.Clamp(1f - (float)(Position / frames), 0f, 1f);
            return Math.Clamp(Volume, 0f, LoudestVolume) * Clip.Peak * (0.25f + 0.75f * left) / (1f + Distance / 8f);
        }
    }

    /// <summary>Whether the voice is held: paused itself, or held by the listener's pause its source does not ignore.</summary>
    public bool HeldBy(bool listenerPaused) => Paused || (listenerPaused && Source is not { IgnoreListenerPause: true });

    /// <summary>Playback rate; 1 plays as recorded.</summary>
    public float Pitch => Source?.Pitch ?? 1f;

    public void Reset(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        Loop = !oneShot && source.Loop;
        Paused = false;
        Finished = false;
        Position = 0.0;
        Distance = 0f;
        Handle = null;
    }

    /// <summary>Moves on by seconds of playback; a clip that does not loop finishes at its end.</summary>
    public void Advance(double seconds)
    {
        if (Paused || Finished) return;
        Position += seconds * Clip.SampleRate * Pitch;
        var frames = Clip.SampleFrames;
        if (Position < frames) return;
        if (Loop && frames > 0) Position %= frames;
        else Finished = true;
    }
}
