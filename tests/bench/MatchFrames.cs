using System.Diagnostics;
using Keystane;
using Quiverhall.Desktop.Window;
using UI.Menu;

namespace Quiverhall.Bench;

/// <summary>
/// A bot match in the busiest arena, drawn at 540 x 960 in a real window by the game's renderer, beside the bare
/// Raylib yardstick in the same window. Gives frame_ratio, hitch_ratio, draw_calls and alloc_per_frame (logic and
/// drawing).
/// </summary>
public class MatchFrames : Measured
{
    /// <summary>A picture every fourth step, as a machine drawing fifteen frames a second shows them.</summary>
    const int StepsPerPicture = 4;

    /// <summary>Frames that each draws before any is measured, so that neither pays for its first uploads.</summary>
    const int WarmUpFrames = 10;

    /// <summary>About two hundred of the yardstick's frames in a match.</summary>
    const int PicturesPerBareFrame = 8;

    readonly List<double> frames = [];
    readonly List<double> bareTimes = [];
    readonly List<double> drawTimes = [];
    readonly List<double> drawBytes = [];
    int mostDrawCalls;

    [ShippedFact]
    public void ABotMatchDrawn() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Harness.Screenshots.RequireDisplay();
            lock (AppDomain.CurrentDomain)
            {
                using var window = GameWindow.Open(new System.Drawing.Size(540, 960));
                using var bare = new BareRange(540, 960);
                // A player's window shows every picture from the game's start: the menu, the match coming in and its
                // count to the go are drawn as they come, though not measured, so that the first aiming frames find
                // the renderer as a player's does.
                float menuShown = Clock.UnscaledTime + 2;
                DrawnUntil(window, () => Clock.UnscaledTime >= menuShown, limit: 3);
                StartBotMatch(MatchLogic.BusiestArena);
                DrawnUntil(window, () => References is not null && IsPlayersToShoot(), limit: 60);
                for (int i = 0; i < WarmUpFrames; i++)
                {
                    window.Draw();
                    bare.Frame();
                }
                Restart();
                List<double> aimingSteps = [];
                while (!MatchEnded())
                {
                    Assert.True(StepTimes.Count < 900 * Clock.StepsPerSecond, "The match did not end.");
                    if (IsPlayersToShoot())
                        DrawnShot(window, bare, aimingSteps);
                    else
                        Advance(window, bare);
                }
                Figures.Record("frame_ratio", Figures.Median(drawTimes) / Figures.Median(bareTimes), "x", 1);
                Figures.Record("hitch_ratio", frames.Max() / Figures.Median(frames), "x", 2);
                Figures.Record("draw_calls", mostDrawCalls, "calls", 150);
                Figures.Record("alloc_per_frame", aimingSteps.Average() + drawBytes.Average(), "B", 128);
            }
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
        });

    /// <summary>Untimed steps until the condition holds, with a picture after every few as the measured frames have.</summary>
    void DrawnUntil(GameWindow window, Func<bool> condition, float limit)
    {
        for (int step = 1; !condition(); step++)
        {
            Assert.True(step <= limit * Clock.StepsPerSecond, "The game did not come to the frames that are measured.");
            Step();
            if (step % StepsPerPicture == 0)
                window.Draw();
        }
    }

    /// <summary>A hurried shot as in the logic's measure, drawn as it goes.</summary>
    void DrawnShot(GameWindow window, BareRange bare, List<double> aimingSteps)
    {
        int from = StepBytes.Count;
        InputQueue.Move(LaneCentre);
        InputQueue.Press();
        Advance(window, bare);
        for (int frame = 1; frame <= 60; frame++)
        {
            InputQueue.Move(LaneCentre + new Vector2(0, 40f * frame / 60));
            Advance(window, bare);
        }
        InputQueue.Release();
        Advance(window, bare);
        aimingSteps.AddRange(StepBytes.Skip(from));
    }

    /// <summary>
    /// One timed step, and a picture after every few; a frame is a picture with the steps before it. The yardstick's
    /// frames are taken now and then between them, so that both are measured under the same load.
    /// </summary>
    void Advance(GameWindow window, BareRange bare)
    {
        TimedStep();
        if (StepTimes.Count % StepsPerPicture != 0)
            return;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        window.Draw();
        BareRange.Finish();
        double drawn = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        drawBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        drawTimes.Add(drawn);
        frames.Add(drawn + StepTimes.TakeLast(StepsPerPicture).Sum());
        mostDrawCalls = Math.Max(mostDrawCalls, window.Renderer.DrawCalls);
        if (drawTimes.Count % PicturesPerBareFrame == 0)
            bareTimes.Add(bare.Frame());
    }
}
