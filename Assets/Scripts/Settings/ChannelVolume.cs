namespace Deadrows;

/// <summary>Puts an audio source on the music, effects or ambience channel: its volume is its own level times the channel's.</summary>
public sealed class ChannelVolume : Behaviour
{
    public SoundChannel channel = SoundChannel.Effects;
    public AudioSource? audioSource;

    /// <summary>The source's own level, 0 to 1, before the channel's volume.</summary>
    public float volume = 1f;

    /// <summary>Puts a built source on a channel, its present volume becoming its own level.</summary>
    public static ChannelVolume Attach(AudioSource source, SoundChannel channel)
    {
        var follower = source.GameObject.AddComponent<ChannelVolume>();
        follower.channel = channel;
        follower.audioSource = source;
        follower.volume = source.Volume;
        follower.Refresh();
        return follower;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (audioSource is not null) audioSource.Volume = volume * SoundVolumes.Get(channel);
    }
}
