namespace Deadrows.Platform;

/// <summary>An event as recorded: its name, a copy of its parameters, and the JSON line it was written as.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters, string Line);
