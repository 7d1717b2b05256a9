namespace Deadrows.Content.Weapons;

/// <summary>
/// What a gun's shot sounds like: how bright its crack is and how fast it dulls, how deep and long its
/// thump, how much room tail follows, and a seed so no two guns share the same noise.
/// </summary>
public sealed record GunVoice(double Brightness, double CrackDecay, double Thump, double ThumpDecay, double Tail, int Seed);
