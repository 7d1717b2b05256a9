namespace Deadrows.Platform;

/// <summary>
/// The behaviours that take part in one per-frame phase. Adding during a run defers the newcomer to
/// the next run; removing during a run leaves a hole that is compacted afterwards, so the list can be
/// changed from inside the callbacks it drives.
/// </summary>
internal sealed class PhaseList
{
    private readonly BehaviourPhase phase;
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private bool running;

    public PhaseList(BehaviourPhase phase) => this.phase = phase;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        ref var slot = ref behaviour.PhaseSlots[(int)phase];
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = behaviour;
        slot = count++;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref behaviour.PhaseSlots[(int)phase];
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
        if (!running) Compact();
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
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null) continue;
            items[write] = behaviour;
            behaviour.PhaseSlots[(int)phase] = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
