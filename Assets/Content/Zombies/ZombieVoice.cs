namespace Deadrows.Content.Zombies;

/// <summary>How a kind sounds: the pitch of its groan in hertz, how rough and how long it is, its throat (a formant in hertz) and its own noise seed.</summary>
public sealed record ZombieVoice(string Name, double Pitch, double Roughness, double Length, double Throat, int Seed, bool Dog = false);
