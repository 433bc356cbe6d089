namespace Keystane.ServerTime;

/// <summary>Measures the time since it was created.</summary>
public interface ISpanSource
{
    double SecondsSinceReceived { get; }
}

/// <summary>Counts the engine's real time.</summary>
public sealed class EngineTimeSpanSource : ISpanSource
{
    readonly double start = Clock.PreciseRealTime;

    public double SecondsSinceReceived => Clock.PreciseRealTime - start;
}

/// <summary>Counts whole milliseconds on a 32-bit counter, which may wrap.</summary>
public sealed class TickCount : ISpanSource
{
    readonly int start = Milliseconds;

    public double SecondsSinceReceived => unchecked(Milliseconds - start) / 1000.0;

    static int Milliseconds => unchecked((int)(long)(Clock.PreciseRealTime * 1000));
}
