using Microsoft.Xna.Framework.Audio;

namespace Deadrows.Platform;

/// <summary>
/// Plays voices on the sound device through MonoGame (OpenAL). Each clip becomes one SoundEffect on
/// first play; instances are pooled per clip and handed back when a voice ends, so steady play does not
/// allocate. Volume, pitch and pause are pushed to an instance only when they change.
/// </summary>
internal sealed class MonoGameAudioBackend : AudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundEffect, Stack<InstanceState>> pools = new(ReferenceEqualityComparer.Instance);

    private MonoGameAudioBackend() { }

    public override string Name => "MonoGame";

    /// <summary>The backend, or null (with the reason) when no sound device can be opened.</summary>
    public static MonoGameAudioBackend? TryCreate(out string? failure)
    {
        try
        {
            AlsaErrorSilencer.Install();
            SoundEffect.Initialize();
            failure = null;
            return new MonoGameAudioBackend();
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                              or InvalidOperationException or EntryPointNotFoundException or BadImageFormatException)
        {
            failure = exception.InnerException?.Message ?? exception.Message;
            return null;
        }
    }

    public override void Start(AudioVoice voice)
    {
        var effect = EffectFor(voice.Clip);
        var pool = pools[effect];
        var state = pool.Count > 0 ? pool.Pop() : new InstanceState(effect.CreateInstance());
        state.Reset(voice.Loop);
        voice.Handle = state;
    }

    public override void Release(AudioVoice voice)
    {
        if (voice.Handle is not InstanceState state) return;
        voice.Handle = null;
        if (state.Instance.State != SoundState.Stopped) state.Instance.Stop();
        pools[EffectFor(voice.Clip)].Push(state);
    }

    public override void Advance(double now, double seconds, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        base.Advance(now, seconds, voices, masterVolume, paused);
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Handle is InstanceState state) state.Push(voices[i], masterVolume, paused);
    }

    public override void Shutdown()
    {
        foreach (var pool in pools.Values)
            while (pool.Count > 0) pool.Pop().Instance.Dispose();
        foreach (var effect in effects.Values) effect.Dispose();
        effects.Clear();
        pools.Clear();
    }

    private SoundEffect EffectFor(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var effect)) return effect;
        effect = new SoundEffect(clip.PcmBytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        effects[clip] = effect;
        pools[effect] = new Stack<InstanceState>();
        return effect;
    }

    /// <summary>A device instance and the values last pushed to it.</summary>
    private sealed class InstanceState(SoundEffectInstance instance)
    {
        private float volume = -1f;
        private float pitch = float.NaN;
        private bool started;
        private bool paused;

        public SoundEffectInstance Instance { get; } = instance;

        public void Reset(bool loop)
        {
            Instance.IsLooped = loop;
            volume = -1f;
            pitch = float.NaN;
            started = false;
            paused = false;
        }

        public void Push(AudioVoice voice, float masterVolume, bool globalPause)
        {
            var wantedVolume = Math.Clamp(voice.Volume * masterVolume, 0f, 1f);
            if (wantedVolume != volume) Instance.Volume = volume = wantedVolume;
            // The instance's pitch is in octaves, −1..1.
            var wantedPitch = Math.Clamp(MathF.Log2(Math.Max(voice.Pitch, 0.01f)), -1f, 1f);
            if (wantedPitch != pitch) Instance.Pitch = pitch = wantedPitch;
            var wantedPaused = voice.HeldBy(globalPause);
            if (!started)
            {
                started = true;
                paused = wantedPaused;
                if (!wantedPaused) Instance.Play();
                return;
            }
            if (wantedPaused == paused) return;
            paused = wantedPaused;
            if (paused) Instance.Pause();
            else if (Instance.State == SoundState.Paused) Instance.Resume();
            else Instance.Play();
        }
    }
}
