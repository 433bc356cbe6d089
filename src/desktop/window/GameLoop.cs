using System.Diagnostics;

namespace Quiverhall.Desktop.Window;

/// <summary>Steps the engine sixty times a second and draws as often as the machine manages.</summary>
public sealed class GameLoop(GameWindow window)
{
    /// <summary>After a longer stall, such as a machine's sleep, the missed steps are let go.</summary>
    const int LongestCatchUp = Clock.StepsPerSecond;

    readonly InputReader input = new();
    readonly Stopwatch watch = new();
    long stepsDone;
    long stepOfLastPicture;
    bool wasMinimised;
    (int Pictures, TimeSpan Since) counted;

    /// <summary>Returns when the window is closed, the game asks to quit, or the token is cancelled.</summary>
    public void Run(CancellationToken stop = default)
    {
        watch.Start();
        while (!window.IsCloseRequested && !Lifecycle.IsQuitRequested && !stop.IsCancellationRequested)
        {
            long due = WaitForNextStep();
            input.Poll();
            FollowMinimising();
            for (stepsDone = Math.Max(stepsDone, due - LongestCatchUp); stepsDone < due; stepsDone++)
                Runtime.Step();
            if (!wasMinimised && IsPictureDue())
                Draw();
        }
    }

    long WaitForNextStep()
    {
        long due;
        while ((due = (long)(watch.Elapsed.TotalSeconds * Clock.StepsPerSecond)) <= stepsDone)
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
        double seconds = (watch.Elapsed - counted.Since).TotalSeconds;
        if (seconds < 0.5)
            return;
        Display.FramesPerSecond = (float)(counted.Pictures / seconds);
        counted = (0, watch.Elapsed);
    }
}
