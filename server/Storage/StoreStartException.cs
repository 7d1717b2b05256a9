namespace Deadrows.Server;

/// <summary>The store cannot be opened at start; the message names the file or database and what the operator should do.</summary>
public sealed class StoreStartException(string message, Exception inner) : Exception(message, inner);
