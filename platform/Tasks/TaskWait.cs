namespace Deadrows.Platform;

/// <summary>
/// Lets a sequence wait for a task: <c>yield return new TaskWait(task)</c>, then read
/// <see cref="Exception"/>. A failure that nobody reads by the frame after the task ended (its sequence
/// stopped, or ignored it) is logged, so it is never lost silently.
/// </summary>
public class TaskWait : CustomWait
{
    private readonly LogWriter log;
    private readonly MainThreadContext context;
    private bool observed;

    /// <summary>Waits for the task in the current runtime.</summary>
    public TaskWait(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        Task = task;
        var runtime = GameRuntime.Current;
        log = runtime.Log;
        context = runtime.MainThread;
        task.ContinueWith(
            static (_, state) => ((TaskWait)state!).context.Post(static s => ((TaskWait)s!).GiveOneFrame(), state),
            this,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>The task waited for.</summary>
    public Task Task { get; }

    public override bool KeepWaiting => !Task.IsCompleted;

    /// <summary>True once the task ran to completion without failing or being cancelled.</summary>
    public bool Succeeded => Task.IsCompletedSuccessfully;

    /// <summary>Why the task failed (its own exception, not a wrapper), a cancellation, or null.</summary>
    public Exception? Exception
    {
        get
        {
            MarkObserved();
            if (Task.IsCanceled) return new TaskCanceledException(Task);
            if (Task.Exception is not { } aggregate) return null;
            return aggregate.InnerExceptions.Count == 1 ? aggregate.InnerExceptions[0] : aggregate;
        }
    }

    private protected void MarkObserved() => observed = true;

    // The waiting sequence resumes in the frame after the failure reached the main thread; one more pump
    // gives it that frame to read the failure before it counts as unobserved.
    private void GiveOneFrame() => context.Post(static s => ((TaskWait)s!).LogIfUnobserved(), this);

    private void LogIfUnobserved()
    {
        if (observed) return;
        log.Exception(Exception!, "A task whose failure no one read");
    }
}
