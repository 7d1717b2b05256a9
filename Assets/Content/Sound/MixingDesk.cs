namespace Deadrows.Content.Sound;

/// <summary>
/// The balance of the buses. Clips keep 6 dB of headroom (levelled under −6 dBFS); the buses bring the
/// effects and voices back up, the beds sit under them, and the master limiter catches what piles up.
/// </summary>
public sealed class MixingDesk : IContentRegistrar
{
    public static readonly IReadOnlyList<(AudioBus Bus, float Volume)> BusVolumes =
    [
        (AudioBus.Effects, 1.8f),
        (AudioBus.Voices, 1.6f),
        (AudioBus.Interface, 1.6f),
        (AudioBus.Music, 1.4f),
        (AudioBus.Ambience, 1f),
    ];

    public void Register(GameRuntime runtime)
    {
        var audio = runtime.Module<AudioModule>();
        foreach (var (bus, volume) in BusVolumes) audio.SetBusVolume(bus, volume);
    }
}
