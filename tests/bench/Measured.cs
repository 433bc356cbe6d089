using System.Diagnostics;
using Keystane;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Bench;

/// <summary>
/// A player's game whose frames are timed one by one: the wall time and the managed bytes of each logic step, apart
/// from the waits for the server that the virtual clock makes.
/// </summary>
public abstract class Measured : Archer
{
    static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(60);

    /// <summary>Measured alone in its process, the game collects its garbage between scenes as it does for a player.</summary>
    protected override bool CollectsWhenAsked => true;

    protected override bool KeepsEveryLine => false;

    /// <summary>Milliseconds of each step since the last <see cref="Restart"/>.</summary>
    protected List<double> StepTimes { get; } = [];

    /// <summary>Managed bytes of each step since the last <see cref="Restart"/>.</summary>
    protected List<double> StepBytes { get; } = [];

    protected void Restart()
    {
        StepTimes.Clear();
        StepBytes.Clear();
    }

    protected void TimedStep(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Background.WaitUntilIdle(ServerPatience), "Background work never finished.");
            Time.AdvanceOneFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            Runtime.Step();
            double took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Read before either list grows, so that their own growth is not counted as the game's.
            StepBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            StepTimes.Add(took);
        }
    }

    protected void TimedRun(float seconds) => TimedStep((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>Draws the bow, pulls the finger back and lets go, as a hurried player does, on timed steps.</summary>
    protected void HurriedShot()
    {
        InputQueue.Move(LaneCentre);
        InputQueue.Press();
        TimedStep();
        for (int frame = 1; frame <= 60; frame++)
        {
            InputQueue.Move(LaneCentre + new Vector2(0, 40f * frame / 60));
            TimedStep();
        }
        InputQueue.Release();
        TimedStep();
    }

    /// <summary>Starts a bot match in the arena from the menu and waits on untimed steps until it is the game's state.</summary>
    protected static void StartBotMatch(int arena) =>
        Core.UI.GetWindow<Quiverhall.Game.Entry.DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);

    protected static bool MatchEnded() => Core.UI.GetWindow<Gameplay.UI.ResultModal>() is { IsVisible: true };
}
