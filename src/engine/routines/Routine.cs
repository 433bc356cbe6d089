namespace Quiverhall.Engine;

/// <summary>Steps that run across frames. What a step throws is logged and ends the routine.</summary>
public sealed class Routine : Waitable
{
    static readonly List<Routine> Running = [];

    /// <summary>The routine's own steps, until they end.</summary>
    IEnumerator<Wait>? steps;

    /// <summary>The steps that the routine waits on, the innermost on top; made only once it waits on some.</summary>
    Stack<IEnumerator<Wait>>? nested;
    Wait wait;
    int waitingSince;
    bool isDone;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    /// <summary>Whether the routine has ended or was stopped.</summary>
    public override bool IsDone => isDone;

    /// <summary>Starts a routine that belongs to no behaviour. Its first step runs inside this call.</summary>
    public static Routine Start(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        routine.Begin();
        return routine;
    }

    /// <summary>Abandons the remaining steps; their <c>finally</c> blocks do not run.</summary>
    public void Stop() => isDone = true;

    internal static void ResumeDue(bool atEndOfFrame)
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = Running[i];
            if (routine.wait.IsForEndOfFrame == atEndOfFrame && (atEndOfFrame || routine.waitingSince < Clock.Frame))
                routine.Resume();
        }
        Running.RemoveAll(routine => routine.isDone);
    }

    internal void Begin()
    {
        Resume();
        if (!isDone)
            Running.Add(this);
    }

    void Resume()
    {
        try
        {
            if (!isDone && wait.IsOver)
                RunToNextWait();
        }
        catch (Exception error)
        {
            isDone = true;
            EngineLog.Exception(error);
        }
    }

    void RunToNextWait()
    {
        while (!isDone && Innermost() is { } current)
        {
            if (!current.MoveNext())
                EndInnermost();
            else if (current.Current.Nested is { } inner)
                (nested ??= new()).Push(inner);
            else
            {
                (wait, waitingSince) = (current.Current, Clock.Frame);
                return;
            }
        }
        isDone = true;
    }

    IEnumerator<Wait>? Innermost() => nested is { Count: > 0 } ? nested.Peek() : steps;

    void EndInnermost()
    {
        if (nested is { Count: > 0 })
            nested.Pop();
        else
            steps = null;
    }
}
