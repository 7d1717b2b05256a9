namespace Deadrows.Server;

/// <summary>One usage event of the game's analytics, as checked; the parameters stay the JSON object sent.</summary>
public sealed record UsageEvent(string Time, string Session, string Name, string ParametersJson);
