/*
 * Checks the counted Enter and Exit calls of Core.Activity against the state stack and the
 * activity window. Tests start in the lobby, let frames run with Settle or Step, and use Noting to
 * write callback results into one list in the order they arrive. The cases cover nested entries,
 * calls made during a state switch or while the activity state loads, and an activity state
 * entered without the service.
 */
using Keystane;
using Keystane.UI;

namespace Quiverhall.Framework.Tests.States;

public class ActivityTests : StatesTest
{
    readonly List<string> results = [];

    static bool IsWindowUp => Core.UI.PredefinedWindows.ActivityWindow is { IsHidden: false };

    [IsolatedFact]
    public void Only_the_first_entry_and_the_last_exit_change_the_screen()
    {
        StartInLobby(typeof(UIService), typeof(ActivityService));
        Core.Activity.Enter(Noting("enter"));
        Core.Activity.Enter(Noting("enter"));
        // Enter answers later, not inside the call, so nothing is noted yet.
        Assert.Empty(results);
        Settle();
        Core.Activity.Exit(Noting("exit"));
        Settle();
        // One entry of two is still open, so the activity takes this back request; the single
        // lobby back asserted below comes from the later one.
        Core.RequestBack();
        Assert.Equal(("lobby activity", true), (Stack, IsWindowUp));

        Core.Activity.Exit(Noting("exit"));
        Settle();
        Core.RequestBack();

        Assert.Equal(["enter True", "enter True", "exit True", "exit True"], results);
        Assert.Equal(("lobby", false), (Stack, IsWindowUp));
        Assert.Single(Calls, "lobby back");
        // With the count at zero, a further Exit throws.
        Assert.Throws<InvalidOperationException>(() => Core.Activity.Exit());
    }

    [IsolatedTheory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_activity_resumed_after_a_switch_is_left_by_the_last_exit(bool preloaded, bool waitsForResumption)
    {
        // Index 1 picks the second substate in the configuration of StatesTest, which is the
        // activity.
        Configure($$$"""{"states": {"subStates": {"1": {"preloadOnApplicationStart": "{{{preloaded}}}"} } } }""");
        StartInLobby(typeof(UIService), typeof(ActivityService));
        Core.Activity.Enter();
        Settle();
        Core.States.SwitchState("range", Keystane.States.LoadingWindowBehaviour.ForceShow);
        // Stops as soon as Range is current. Without the Settle below, Exit is called right there
        // and must still leave no activity behind.
        RunUntil(() => Core.States.CurrentState is Range);
        if (waitsForResumption)
        {
            Settle();
            Assert.Equal(("range activity", true), (Stack, IsWindowUp));
        }

        Core.Activity.Exit(Noting("exit"));
        Settle();
        Core.RequestBack();

        Assert.Equal(["exit True"], results);
        Assert.Equal(("range", false, "range back"), (Stack, IsWindowUp, Calls[^1]));
    }

    [IsolatedFact]
    public void An_exit_during_a_switch_calls_off_the_waiting_entry()
    {
        StartInLobby(typeof(ActivityService));
        Core.States.SwitchState("range");
        Core.Activity.Enter(Noting("enter"));
        Core.Activity.Exit(Noting("exit"));
        Settle();

        // The entry never reached the screen, so it is answered with False, and the exit with
        // True.
        Assert.Equal(["enter False", "exit True"], results);
        Assert.Equal("range", Stack);
    }

    /// <summary>
    /// A gap of 0 puts the calls into the same frame. The count goes 1, 0, 1 and must end with the
    /// window up, then 0, 1, 0 and must end with it down.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(60)]
    public void Quick_exits_and_entries_leave_the_screen_matching_the_count(int framesBetween)
    {
        StartInLobby(typeof(UIService), typeof(ActivityService));
        Core.Activity.Enter();
        Step(framesBetween);
        Core.Activity.Exit();
        Step(framesBetween);
        Core.Activity.Enter(Noting("enter"));
        Settle();
        Assert.Equal(("lobby activity", true), (Stack, IsWindowUp));
        Assert.Equal(["enter True"], results);

        Core.Activity.Exit();
        Core.Activity.Enter();
        Step(framesBetween);
        Core.Activity.Exit();
        Settle();
        Assert.Equal(("lobby", false), (Stack, IsWindowUp));
    }

    [IsolatedFact]
    public void A_substate_entered_during_an_activity_waits_below_it()
    {
        StartInLobby(typeof(ActivityService));
        // The panel is entered second but is put under the activity, which stays the active state.
        ActivitySubstate.Enter(() => Core.States.EnterSubstate("panel"));
        Settle();
        Assert.Equal(("lobby panel activity", "activity"), (Stack, Core.States.Active?.Key));

        // No Settle follows: the activity is off the stack when Exit returns, and the panel
        // becomes active.
        ActivitySubstate.Exit();

        Assert.Equal(("lobby panel", "panel"), (Stack, Core.States.Active?.Key));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exit_while_the_activity_state_loads_waits_for_it_and_an_entry_cancels_it(bool entersAgain)
    {
        StartInLobby(typeof(ActivityService));

        Core.Activity.Enter(Noting("enter"));
        Assert.True(Core.States.IsSwitchingState);
        // This exit waits for the load. A new entry answers it with False, and the first entry's
        // callback then comes last.
        Core.Activity.Exit(Noting("exit"));
        if (entersAgain)
            Core.Activity.Enter(Noting("enter again"));
        Settle();

        Assert.Equal(entersAgain ? ["exit False", "enter again True", "enter True"] : ["exit True"], results);
        Assert.Equal(entersAgain ? ("lobby activity", true) : ("lobby", false), (Stack, Core.Activity.IsEntered));
    }

    [IsolatedFact]
    public void An_activity_state_entered_by_other_code_is_not_adopted()
    {
        StartInLobby(typeof(UIService), typeof(ActivityService));

        // Entering through Core.States does not count as an entry, so the state is on the stack
        // but the window stays down.
        Core.States.EnterSubstate("activity");
        Settle();

        Assert.Contains(
            Logged,
            entry =>
                entry.Kind == LogKind.Warning
                && entry.Message.StartsWith("Activity State became active without use of Core.Activity service.")
        );
        Assert.Equal(("lobby activity", false, false), (Stack, Core.Activity.IsEntered, IsWindowUp));
    }

    Action<bool> Noting(string call) => result => results.Add($"{call} {result}");
}
