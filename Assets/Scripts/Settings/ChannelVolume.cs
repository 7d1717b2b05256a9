namespace Deadrows;

/// <summary>Puts an audio source on the music or the effects channel: its volume is its own level times the channel's.</summary>
public sealed class ChannelVolume : Behaviour
{
    public SoundChannel channel = SoundChannel.Effects;
    public AudioSource? audioSource;

    /// <summary>The source's own level, 0 to 1, before the channel's volume.</summary>
    public float volume = 1f;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (audioSource is not null) audioSource.Volume = volume * SoundVolumes.Get(channel);
    }
}
