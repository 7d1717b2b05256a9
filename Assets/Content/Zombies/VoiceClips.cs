/*
 * Caches each voice's sounds by voice name and kind of sound, so voices with equal names share
 * clips. The four public methods differ only in the maker they pass to Copy.
 */
namespace Deadrows.Content.Zombies;

/// <summary>Each voice's clips, made once for the whole game and synthesized off the main thread: clips are shared and never change.</summary>
internal static class VoiceClips
{
    private static readonly Dictionary<(string Voice, string Kind), List<AudioClip>> Made = new();

    public static List<AudioClip> Groans(ZombieVoice voice) => Copy(voice, "Groans", ZombieSounds.Groans);

    public static List<AudioClip> Bites(ZombieVoice voice) => Copy(voice, "Bites", ZombieSounds.Bites);

    public static List<AudioClip> Hurts(ZombieVoice voice) => Copy(voice, "Hurts", ZombieSounds.Hurts);

    public static List<AudioClip> Hits(ZombieVoice voice) => Copy(voice, "Hits", ZombieSounds.Hits);

    private static List<AudioClip> Copy(ZombieVoice voice, string kind, Func<ZombieVoice, List<AudioClip>> make)
    {
        List<AudioClip> clips;
        // Making happens inside the lock, so a second caller waits instead of making the same
        // clips again.
        lock (Made)
        {
            if (!Made.TryGetValue((voice.Name, kind), out clips!))
            {
                Made[(voice.Name, kind)] = clips = make(voice);
                ClipWarmer.InBackground(clips);
            }
        }
        // A new list lets callers change theirs without touching the cached one.
        return new List<AudioClip>(clips);
    }
}
