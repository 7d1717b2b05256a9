namespace Deadrows;

/// <summary>One event for the analytics service: a name and named text parameters.</summary>
public sealed record UsageEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
