namespace Quiverhall.Engine;

/// <summary>Calls into other people's code and logs what it throws, so that the caller can go on.</summary>
public static class Safely
{
    public static void Run(Action? work)
    {
        try
        {
            work?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    public static void Run<T>(Action<T>? work, T argument)
    {
        try
        {
            work?.Invoke(argument);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    public static void Run<T1, T2>(Action<T1, T2>? work, T1 first, T2 second)
    {
        try
        {
            work?.Invoke(first, second);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    /// <summary>Calls every subscriber, even those after one that throws.</summary>
    public static void RaiseSafely(this Action? subscribers)
    {
        foreach (Action subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(subscriber);
    }

    /// <inheritdoc cref="RaiseSafely(Action?)"/>
    public static void RaiseSafely<T>(this Action<T>? subscribers, T argument)
    {
        foreach (Action<T> subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(subscriber, argument);
    }
}
