namespace Deadrows;

/// <summary>Plays one clip drawn at random from its list when first active.</summary>
public sealed class RandomAudio : Behaviour
{
    public AudioSource? audioSource;
    public List<AudioClip> audios = [];

    protected override void Start()
    {
        if (audioSource is null || audios.Count == 0)
        {
            Log.Warning($"The random sound of '{Name}' has no source or no clips to play.");
            return;
        }
        audioSource.Clip = audios[GameRandom.Range(0, audios.Count)];
        audioSource.Play();
    }
}
