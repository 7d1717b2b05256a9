namespace Deadrows.Platform;

/// <summary>
/// The one mix every backend that makes sound hears (the device and the recording): each voice is
/// resampled into its bus, the buses are summed under their volumes (the music ducked under the effects
/// and voices), then the master volume, a slow leveller that holds a sustained roar at a steady loudness,
/// and a look-ahead limiter that never lets a sample reach full scale.
/// Mono, 44.1 kHz, allocation-free once its buffers have grown to a frame's length.
/// </summary>
internal sealed class AudioMixer
{
    public const int SampleRate = 44100;
    private static readonly int BusCount = Enum.GetValues<AudioBus>().Length;

    private readonly float[][] buses = new float[BusCount][];
    private readonly float[] busVolumes = new float[BusCount];
    private readonly LookAheadLimiter limiter = new(SampleRate);
    private readonly MusicDucker ducker = new(SampleRate);
    private readonly MixLeveller leveller = new(SampleRate);
    private bool wasPaused;

    public AudioMixer()
    {
        Array.Fill(busVolumes, 1f);
        for (var i = 0; i < BusCount; i++) buses[i] = new float[2048];
    }

    /// <summary>The gain the limiter applied last (1: it had nothing to do).</summary>
    public float LimiterGain => limiter.Gain;

    /// <summary>The gain the leveller applied last (1: the mix was not loud for long).</summary>
    public float LevellerGain => leveller.Gain;

    /// <summary>The mix's loudness (RMS) the leveller holds a sustained roar near; infinity, the default, turns it off.</summary>
    public float LevellerThreshold
    {
        get => leveller.ThresholdRms;
        set => leveller.ThresholdRms = value;
    }

    /// <summary>The gain the music had last under the ducking (1: not ducked).</summary>
    public float MusicDuckGain => ducker.Gain;

    public float BusVolume(AudioBus bus) => busVolumes[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume) =>
        busVolumes[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 4f) : 1f;

    /// <summary>Mixes output.Length samples of every voice not held, moving them on; voices that reach their end are marked finished.</summary>
    public void Render(Span<float> output, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        var count = output.Length;
        if (paused && !wasPaused) limiter.Flush();
        wasPaused = paused;
        if (buses[0].Length < count)
            for (var i = 0; i < BusCount; i++) buses[i] = new float[Math.Max(count, buses[i].Length * 2)];
        for (var i = 0; i < BusCount; i++) Array.Clear(buses[i], 0, count);
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.HeldBy(paused)) MixVoice(voice, buses[(int)voice.Clip.Kind.Bus], count);
        }

        var music = buses[(int)AudioBus.Music];
        var ambience = buses[(int)AudioBus.Ambience];
        var effects = buses[(int)AudioBus.Effects];
        var voicesBus = buses[(int)AudioBus.Voices];
        var ui = buses[(int)AudioBus.Interface];
        var musicVolume = BusVolume(AudioBus.Music);
        var ambienceVolume = BusVolume(AudioBus.Ambience);
        var effectsVolume = BusVolume(AudioBus.Effects);
        var voicesVolume = BusVolume(AudioBus.Voices);
        var uiVolume = BusVolume(AudioBus.Interface);
        for (var i = 0; i < count; i++)
        {
            var loud = effects[i] * effectsVolume + voicesBus[i] * voicesVolume;
            var duck = ducker.Next(loud);
            output[i] = (loud + music[i] * musicVolume * duck + ambience[i] * ambienceVolume + ui[i] * uiVolume) * masterVolume;
        }
        leveller.Process(output);
        limiter.Process(output);
    }

    private static void MixVoice(AudioVoice voice, float[] bus, int count)
    {
        if (voice.Paused || voice.Finished) return;
        var clip = voice.Clip;
        var frames = clip.SampleFrames;
        var step = (double)clip.SampleRate / SampleRate * voice.Pitch;
        var gain = Math.Clamp(voice.Volume, 0f, AudioVoice.LoudestVolume) / short.MaxValue / clip.Channels;
        var position = voice.Position;
        for (var i = 0; i < count; i++)
        {
            if (position >= frames)
            {
                if (!voice.Loop || frames == 0)
                {
                    voice.Finished = true;
                    break;
                }
                position %= frames;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < frames ? index + 1 : voice.Loop ? 0 : index;
            var sum = 0f;
            for (var channel = 0; channel < clip.Channels; channel++)
            {
                var a = clip.Sample(index, channel);
                sum += a + (clip.Sample(next, channel) - a) * fraction;
            }
            bus[i] += sum * gain;
            position += step;
        }
        voice.Position = position;
        if (!voice.Loop && position >= frames) voice.Finished = true;
    }
}
