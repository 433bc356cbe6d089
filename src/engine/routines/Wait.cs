namespace Quiverhall.Engine;

/// <summary>Something that a routine can wait for by yielding it.</summary>
public abstract class Waitable
{
    public abstract bool IsDone { get; }
}

/// <summary>What a routine yields: the reason to be resumed.</summary>
public readonly struct Wait
{
    readonly Kind kind;
    readonly double deadline;
    readonly object? subject;

    Wait(Kind kind, double deadline = 0, object? subject = null) =>
        (this.kind, this.deadline, this.subject) = (kind, deadline, subject);

    enum Kind
    {
        NextFrame,
        EndOfFrame,
        ScaledTime,
        RealTime,
        Until,
        While,
        Waitable,
        Nested,
    }

    public static Wait NextFrame => default;

    /// <summary>The end of this same frame, after late updates and layout.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    internal IEnumerator<Wait>? Nested => kind == Kind.Nested ? subject as IEnumerator<Wait> : null;

    internal bool IsOver =>
        (kind, subject) switch
        {
            (Kind.ScaledTime, _) => Clock.PreciseTime >= deadline,
            (Kind.RealTime, _) => Clock.PreciseRealTime >= deadline,
            (Kind.Until, Func<bool> condition) => condition(),
            (Kind.While, Func<bool> condition) => !condition(),
            (Kind.Waitable, Waitable waitable) => waitable.IsDone,
            _ => true,
        };

    /// <summary>Scaled time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(Kind.ScaledTime, Clock.PreciseTime + Shortened(seconds));

    /// <summary>Real time, counted from this call; it goes on at time scale 0.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Clock.PreciseRealTime + Shortened(seconds));

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Runs other steps in place: the first at once, and the caller goes on straight after the last.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    public static implicit operator Wait(Waitable? waitable) => new(Kind.Waitable, subject: waitable);

    // Rounding must not make a wait of exactly six frames last seven.
    static double Shortened(float seconds) => seconds - 1e-5;
}
