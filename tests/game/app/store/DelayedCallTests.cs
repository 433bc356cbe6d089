/*
 * Checks that MoreUtils' delayed calls follow game time and end with their behaviour.
 */
using SolvaryStore;

namespace Quiverhall.Game.Tests;

public class DelayedCallTests : EngineTest
{
    sealed class Host : Behaviour;

    [IsolatedFact]
    public void A_delayed_call_comes_once_after_its_seconds_of_game_time_and_not_after_its_behaviour_is_gone()
    {
        var host = SceneObject.Spawn("host").Add(new Host());
        var gone = SceneObject.Spawn("gone").Add(new Host());
        int calls = 0;
        // At half speed 0.5 game seconds take 1 second of Run: 0.9 gives 0.45, too early, and 1.1
        // gives 0.55.
        Clock.TimeScale = 0.5f;
        MoreUtils.WaitForSecondsGlobal(host, 0.5f, () => calls++);
        // Adding 10 would make a call from the destroyed host unmistakable.
        MoreUtils.WaitForSecondsGlobal(gone, 0.5f, () => calls += 10);
        MoreUtils.WaitForSecondsGlobal(host, 0.2f, null);

        Run(0.9f);
        Assert.Equal(0, calls);
        gone.Owner.Destroy();
        Run(0.2f);
        Assert.Equal(1, calls);
        Run(2f);
        Assert.Equal(1, calls);
    }
}
