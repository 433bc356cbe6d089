namespace Keystane.UI.Commands;

/// <summary>Where a task stands; everything after <see cref="Running"/> is final.</summary>
public enum TaskState
{
    Idle,
    Running,
    Succeded,
    Failed,
    Aborted,
}

/// <summary>A piece of work that may take many frames, run by a <see cref="Worker{T}"/>.</summary>
public abstract class Task
{
    public TaskState CurrentState { get; set; }

    public bool IsFinished => CurrentState > TaskState.Running;

    public virtual void Execute() => CurrentState = TaskState.Running;

    public virtual void Abort() => CurrentState = TaskState.Aborted;

    public virtual bool IsValidTask() => true;

    /// <summary>Whether this task, queued right after the other, undoes it.</summary>
    public abstract bool WouldCancel(Task other);

    public abstract bool IsTheSameAs(Task other);

    public void Success() => CurrentState = TaskState.Succeded;

    public void Fail() => CurrentState = TaskState.Failed;

    /// <summary>Called when the worker lets the task go without ever running it.</summary>
    protected internal virtual void OnDiscarded() { }
}
