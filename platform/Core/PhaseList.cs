namespace Deadrows.Platform;

/// <summary>
/// The behaviours that take part in one per-frame phase, by execution order and then in the order they
/// joined. Adding during a run defers the newcomer to the next run; removing leaves a hole that the end
/// of the next run compacts, so the list can be changed from inside the callbacks it drives and a
/// destroy costs the same however long the list is.
/// </summary>
internal sealed class PhaseList
{
    /// <summary>The slot of a behaviour waiting to be inserted after the running pass.</summary>
    private const int Waiting = -2;

    private readonly BehaviourPhase phase;
    private readonly List<Behaviour> waiting = new();
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private int lastOrder = int.MinValue;
    private bool running;

    public PhaseList(BehaviourPhase phase) => this.phase = phase;

    public int Count => count - holes + waiting.Count;

    /// <summary>Behaviours moved to another slot, by compaction or insertion (for tests of the cost).</summary>
    internal long SlotsMoved { get; private set; }

    public void Add(Behaviour behaviour)
    {
        ref var slot = ref behaviour.PhaseSlots[(int)phase];
        if (slot != -1) return;
        if (behaviour.Order >= lastOrder) Append(behaviour);
        else if (running)
        {
            slot = Waiting;
            waiting.Add(behaviour);
        }
        else Insert(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref behaviour.PhaseSlots[(int)phase];
        if (slot == -1) return;
        if (slot == Waiting) waiting.Remove(behaviour);
        else
        {
            items[slot] = null;
            holes++;
        }
        slot = -1;
    }

    public void Run(LogWriter log)
    {
        running = true;
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var behaviour = items[i];
            if (behaviour is null) continue;
            try
            {
                switch (phase)
                {
                    case BehaviourPhase.FixedUpdate: behaviour.CallFixedUpdate(); break;
                    case BehaviourPhase.Update: behaviour.CallUpdate(); break;
                    default: behaviour.CallLateUpdate(); break;
                }
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"{phase} of {behaviour}");
            }
        }
        running = false;
        if (holes > 0) Compact();
        if (waiting.Count == 0) return;
        foreach (var behaviour in waiting)
        {
            behaviour.PhaseSlots[(int)phase] = -1;
            Add(behaviour);
        }
        waiting.Clear();
    }

    private void Append(Behaviour behaviour)
    {
        // Holes are compacted by runs; a phase that does not run (fixed steps while paused) reuses them here.
        if (count == items.Length && holes > 0 && !running) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = behaviour;
        behaviour.PhaseSlots[(int)phase] = count++;
        lastOrder = behaviour.Order;
    }

    /// <summary>Puts a behaviour after the last one of its order; rare, since most share order 0.</summary>
    private void Insert(Behaviour behaviour)
    {
        if (holes > 0) Compact();
        var at = count;
        while (at > 0 && items[at - 1]!.Order > behaviour.Order) at--;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        for (var i = count; i > at; i--)
        {
            items[i] = items[i - 1];
            items[i]!.PhaseSlots[(int)phase] = i;
            SlotsMoved++;
        }
        items[at] = behaviour;
        behaviour.PhaseSlots[(int)phase] = at;
        count++;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null) continue;
            if (read != write)
            {
                items[write] = behaviour;
                behaviour.PhaseSlots[(int)phase] = write;
                SlotsMoved++;
            }
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
        if (count == 0) lastOrder = int.MinValue;
    }
}
