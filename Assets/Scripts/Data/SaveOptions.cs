namespace Deadrows;

/// <summary>How this game runtime writes its records: enciphered (always, in the delivered game) and whether each call is logged.</summary>
public sealed class SaveOptions : EngineModule
{
    public bool encryption = true;

    /// <summary>Logs each save, load and cipher call, clear texts included; off in the delivered game.</summary>
    public bool debug;

    /// <summary>A replay is being watched: its day plays again, so records are neither saved nor deleted, and nothing is posted or reported.</summary>
    public bool watchingReplay;

    public static SaveOptions Current => GameRuntime.Current.Module<SaveOptions>();
}
