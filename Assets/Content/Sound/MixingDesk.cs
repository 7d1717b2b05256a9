namespace Deadrows.Content.Sound;

/// <summary>
/// The balance of the buses. Clips keep 6 dB of headroom (levelled under −6 dBFS); the buses bring the
/// effects and voices back up, the beds sit under them, a slow leveller holds a long roar steady and the
/// master limiter catches what piles up.
/// </summary>
public sealed class MixingDesk : IContentRegistrar
{
    public static readonly IReadOnlyList<(AudioBus Bus, float Volume)> BusVolumes =
    [
        (AudioBus.Effects, 1.8f),
        (AudioBus.Voices, 1.6f),
        (AudioBus.Interface, 1.6f),
        (AudioBus.Music, 2f),
        (AudioBus.Ambience, 1f),
    ];

    /// <summary>A fight that stays this loud (RMS, −18 dBFS) for long is levelled: a hundred zombies do not deafen.</summary>
    public const float LoudnessCeiling = 0.126f;

    public void Register(GameRuntime runtime)
    {
        var audio = runtime.Module<AudioModule>();
        foreach (var (bus, volume) in BusVolumes) audio.SetBusVolume(bus, volume);
        audio.LevellerThreshold = LoudnessCeiling;
    }
}
