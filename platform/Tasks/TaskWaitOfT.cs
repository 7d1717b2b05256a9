namespace Deadrows.Platform;

/// <summary>A <see cref="TaskWait"/> for a task with a result.</summary>
public sealed class TaskWait<T>(Task<T> task) : TaskWait(task)
{
    /// <summary>The task's result; throws its failure when it did not succeed.</summary>
    public T Result
    {
        get
        {
            MarkObserved();
            return ((Task<T>)Task).GetAwaiter().GetResult();
        }
    }
}
