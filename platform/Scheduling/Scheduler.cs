/*
 * Keeps pending work in lists and moves it on in passes: RunFrame for timed calls, destroys and
 * ordinary waits, RunAfterFixedStep and RunEndOfFrame for sequences that yielded those waits. An
 * operation or a listed sequence sits both here and in its owner's own list. Cancelling or
 * stopping only marks it; the end of a later pass takes it out of both lists. A sequence is a
 * stack of enumerators that Advance steps until Suspend records a wait.
 */
using System.Collections;

namespace Deadrows.Platform;

/// <summary>
/// Named operations, delayed destroys and sequences, all in scaled game time except realtime waits.
/// Runs once per frame after Update; nothing due is ever run twice in one call. Each behaviour also
/// keeps its own pending operations and sequences, so cancelling or destroying one touches only those.
/// </summary>
internal sealed class Scheduler
{
    private readonly GameRuntime runtime;
    private readonly List<NamedOperation> operations = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<Coroutine> coroutines = new();

    public Scheduler(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Pending operations and sequences looked at on behalf of one owner (for tests of the cost).</summary>
    internal long OwnerEntriesVisited { get; private set; }

    private double Now => runtime.Clock.Time;

    /// <summary>
    /// Resolves the name to a delegate now, so later runs need no lookup. A negative delay counts
    /// as 0, and a repeatRate of 0 or less gives a single call.
    /// </summary>
    public void Invoke(Behaviour owner, string name, float delay, float repeatRate)
    {
        var method = MethodLookup.FindParameterless(owner.GetType(), name);
        if (method is null)
        {
            runtime.Log.Warning($"{owner} has no parameterless method '{name}' to invoke.");
            return;
        }
        var call = method.CreateDelegate<Action>(owner);
        var operation = new NamedOperation(owner, name, call, Now + Math.Max(0f, delay), repeatRate);
        operations.Add(operation);
        (owner.Operations ??= new List<NamedOperation>()).Add(operation);
    }

    public void Cancel(Behaviour owner, string? name)
    {
        if (owner.Operations is not { } own) return;
        // Marks without removing, because a running call may cancel operations while RunOperations
        // walks the list by index.
        foreach (var operation in own)
        {
            OwnerEntriesVisited++;
            if (name is null || operation.Name == name) operation.Cancelled = true;
        }
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        if (owner.Operations is not { } own) return false;
        foreach (var operation in own)
        {
            OwnerEntriesVisited++;
            if (!operation.Cancelled && (name is null || operation.Name == name)) return true;
        }
        return false;
    }

    public void DestroyLater(EngineObject target, float delay) => delayedDestroys.Add((target, Now + delay));

    /// <summary>Drops everything a destroyed behaviour had pending.</summary>
    public void Forget(Behaviour owner)
    {
        Cancel(owner, null);
        StopCoroutines(owner);
    }

    public Coroutine StartCoroutine(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"{owner} started a sequence while inactive; it does not run.");
            coroutine.Stop();
            return coroutine;
        }
        // The first stretch runs inside the caller's call. A sequence that ends or throws there is
        // already stopped, so it is never listed.
        Advance(coroutine);
        if (!coroutine.IsRunning) return coroutine;
        coroutines.Add(coroutine);
        (owner.Coroutines ??= new List<Coroutine>()).Add(coroutine);
        return coroutine;
    }

    public void StopCoroutines(Behaviour owner)
    {
        if (owner.Coroutines is not { } own) return;
        foreach (var coroutine in own)
        {
            OwnerEntriesVisited++;
            coroutine.Stop();
        }
    }

    /// <summary>The per-frame pass: due operations, due destroys, then sequences.</summary>
    public void RunFrame()
    {
        RunOperations();
        RunDelayedDestroys();
        RunCoroutines(static c => !c.WaitsForFixedStep && !c.WaitsForEndOfFrame);
    }

    public void RunAfterFixedStep() => RunCoroutines(static c => c.WaitsForFixedStep, clearFlag: true);

    public void RunEndOfFrame() => RunCoroutines(static c => c.WaitsForEndOfFrame, clearFlag: true);

    private void RunOperations()
    {
        var now = Now;
        // Operations added by a call land past this end and wait for the next pass, even with a
        // delay of 0.
        var end = operations.Count;
        for (var i = 0; i < end; i++)
        {
            var operation = operations[i];
            if (operation.Cancelled || operation.Due > now) continue;
            if (operation.Owner.IsDestroyed)
            {
                operation.Cancelled = true;
                continue;
            }
            // Set before the call, so a one-shot no longer counts as invoking during its own run
            // and is not retried if it throws. With Due 1.0 and rate 0.5, a pass at 1.2 sets 1.5,
            // while one at 3.0 sets 3.0: the backlog shrinks to one call at the next pass.
            if (operation.RepeatRate > 0f) operation.Due = Math.Max(operation.Due + operation.RepeatRate, now);
            else operation.Cancelled = true;
            try
            {
                operation.Call();
            }
            catch (Exception exception)
            {
                runtime.Log.Exception(exception, $"{operation.Name} of {operation.Owner}");
            }
        }
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        // Closes the gaps in one sweep and keeps the order: [A, cancelled, C] becomes [A, C, C]
        // with write at 2, then the last entry is cut.
        var write = 0;
        for (var read = 0; read < operations.Count; read++)
        {
            var operation = operations[read];
            if (operation.Cancelled) operation.Owner.Operations!.Remove(operation);
            else operations[write++] = operation;
        }
        operations.RemoveRange(write, operations.Count - write);
    }

    private void RunDelayedDestroys()
    {
        var now = Now;
        // Walking backwards keeps the lower indexes right after RemoveAt, and an entry appended
        // meanwhile waits for the next pass.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > now) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            runtime.Lifecycle.Destroy(target, 0f);
        }
    }

    private void RunCoroutines(Func<Coroutine, bool> selects, bool clearFlag = false)
    {
        var end = coroutines.Count;
        for (var i = 0; i < end; i++)
        {
            var coroutine = coroutines[i];
            if (!coroutine.IsRunning) continue;
            // Tested before selects, so a sequence ends for good when any pass finds its owner
            // inactive, whatever it waits for; activating the owner again does not resume it.
            if (coroutine.Owner.IsDestroyed || !coroutine.Owner.GameObject.ActiveInHierarchy)
            {
                coroutine.Stop();
                continue;
            }
            if (!selects(coroutine)) continue;
            // The flagged passes skip the frame check below, so a sequence that already ran this
            // frame can still resume in them.
            if (clearFlag)
            {
                coroutine.ClearWaits();
                Advance(coroutine);
                continue;
            }
            // Without the frame check, a sequence started in Update that yielded null would resume
            // in the same frame's pass.
            if (coroutine.LastFrame == runtime.Clock.FrameCount || IsWaiting(coroutine)) continue;
            coroutine.ClearWaits();
            Advance(coroutine);
        }
        RemoveStopped();
    }

    private void RemoveStopped()
    {
        var write = 0;
        for (var read = 0; read < coroutines.Count; read++)
        {
            var coroutine = coroutines[read];
            if (coroutine.IsRunning) coroutines[write++] = coroutine;
            else coroutine.Owner.Coroutines!.Remove(coroutine);
        }
        coroutines.RemoveRange(write, coroutines.Count - write);
    }

    /// <summary>
    /// An Awaited sequence that was stopped or threw counts as ended too. ClearWaits leaves the
    /// resume times alone, but they have passed by then and hold nothing back.
    /// </summary>
    private bool IsWaiting(Coroutine coroutine) =>
        coroutine.ResumeAtScaled > Now ||
        coroutine.ResumeAtUnscaled > runtime.Clock.UnscaledTime ||
        (coroutine.Awaited?.IsRunning ?? false) ||
        (coroutine.Condition?.KeepWaiting ?? false);

    /// <summary>Runs the sequence up to its next wait, entering nested sequences as it meets them.</summary>
    private void Advance(Coroutine coroutine)
    {
        coroutine.LastFrame = runtime.Clock.FrameCount;
        while (coroutine.IsRunning && coroutine.Frames.Count > 0)
        {
            var frame = coroutine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception exception)
            {
                runtime.Log.Exception(exception, $"a sequence of {coroutine.Owner}");
                coroutine.Stop();
                return;
            }
            // The step may have stopped its own sequence, which empties Frames; popping after that
            // would throw.
            if (!coroutine.IsRunning) return;
            if (!moved)
            {
                coroutine.Frames.Pop();
                continue;
            }
            if (Suspend(coroutine, frame.Current)) return;
        }
        if (coroutine.Frames.Count == 0) coroutine.Stop();
    }

    /// <summary>Records what the sequence waits for; false when it goes on at once (a nested sequence).</summary>
    private bool Suspend(Coroutine coroutine, object? yielded)
    {
        switch (yielded)
        {
            // Advance steps the pushed enumerator in the same call, and once it ends goes on with
            // the outer one without losing a frame.
            case IEnumerator nested:
                coroutine.Frames.Push(nested);
                return false;
            case WaitForSeconds wait:
                // Yielding 0.5 at 2.0 gives 2.5, so the first frame pass at or past 2.5 resumes
                // it; 0 seconds still waits for a later frame because of LastFrame.
                coroutine.ResumeAtScaled = Now + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                coroutine.ResumeAtUnscaled = runtime.Clock.UnscaledTime + wait.Seconds;
                return true;
            case CustomWait condition:
                coroutine.Condition = condition;
                return true;
            case Coroutine other:
                coroutine.Awaited = other;
                return true;
            case WaitForFixedUpdate:
                coroutine.WaitsForFixedStep = true;
                return true;
            case WaitForEndOfFrame:
                coroutine.WaitsForEndOfFrame = true;
                return true;
            default:
                // Null or an unlisted type sets no wait, so only the frame check holds the
                // sequence until the next frame.
                return true;
        }
    }
}
