namespace Deadrows;

/// <summary>
/// What the store learned about the record files during one run: records whose saves are failing (said
/// once, not on every retry), records whose unusable file could not be set aside (never written over), and
/// records read with repairs (told once, until the repaired record is saved).
/// </summary>
internal sealed class RecordFileStates : EngineModule
{
    public readonly HashSet<string> failingSaves = new(StringComparer.Ordinal);
    public readonly HashSet<string> leftInPlace = new(StringComparer.Ordinal);
    public readonly HashSet<string> repairedUnsaved = new(StringComparer.Ordinal);
}
