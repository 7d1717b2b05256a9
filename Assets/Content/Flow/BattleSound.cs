using Deadrows.Content.Sound;
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Flow;

/// <summary>
/// What a day sounds like under the fight: the street's ambience bed, looping from the first frame, and
/// the battle music's three layers, started together and faded by <see cref="BattleMusic"/> as the waves go.
/// </summary>
public static class BattleSound
{
    public const string MusicObjectName = "BattleMusic";
    public const string AmbienceObjectName = "StreetAmbience";

    /// <summary>The bed's own level, before the player's ambience volume.</summary>
    public const float AmbienceVolume = 1f;

    /// <summary>Synthesizes the music and the bed on a worker thread, long before the first day needs them.</summary>
    public static void WarmInBackground() => ClipWarmer.InBackground([.. BattleMusicClips.All, StreetAmbienceClip.Bed]);

    public static void Build(DayWaves waves, bool isPlayground, Deadrows.Player? player)
    {
        var ambience = new GameObject(AmbienceObjectName);
        ambience.SetActive(false);
        var bed = Loop(ambience, StreetAmbienceClip.Bed, AmbienceVolume);
        ChannelVolume.Attach(bed, SoundChannel.Ambience);
        ambience.SetActive(true);

        var go = new GameObject(MusicObjectName);
        go.SetActive(false);
        var music = go.AddComponent<BattleMusic>();
        music.waves = waves;
        music.isPlayground = isPlayground;
        music.player = player;
        music.rest = Layer(go, "Rest", BattleMusicClips.Rest);
        music.fight = Layer(go, "Fight", BattleMusicClips.Fight);
        music.final = Layer(go, "Final", BattleMusicClips.Final);
        go.SetActive(true);
    }

    private static AudioSource Layer(GameObject parent, string name, AudioClip clip)
    {
        var layer = new GameObject(name);
        layer.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return Loop(layer, clip, 0f);
    }

    private static AudioSource Loop(GameObject go, AudioClip clip, float volume)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = volume;
        return source;
    }
}
