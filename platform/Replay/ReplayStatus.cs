namespace Deadrows.Platform;

/// <summary>What the playback line over the picture tells: paused or at which speed, and how far it is.</summary>
public readonly record struct ReplayStatus(bool Paused, int Speed, int FramesPlayed, int Frames);
