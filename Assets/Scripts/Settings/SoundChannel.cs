namespace Deadrows;

/// <summary>What a sound is, for the player's separate music, effects and ambience volumes.</summary>
public enum SoundChannel
{
    Music,
    Effects,
    Ambience,
}
