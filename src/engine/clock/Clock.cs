namespace Quiverhall.Engine;

/// <summary>The game's time, in seconds. Every frame is one step of a sixtieth of a second.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;

    static long startStamp;
    static double scaledSteps;

    /// <summary>Where the wall clock and real time come from; a test supplies its own.</summary>
    public static TimeProvider Source { get; private set; } = TimeProvider.System;

    public static int Frame { get; private set; }

    /// <summary>How fast scaled time runs, from the next frame on; 0 stops it.</summary>
    public static float TimeScale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    public static float Time => (float)PreciseTime;

    public static double PreciseTime => scaledSteps / StepsPerSecond;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; } = Step;

    public static float UnscaledTime => Frame * Step;

    public static float UnscaledDelta => Step;

    /// <summary>Real time since the start. It moves on within a frame and never goes back.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseRealTime => Source.GetElapsedTime(startStamp).TotalSeconds;

    /// <summary>The device's clock, which the player can set to anything.</summary>
    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Now => UtcNow.ToLocalTime();

    internal static void Start(TimeProvider source) => (Source, startStamp) = (source, source.GetTimestamp());

    /// <summary>Begins a frame and tells how many fixed steps fall into it.</summary>
    internal static int Advance(bool paused)
    {
        float scale = paused ? 0f : TimeScale;
        long before = (long)scaledSteps;
        Frame++;
        scaledSteps += scale;
        Delta = Step * scale;
        return (int)((long)scaledSteps - before);
    }
}
