namespace Deadrows.Platform;

/// <summary>Where voices are heard: a sound device, a WAV recording, or nowhere.</summary>
internal abstract class AudioBackend
{
    /// <summary>A short name for the log: "MonoGame", "recording", "silent".</summary>
    public abstract string Name { get; }

    /// <summary>A voice begins.</summary>
    public virtual void Start(AudioVoice voice) { }

    /// <summary>A voice ends (stopped, or it reached its end); the voice is reused afterwards.</summary>
    public virtual void Release(AudioVoice voice) { }

    /// <summary>
    /// The frame's end: play on by the frame's real seconds. Voices move on (unless paused, or the whole
    /// game is and their source does not ignore that) and those that reach their end are marked finished.
    /// </summary>
    public virtual void Advance(double now, double seconds, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        for (var i = 0; i < voices.Count; i++)
            if (!voices[i].HeldBy(paused)) voices[i].Advance(seconds);
    }

    public virtual void Shutdown() { }
}
