namespace Deadrows;

/// <summary>What a sound is, for the player's separate music and effects volumes.</summary>
public enum SoundChannel
{
    Music,
    Effects,
}
