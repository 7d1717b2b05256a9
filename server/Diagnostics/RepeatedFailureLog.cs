namespace Deadrows.Server;

/// <summary>
/// Logs a failure the first time its cause is seen and then, while it keeps happening, one summary a
/// minute with the count, so an outage of the database writes a few lines instead of one a request.
/// A cause is the caller's short text (for example "database: connection refused"); each line is one
/// line, without a stack trace, unless the caller asks for the exception of an unexpected fault.
/// </summary>
public sealed class RepeatedFailureLog : IDisposable
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Causes kept at once; past it new causes are counted together, so a flood of distinct texts cannot grow memory.</summary>
    public const int MaxCauses = 256;

    private const string OtherCauses = "other causes";

    private readonly ILogger log;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, Cause> causes = new(StringComparer.Ordinal);
    private readonly ITimer? timer;

    public RepeatedFailureLog(ILogger log, TimeProvider? clock = null, bool summariseOnTimer = true)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        if (summariseOnTimer) timer = this.clock.CreateTimer(_ => Summarise(), null, Window, Window);
    }

    /// <summary>Notes one failure: logged now when its cause is new in this window, else counted for the summary.</summary>
    public void Report(LogLevel level, string cause, Exception? unexpected = null)
    {
        bool first;
        lock (causes)
        {
            var now = clock.GetUtcNow();
            if (!causes.TryGetValue(cause, out var seen))
            {
                if (causes.Count >= MaxCauses) cause = OtherCauses;
                if (!causes.TryGetValue(cause, out seen)) causes[cause] = seen = new Cause(level, now);
                else seen.Repeats++;
                first = seen.Repeats == 0;
            }
            else
            {
                seen.Repeats++;
                first = false;
            }
        }
        if (first) log.Log(level, unexpected, "{Cause}", cause);
    }

    /// <summary>Writes one line per cause that repeated in the last window and forgets causes that went quiet.</summary>
    public void Summarise()
    {
        List<(LogLevel Level, string Cause, int Repeats)> lines = [];
        lock (causes)
        {
            var now = clock.GetUtcNow();
            foreach (var (text, cause) in causes.ToArray())
            {
                if (cause.Repeats > 0)
                {
                    lines.Add((cause.Level, text, cause.Repeats));
                    cause.Repeats = 0;
                    cause.LastSummary = now;
                }
                else if (now - cause.LastSummary >= Window) causes.Remove(text);
            }
        }
        foreach (var (level, cause, repeats) in lines)
            log.Log(level, "{Cause} (again {Repeats} times in the last minute)", cause, repeats);
    }

    public void Dispose()
    {
        timer?.Dispose();
        Summarise();
    }

    private sealed class Cause(LogLevel level, DateTimeOffset firstSeen)
    {
        public LogLevel Level { get; } = level;

        public int Repeats { get; set; }

        public DateTimeOffset LastSummary { get; set; } = firstSeen;
    }
}
