namespace Quiverhall.Engine;

/// <summary>Steps that run across frames. What a step throws is logged and ends the routine.</summary>
public sealed class Routine : Waitable
{
    static readonly List<Routine> Running = [];

    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait wait;
    int waitingSince;
    bool isDone;

    internal Routine(IEnumerator<Wait> steps) => stack.Push(steps);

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
        while (!isDone && stack.TryPeek(out IEnumerator<Wait>? steps))
        {
            if (!steps.MoveNext())
                stack.Pop();
            else if (steps.Current.Nested is { } nested)
                stack.Push(nested);
            else
            {
                (wait, waitingSince) = (steps.Current, Clock.Frame);
                return;
            }
        }
        isDone = true;
    }
}
