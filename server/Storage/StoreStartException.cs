namespace Deadrows.Server;

/// <summary>
/// The store cannot be used at start; the message names the file or database and what the operator
/// should do. <see cref="ExitCode"/> tells a supervisor whether starting again can help.
/// </summary>
public sealed class StoreStartException(string message, Exception inner, bool retryMayHelp) : Exception(message, inner)
{
    /// <summary>A damaged or unusable SQLite file: someone has to look, restarting changes nothing.</summary>
    public const int NeedsOperator = 3;

    /// <summary>PostgreSQL did not answer or refused the service: it may be starting, so a restart later can help.</summary>
    public const int Unreachable = 4;

    public int ExitCode => retryMayHelp ? Unreachable : NeedsOperator;
}
