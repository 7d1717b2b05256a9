namespace Deadrows.Content.Sound;

/// <summary>
/// What every sound of the game is to the mixer: its bus and how many of its kind may sound at once.
/// When a kind is full, its quietest and farthest voice gives way to a louder or nearer one, so a crowd
/// biting, a magazine emptied into fifty bodies or a rain of casings stays a mix and not a wall.
/// </summary>
public static class SoundKinds
{
    // Effects
    public static readonly SoundKind Shot = new("Shot", AudioBus.Effects, voiceLimit: 10);
    public static readonly SoundKind Impact = new("Impact", AudioBus.Effects, voiceLimit: 6);
    public static readonly SoundKind Gore = new("Gore", AudioBus.Effects, voiceLimit: 4);
    public static readonly SoundKind Bite = new("Bite", AudioBus.Effects, voiceLimit: 1);
    public static readonly SoundKind Casing = new("Casing", AudioBus.Effects, voiceLimit: 4);
    public static readonly SoundKind Gear = new("Gear", AudioBus.Effects, voiceLimit: 4);
    public static readonly SoundKind Melee = new("Melee", AudioBus.Effects, voiceLimit: 6);
    public static readonly SoundKind Explosion = new("Explosion", AudioBus.Effects, voiceLimit: 5);
    public static readonly SoundKind Fire = new("Fire", AudioBus.Effects, voiceLimit: 3);
    public static readonly SoundKind Tool = new("Tool", AudioBus.Effects, voiceLimit: 8);
    public static readonly SoundKind Footstep = new("Footstep", AudioBus.Effects, voiceLimit: 3);

    // Voices
    public static readonly SoundKind ZombieVoice = new("ZombieVoice", AudioBus.Voices, voiceLimit: 6);
    public static readonly SoundKind SurvivorVoice = new("SurvivorVoice", AudioBus.Voices, voiceLimit: 2);
    public static readonly SoundKind PetVoice = new("PetVoice", AudioBus.Voices, voiceLimit: 3);

    // The beds and the screens
    public static readonly SoundKind Music = new("Music", AudioBus.Music);
    public static readonly SoundKind Ambience = new("Ambience", AudioBus.Ambience, voiceLimit: 4);
    public static readonly SoundKind Interface = new("Interface", AudioBus.Interface, voiceLimit: 6);
}
