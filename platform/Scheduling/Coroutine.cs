using System.Collections;

namespace Deadrows.Platform;

/// <summary>A running sequence started by <see cref="Behaviour.StartCoroutine"/>; yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    internal Behaviour Owner { get; }

    internal double ResumeAtScaled { get; set; }

    internal double ResumeAtUnscaled { get; set; }

    internal CustomWait? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    internal bool WaitsForFixedStep { get; set; }

    internal bool WaitsForEndOfFrame { get; set; }

    /// <summary>The frame it last ran in; a sequence never resumes twice in one frame.</summary>
    internal long LastFrame { get; set; } = -1;

    /// <summary>False once the sequence has finished or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        Frames.Clear();
    }

    internal void ClearWaits()
    {
        Condition = null;
        Awaited = null;
        WaitsForFixedStep = false;
        WaitsForEndOfFrame = false;
    }
}
