namespace Deadrows.Platform;

/// <summary>
/// Start and the three per-frame phases. A behaviour enabled for the first time waits in the start
/// queue until the next phase begins; once started, it takes part in the phases it overrides.
/// </summary>
internal sealed class BehaviourPhases
{
    private readonly LogWriter log;
    private readonly PhaseList fixedUpdates = new(BehaviourPhase.FixedUpdate);
    private readonly PhaseList updates = new(BehaviourPhase.Update);
    private readonly PhaseList lateUpdates = new(BehaviourPhase.LateUpdate);
    private readonly List<Behaviour> startQueue = new();

    public BehaviourPhases(LogWriter log) => this.log = log;

    /// <summary>Behaviours called each Update (for tests of the per-phase lists).</summary>
    public int UpdateCount => updates.Count;

    /// <summary>Behaviours moved between slots of the phase lists (for tests of the cost).</summary>
    public long SlotsMoved => fixedUpdates.SlotsMoved + updates.SlotsMoved + lateUpdates.SlotsMoved;

    public void QueueStart(Behaviour behaviour)
    {
        if (behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        startQueue.Add(behaviour);
    }

    /// <summary>
    /// Runs Start for behaviours enabled since the last phase, in execution order; Starts that enable
    /// others run too, in execution order among themselves, after the ones already waiting.
    /// </summary>
    public void FlushStarts()
    {
        var sortedUpTo = 0;
        for (var i = 0; i < startQueue.Count; i++)
        {
            if (i == sortedUpTo)
            {
                BehaviourOrder.Sort(startQueue, i);
                sortedUpTo = startQueue.Count;
            }
            var behaviour = startQueue[i];
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.EnableCalled || IsDoomed(behaviour)) continue;
            behaviour.Started = true;
            try
            {
                behaviour.CallStart();
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"Start of {behaviour}");
            }
            if (behaviour.EnableCalled) Join(behaviour);
        }
        startQueue.Clear();
    }

    public void Join(Behaviour behaviour)
    {
        if (PhaseOverrides.Overrides(behaviour, BehaviourPhase.FixedUpdate)) fixedUpdates.Add(behaviour);
        if (PhaseOverrides.Overrides(behaviour, BehaviourPhase.Update)) updates.Add(behaviour);
        if (PhaseOverrides.Overrides(behaviour, BehaviourPhase.LateUpdate)) lateUpdates.Add(behaviour);
    }

    public void Leave(Behaviour behaviour)
    {
        fixedUpdates.Remove(behaviour);
        updates.Remove(behaviour);
        lateUpdates.Remove(behaviour);
    }

    public void RunFixedUpdate() => fixedUpdates.Run(log);

    public void RunUpdate() => updates.Run(log);

    public void RunLateUpdate() => lateUpdates.Run(log);

    /// <summary>Queued for destruction, itself or through an ancestor: it will never start.</summary>
    private static bool IsDoomed(Behaviour behaviour)
    {
        if (behaviour.DestroyQueued) return true;
        for (var t = behaviour.Transform; t is not null; t = t.Parent)
            if (t.GameObject.DestroyQueued) return true;
        return false;
    }
}
