namespace Deadrows;

/// <summary>
/// The state of a long sandbox run at one simulated minute: zombies on the street, live scene objects,
/// the managed heap in megabytes, and the exceptions and warnings logged since the run began.
/// </summary>
public readonly record struct SoakSample(int Minute, int Zombies, int Objects, double ManagedMb, int Exceptions, int Warnings);
