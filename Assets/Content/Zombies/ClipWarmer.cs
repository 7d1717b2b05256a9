namespace Deadrows.Content.Zombies;

/// <summary>
/// Makes deferred clips on a worker thread once their templates exist: building a day's zombies costs the
/// game no sound, and the first groan or burst in the street rarely waits for its synthesis.
/// </summary>
internal static class ClipWarmer
{
    public static void InBackground(IReadOnlyList<AudioClip> clips) => ThreadPool.QueueUserWorkItem(Prepare, clips, preferLocal: false);

    private static void Prepare(IReadOnlyList<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            try
            {
                clip.Prepare();
            }
            catch (Exception)
            {
                // A clip that fails stays unmade: it is made again, and fails where it can be seen, when first played.
            }
        }
    }
}
