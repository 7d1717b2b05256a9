namespace Deadrows;

/// <summary>
/// The player's music, effects and ambience volumes (0 to 1, full when never chosen), kept in the preference
/// store. They scale the sources that carry a <see cref="ChannelVolume"/>, under the master volume.
/// </summary>
public static class SoundVolumes
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "effectsVolume";
    public const string AmbienceKey = "ambienceVolume";

    public static float Get(SoundChannel channel) => Math.Clamp(Preferences.GetFloat(KeyOf(channel), 1f), 0f, 1f);

    /// <summary>Stores the volume and applies it at once to every active source of the channel.</summary>
    public static void Set(SoundChannel channel, float volume)
    {
        Preferences.SetFloat(KeyOf(channel), Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f));
        foreach (var source in EngineObject.FindObjectsOfType<ChannelVolume>())
            if (source.channel == channel) source.Refresh();
    }

    private static string KeyOf(SoundChannel channel) => channel switch
    {
        SoundChannel.Music => MusicKey,
        SoundChannel.Ambience => AmbienceKey,
        _ => EffectsKey,
    };
}
