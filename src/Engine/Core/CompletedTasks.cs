namespace Backgammon.Engine;

/// <summary>Reading what a finished task produced, which never blocks the thread that asks.</summary>
public static class CompletedTasks
{
    /// <summary>The result of a task that has completed (a routine waited for it); one still running is a fault.</summary>
    public static T CompletedResult<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted) throw new InvalidOperationException("The task is still running; wait for it before reading its result.");
#pragma warning disable RS0030 // Completed: reading the result returns at once.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
