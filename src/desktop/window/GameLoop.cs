using System.Diagnostics;

namespace Quiverhall.Desktop.Window;

/// <summary>
/// Steps the engine sixty times a second and draws as often as the machine manages. The steps are counted from
/// <paramref name="startedAt"/>, a <see cref="Stopwatch"/> time stamp: a program that starts its engine while the window
/// opens passes the engine's start, so that the steps which fell due meanwhile are caught up as after any stall, and the
/// engine's steps keep time with its real-time clock. By default they count from the first <see cref="Run"/>.
/// </summary>
public sealed class GameLoop(GameWindow window, long? startedAt = null)
{
    /// <summary>After a longer stall, such as a machine's sleep, the missed steps are let go.</summary>
    const int LongestCatchUp = Clock.StepsPerSecond;

    readonly InputReader input = new();
    long? started = startedAt;
    long stepsDone;
    long stepOfLastPicture;
    bool wasMinimised;
    (int Pictures, TimeSpan Since) counted;

    /// <summary>Returns when the window is closed, the game asks to quit, or the token is cancelled.</summary>
    public void Run(CancellationToken stop = default)
    {
        started ??= Stopwatch.GetTimestamp();
        counted = (0, Elapsed);
        while (!window.IsCloseRequested && !Lifecycle.IsQuitRequested && !stop.IsCancellationRequested)
        {
            // The first picture follows the first step, before any catching up.
            long due = stepsDone == 0 ? 1 : WaitForNextStep();
            input.Poll();
            FollowMinimising();
            for (stepsDone = Math.Max(stepsDone, due - LongestCatchUp); stepsDone < due; stepsDone++)
                Runtime.Step();
            if (!wasMinimised && IsPictureDue())
                Draw();
        }
    }

    TimeSpan Elapsed => Stopwatch.GetElapsedTime(started ?? 0);

    long WaitForNextStep()
    {
        long due;
        while ((due = (long)(Elapsed.TotalSeconds * Clock.StepsPerSecond)) <= stepsDone)
            Thread.Sleep(1);
        return due;
    }

    // Only changes are passed on, since the phone's own sheets also send the game to the background.
    void FollowMinimising()
    {
        if (window.IsMinimised != wasMinimised)
            Lifecycle.SetInBackground(wasMinimised = window.IsMinimised);
    }

    bool IsPictureDue() =>
        Display.TargetFramesPerSecond <= 0
        || stepsDone - stepOfLastPicture >= Clock.StepsPerSecond / Display.TargetFramesPerSecond;

    void Draw()
    {
        window.Draw();
        stepOfLastPicture = stepsDone;
        counted.Pictures++;
        TimeSpan now = Elapsed;
        double seconds = (now - counted.Since).TotalSeconds;
        if (seconds < 0.5)
            return;
        Display.FramesPerSecond = (float)(counted.Pictures / seconds);
        counted = (0, now);
    }
}
