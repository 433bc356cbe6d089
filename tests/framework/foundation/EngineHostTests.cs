/*
 * Checks the host that runs delayed calls, routines and work handed over from other threads as
 * frames go by. The tests move time on with Step and Run and note each callback in a list, whose
 * order is then compared. The constructor starts the core and takes one step before each test.
 */
using Keystane;
using Keystane.Utility;

namespace Quiverhall.Framework.Tests.Foundation;

public class EngineHostTests : FrameworkTest
{
    readonly List<string> calls = [];

    public EngineHostTests()
    {
        StartCore();
        Step();
    }

    [IsolatedFact]
    public void Delayed_calls_follow_their_own_clock_and_can_be_cancelled()
    {
        Core.EngineHost.InvokeAfter(() => calls.Add("at once"), 0f);
        Step();
        // With the scale at zero the game clock stands still while real time goes on. After 1.45
        // seconds only the realtime call has run; the other needs the scale back at 1 and another
        // 0.5 seconds.
        Clock.TimeScale = 0f;
        Step();
        Core.EngineHost.InvokeAfter(() => calls.Add("game"), 0.5f);
        Core.EngineHost.InvokeAfterRealtime(() => calls.Add("real"), 0.5f);
        Core.EngineHost.InvokeAfterRealtime(() => calls.Add("never"), -1f);
        Core.EngineHost.InvokeAfterRealtime(Cancelled, 0.5f);
        // The call is found by its delegate, so a named function is used: two separate lambdas
        // would not be equal.
        Core.EngineHost.CancelInvokeAfter(Cancelled);

        Run(0.45f);
        Assert.Equal(["at once"], calls);
        Run(1f);
        Assert.Equal(["at once", "real"], calls);
        Clock.TimeScale = 1f;
        Run(0.6f);
        Assert.Equal(["at once", "real", "game"], calls);

        void Cancelled() => calls.Add("cancelled");
    }

    [IsolatedFact]
    public void A_routine_calls_back_unless_it_is_stopped_or_the_framework_restarts()
    {
        // The iterator is kept in a variable because stopping needs the same object that was
        // started.
        var stopped = TwoFrames();
        Core.EngineHost.StartCoroutine(TwoFrames(), _ => calls.Add("finished"));
        Core.EngineHost.StartCoroutine(stopped, _ => calls.Add("stopped"));
        Core.EngineHost.StopCoroutine(stopped);
        Step(3);
        Core.EngineHost.StartCoroutine(TwoFrames(), _ => calls.Add("dropped"));
        RestartCore();
        Step(3);

        Assert.Equal(["finished"], calls);

        static IEnumerator<Wait> TwoFrames()
        {
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }
    }

    [IsolatedFact]
    public void Work_from_other_threads_runs_after_the_frame_event_and_none_is_lost()
    {
        Core.EngineHost.Update += () => calls.Add("frame");
        // Already on the main thread, so this runs at once and comes before the frame event.
        ThreadUtility.ExecuteOnMainThread(() => calls.Add("now"));
        foreach (string worker in new[] { "a", "b" })
        {
            Background.Run(() =>
            {
                foreach (int i in Enumerable.Range(0, 500))
                    ThreadUtility.ExecuteOnMainThread(() => calls.Add($"{worker}{i}"));
            });
        }

        Step();

        Assert.Equal(["now", "frame"], calls[..2]);
        // Two workers with 500 calls each, plus "now" and "frame". The two workers may interleave,
        // so order is checked within one of them only.
        Assert.Equal(1002, calls.Count);
        Assert.Equal(Enumerable.Range(0, 500).Select(i => $"b{i}"), calls.Where(call => call[0] == 'b'));
    }
}
