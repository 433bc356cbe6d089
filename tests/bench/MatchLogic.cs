using System.Diagnostics;
using Keystane;
using UI.Menu;

namespace Quiverhall.Bench;

/// <summary>
/// The game without a window: a returning player idles at home, looks at the shop, and plays a bot match in the
/// busiest arena. Gives step_p99, alloc_per_frame (logic), match_load, headless_speed and memory.
/// </summary>
public class MatchLogic : Measured
{
    /// <summary>The castle at dusk: the most props, lights and moving targets of all arenas.</summary>
    public const int BusiestArena = 5;

    [ShippedFact]
    public void ABotMatchInTheBusiestArena() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);

            // The first seconds of a page warm its code up; a player sits on it far longer.
            TimedRun(2);
            Restart();
            TimedRun(10);
            double homeStep = Figures.Median(StepTimes);
            double homeBytes = StepBytes.Average();
            List<double> menuSteps = [.. StepTimes];

            Tap("shopTab");
            TimedRun(2);
            Restart();
            TimedRun(10);
            menuSteps.AddRange(StepTimes);
            Tap("homeTab");
            Run(2);

            // Requests to the server are waited for outside the timed steps, as the opponent search is.
            Restart();
            StartBotMatch(BusiestArena);
            for (int left = 60 * Clock.StepsPerSecond; References is null; left--)
            {
                Assert.True(left > 0, "The bot match did not begin.");
                TimedStep();
            }
            // Each virtual second that the scripts wait costs an idle step; those are not loading.
            double load = StepTimes.Sum() - StepTimes.Count * homeStep;

            Restart();
            List<double> aimingBytes = [];
            int steps = 0;
            long started = Stopwatch.GetTimestamp();
            while (!MatchEnded())
            {
                Assert.True(steps < 900 * Clock.StepsPerSecond, "The match did not end.");
                int from = StepTimes.Count;
                if (IsPlayersToShoot())
                {
                    HurriedShot();
                    aimingBytes.AddRange(StepBytes.Skip(from));
                }
                else
                    TimedStep();
                steps += StepTimes.Count - from;
            }
            double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
            long resident = Process.GetCurrentProcess().WorkingSet64;

            Figures.Record("step_p99", Figures.Percentile(StepTimes, 0.99), "ms", 1);
            Figures.Record("step_p99", Figures.Percentile(menuSteps, 0.99), "ms", 1);
            Figures.Record("alloc_per_frame", aimingBytes.Average(), "B", 128);
            Figures.Record("alloc_per_frame", homeBytes, "B", 128);
            Figures.Record("match_load", Math.Max(0, load) / 1000, "s", 1);
            Figures.Record("headless_speed", steps / (double)Clock.StepsPerSecond / wall, "x", 50, atLeast: true);
            Figures.Record("memory", resident / (1024.0 * 1024.0), "MB", 500);

            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
        });
}
