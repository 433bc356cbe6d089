namespace Keystane.UI.Commands;

/// <summary>Runs tasks one at a time, each to its end, leaving out those that later tasks make pointless.</summary>
public class Worker<T>
    where T : Task
{
    readonly Semaphore semaphore = new();
    readonly ManagedQueue<T> tasks = new();
    bool isRunning;
    T? currentTask;

    public int LockDepth => semaphore.Value;
    public bool IsLocked => semaphore.IsLocked;

    /// <summary>The waiting tasks in order; the running one is not among them.</summary>
    public LinkedList<T> Tasks => tasks.List;

    /// <summary>Queues a task, and starts it within this call when the worker is free.</summary>
    public bool RegisterTask(T newTask)
    {
        if (tasks.Count == 0 && currentTask is { IsFinished: false } && currentTask.IsTheSameAs(newTask))
        {
            newTask.OnDiscarded();
            return false;
        }
        if (tasks.Contains(newTask))
        {
            Log.Error("Task already registered!");
            return false;
        }

        tasks.Enqueue(newTask);
        TryRunTasks();
        return true;
    }

    public void RemoveTask(Func<T, bool> predicate)
    {
        foreach (var task in Tasks.Where(predicate).ToArray())
            Discard(task);
    }

    public void ClearTasks() => RemoveTask(_ => true);

    /// <summary>Holds back the next task until the matching <see cref="Unlock"/>; a running task goes on.</summary>
    public void Lock() => semaphore.Raise();

    public void Unlock()
    {
        semaphore.Release();
        TryRunTasks();
    }

    public void TryRunTasks()
    {
        if (IsLocked || isRunning || tasks.Count == 0)
            return;
        isRunning = true;
        Core.EngineHost.StartCoroutine(ProcessTaskInternal());
    }

    IEnumerator<Wait> ProcessTaskInternal()
    {
        while (tasks.Count > 0)
        {
            while (IsLocked)
                yield return Wait.NextFrame;

            if ((currentTask = ResolveTask()) is not { } task)
                break;
            Start(task);
            while (!task.IsFinished)
                yield return Wait.NextFrame;
            currentTask = null;
        }
        isRunning = false;
    }

    static void Start(T task)
    {
        try
        {
            if (task.IsValidTask())
                task.Execute();
            else
                task.Abort();
        }
        catch (Exception error)
        {
            // One faulty screen must not hold up every later command.
            EngineLog.Exception(error);
            task.Fail();
        }
    }

    T? ResolveTask()
    {
        CheckForCancelOuts();
        CheckForPatterns();
        return tasks.Count > 0 ? tasks.Dequeue() : null;
    }

    /// <summary>Drops each pair of neighbours in which the later task cancels the earlier, such as a show and a hide.</summary>
    void CheckForCancelOuts() => DiscardPairs(first => first.Next?.Value.WouldCancel(first.Value) == true);

    /// <summary>Collapses each run of three whose last task repeats the first into that last task.</summary>
    void CheckForPatterns() => DiscardPairs(ProcessAbaPattern);

    static bool ProcessAbaPattern(LinkedListNode<T> first) => first.Next?.Next?.Value.IsTheSameAs(first.Value) == true;

    /// <summary>Removes each task that passes the test together with its successor, rescanning after every removal.</summary>
    void DiscardPairs(Func<LinkedListNode<T>, bool> startsPair)
    {
        var first = Tasks.First;
        while (first?.Next is { } second)
        {
            if (startsPair(first))
            {
                Discard(first.Value);
                Discard(second.Value);
                first = Tasks.First;
            }
            else
                first = second;
        }
    }

    void Discard(T task)
    {
        tasks.Remove(task);
        task.OnDiscarded();
    }
}
