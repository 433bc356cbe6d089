/*
 * Runs routines frame by frame and checks when a wait resumes and what ends a routine. Note stamps
 * each step with the frame number, so the expected lists fix both order and timing.
 */
namespace Quiverhall.Engine.Tests;

public class RoutineTests : EngineTest
{
    readonly List<string> steps = [];

    [IsolatedFact]
    public void Each_wait_resumes_in_its_own_frame()
    {
        IEnumerator<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Seconds(0.1f);
        }
        IEnumerator<Wait> Outer()
        {
            Note("first");
            yield return Wait.NextFrame;
            Note("next");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.For(Inner());
            Note("back");
            Clock.TimeScale = 0f;
            yield return Wait.RealSeconds(0.5f);
            Note("real");
            yield return Wait.Seconds(0.01f);
            Note("never");
        }

        Routine.Start(Outer());
        Run(2f);

        // At a sixtieth of a second a frame, 0.1 seconds take 6 frames, from 1 to 7, and 0.5 real
        // seconds take 30, up to 37. The last wait counts scaled time, which stands still at a
        // scale of 0.
        Assert.Equal(["first 0", "next 1", "end 1", "inner 1", "back 7", "real 37"], steps);
    }

    [IsolatedFact]
    public void A_routine_ends_with_its_object_but_not_when_its_behaviour_is_disabled()
    {
        Probe owner = SceneObject.Spawn("owner").Add(new Probe([]));
        Routine routine = owner.StartRoutine(Tick());

        owner.Enabled = false;
        Step();
        // Going inactive ends the routine for good: the object is active again before the next
        // step, yet no tick 2 follows.
        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        Step();

        Assert.True(routine.IsDone);
        Assert.Equal(["tick 0", "tick 1"], steps);
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            Note("tick");
            yield return Wait.NextFrame;
        }
    }

    void Note(string step) => steps.Add($"{step} {Clock.Frame}");
}
