namespace Deadrows;

/// <summary>
/// What the store learned about the record files during one run: records whose saves are failing (said
/// once, not on every retry) and records whose unusable file could not be set aside (never written over).
/// </summary>
internal sealed class RecordFileStates : EngineModule
{
    public readonly HashSet<string> failingSaves = new(StringComparer.Ordinal);
    public readonly HashSet<string> leftInPlace = new(StringComparer.Ordinal);
}
