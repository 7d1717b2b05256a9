using System.Collections;

namespace Deadrows.Platform;

/// <summary>
/// Named operations, delayed destroys and sequences, all in scaled game time except realtime waits.
/// Runs once per frame after Update; nothing due is ever run twice in one call.
/// </summary>
internal sealed class Scheduler
{
    private readonly GameRuntime runtime;
    private readonly List<NamedOperation> operations = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<Coroutine> coroutines = new();

    public Scheduler(GameRuntime runtime) => this.runtime = runtime;

    private double Now => runtime.Clock.Time;

    public void Invoke(Behaviour owner, string name, float delay, float repeatRate)
    {
        var method = MethodLookup.FindParameterless(owner.GetType(), name);
        if (method is null)
        {
            runtime.Log.Warning($"{owner} has no parameterless method '{name}' to invoke.");
            return;
        }
        var call = method.CreateDelegate<Action>(owner);
        operations.Add(new NamedOperation(owner, name, call, Now + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var operation in operations)
            if (operation.Owner == owner && (name is null || operation.Name == name)) operation.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var operation in operations)
            if (!operation.Cancelled && operation.Owner == owner && (name is null || operation.Name == name)) return true;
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
        Advance(coroutine);
        if (coroutine.IsRunning) coroutines.Add(coroutine);
        return coroutine;
    }

    public void StopCoroutines(Behaviour owner)
    {
        foreach (var coroutine in coroutines)
            if (coroutine.Owner == owner) coroutine.Stop();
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
        operations.RemoveAll(static o => o.Cancelled);
    }

    private void RunDelayedDestroys()
    {
        var now = Now;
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
            if (coroutine.Owner.IsDestroyed || !coroutine.Owner.GameObject.ActiveInHierarchy)
            {
                coroutine.Stop();
                continue;
            }
            if (!selects(coroutine)) continue;
            if (clearFlag)
            {
                coroutine.ClearWaits();
                Advance(coroutine);
                continue;
            }
            if (coroutine.LastFrame == runtime.Clock.FrameCount || IsWaiting(coroutine)) continue;
            coroutine.ClearWaits();
            Advance(coroutine);
        }
        coroutines.RemoveAll(static c => !c.IsRunning);
    }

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
            case IEnumerator nested:
                coroutine.Frames.Push(nested);
                return false;
            case WaitForSeconds wait:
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
                return true;
        }
    }
}
