namespace Deadrows.Platform;

/// <summary>A group of sounds mixed together under one volume before the master limiter.</summary>
public enum AudioBus
{
    Effects,
    Music,
    Ambience,
    Voices,
    Interface,
}
