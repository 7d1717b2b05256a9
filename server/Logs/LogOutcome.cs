namespace Deadrows.Server;

/// <summary>What became of a day log the service was given.</summary>
public enum LogOutcome
{
    Stored,

    /// <summary>The same record was stored before; nothing changed.</summary>
    Replayed,

    /// <summary>The player is bound to another install's secret; nothing was stored.</summary>
    NotOwner,
}
