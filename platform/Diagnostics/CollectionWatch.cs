using System.Diagnostics.Tracing;

namespace Deadrows.Platform;

/// <summary>
/// Listens to the runtime's own garbage-collection events while it is open: every collection with its
/// generation and whether a large-object allocation set it off, and every pause the collector made
/// (from suspending the threads to restarting them). With <c>sampleTypes</c> it also counts the types of
/// the allocations the runtime samples (one about every 100 KB), which shows where garbage comes from.
/// Events arrive on the runtime's dispatch thread a little late: <see cref="Settle"/> before reading.
/// For benchmarks and reports, never for a frame's logic.
/// </summary>
public sealed class CollectionWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const long GcKeyword = 0x1;
    private const int GcStart = 1;
    private const int GcRestartEnd = 3;
    private const int GcSuspendBegin = 9;
    private const int GcAllocationTick = 10;
    private const uint ReasonLargeAllocation = 4;
    private const uint ReasonOutOfLargeSpace = 6;

    private readonly object gate = new();
    private readonly List<double> pauses = new();
    private readonly int[] byGeneration = new int[3];
    private readonly Dictionary<string, long> sampledTypes = new();
    private readonly bool sampleTypes;
    private DateTime suspendedAt;
    private int fromLargeObjects;
    private bool started;

    public CollectionWatch(bool sampleTypes = false)
    {
        this.sampleTypes = sampleTypes;
        started = true;
        // The runtime's source may have been created before this constructor ran.
        foreach (var source in EventSource.GetSources())
            if (source.Name == RuntimeSource) Listen(source);
    }

    /// <summary>Collections seen, by generation (0, 1, 2).</summary>
    public int Collections(int generation)
    {
        lock (gate) return byGeneration[generation];
    }

    /// <summary>All collections seen.</summary>
    public int TotalCollections
    {
        get { lock (gate) return byGeneration[0] + byGeneration[1] + byGeneration[2]; }
    }

    /// <summary>Collections that a large-object allocation set off.</summary>
    public int FromLargeObjects
    {
        get { lock (gate) return fromLargeObjects; }
    }

    /// <summary>The longest pause in milliseconds (0 without any).</summary>
    public double LongestPauseMs
    {
        get { lock (gate) return pauses.Count == 0 ? 0 : pauses.Max(); }
    }

    /// <summary>Pauses longer than the given milliseconds.</summary>
    public int PausesOver(double milliseconds)
    {
        lock (gate) return pauses.Count(pause => pause > milliseconds);
    }

    /// <summary>The sampled allocation types with the bytes they stand for, most first.</summary>
    public IReadOnlyList<(string Type, long Bytes)> TopTypes(int count)
    {
        lock (gate) return sampledTypes.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value)).ToList();
    }

    /// <summary>Forgets everything seen so far (the start of a measured part).</summary>
    public void Reset()
    {
        Settle();
        lock (gate)
        {
            pauses.Clear();
            Array.Clear(byGeneration);
            sampledTypes.Clear();
            fromLargeObjects = 0;
        }
    }

    /// <summary>Gives late events time to arrive.</summary>
    public static void Settle() => Thread.Sleep(300);

    /// <summary>"3 collections (2 gen0, 1 gen1, 0 gen2; 0 from large objects), longest pause 1.2 ms, 0 over 4 ms".</summary>
    public string Describe()
    {
        lock (gate)
        {
            var longest = pauses.Count == 0 ? 0 : pauses.Max();
            return $"{byGeneration.Sum()} collections ({byGeneration[0]} gen0, {byGeneration[1]} gen1, {byGeneration[2]} gen2; " +
                $"{fromLargeObjects} from large objects), longest pause {longest:F1} ms, {pauses.Count(p => p > 4)} over 4 ms";
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Called from the base constructor for existing sources, before this class's fields are set.
        if (started && source.Name == RuntimeSource) Listen(source);
    }

    private void Listen(EventSource source) =>
        EnableEvents(source, sampleTypes ? EventLevel.Verbose : EventLevel.Informational, (EventKeywords)GcKeyword);

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventId)
            {
                case GcStart:
                    var depth = Convert.ToInt32(e.Payload![1]);
                    byGeneration[Math.Clamp(depth, 0, 2)]++;
                    var reason = Convert.ToUInt32(e.Payload[2]);
                    if (reason is ReasonLargeAllocation or ReasonOutOfLargeSpace) fromLargeObjects++;
                    break;
                case GcSuspendBegin:
                    suspendedAt = e.TimeStamp;
                    break;
                case GcRestartEnd when suspendedAt != default:
                    pauses.Add((e.TimeStamp - suspendedAt).TotalMilliseconds);
                    suspendedAt = default;
                    break;
                case GcAllocationTick when sampleTypes:
                    var index = e.PayloadNames!.IndexOf("TypeName");
                    var amount = Convert.ToInt64(e.Payload![e.PayloadNames.IndexOf("AllocationAmount64") is var at and >= 0 ? at : 0]);
                    var type = index >= 0 ? e.Payload[index] as string ?? "?" : "?";
                    sampledTypes[type] = sampledTypes.GetValueOrDefault(type) + amount;
                    break;
            }
        }
    }
}
