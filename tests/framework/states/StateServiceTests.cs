/*
 * Exercises the state service through Core.States on the states that StatesTest configures, and at
 * the end the progress tracker alone. Tests start in the lobby, request a switch or a substate,
 * call Settle so that the loading finishes, and compare the Calls log and the state stack. In that
 * log +Name and -Name mark a scene loaded or unloaded. Errors that a test provokes are announced
 * with ExpectError before StartInLobby runs.
 */
using Keystane;
using Keystane.States;
using Keystane.UI;

namespace Quiverhall.Framework.Tests.States;

public class StateServiceTests : StatesTest
{
    [IsolatedFact]
    public void A_switch_runs_its_steps_in_order_keeps_shared_scenes_and_refuses_a_second_one()
    {
        ExpectError("Can't switch state to lobby, because is currently in state switching progress");
        StartInLobby();
        Assert.Equal("Lobby", Scenes.Active.Name);
        List<float> progress = [];
        Core.States.ProgressChangedTo += progress.Add;
        Core.States.OperationCompleted += () => Calls.Add("completed");

        Core.States.SwitchState<Range>(_ => Calls.Add("called back"));
        Core.States.SwitchState("lobby");
        // This back request and the second switch both come during the first switch, and neither
        // may leave a trace in Calls.
        Core.RequestBack();
        Settle();

        // Lobby and Range both use Shared, so no -Shared or +Shared appears.
        Assert.Equal(
            "lobby inactive, lobby exit, lobby unload, -Lobby, +Range, range load, completed, range enter, range active, called back",
            string.Join(", ", Calls)
        );
        // The sorted copy equals the list only if progress never goes backward.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal((0.3f, 1f, 0f), (progress[0], progress[^1], Core.States.Progress));
        Assert.Equal(("range", "Range"), (Stack, Scenes.Active.Name));
        Assert.DoesNotContain(Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("rogress"));
    }

    [IsolatedFact]
    public void An_early_release_a_reload_and_a_shutdown_all_unload_shared_scenes()
    {
        StartInLobby();
        Core.States.SwitchState("range", _ => Calls.Clear());
        Settle();

        Core.States.SwitchState("lobby", _ => Core.States.ReloadCurrentState());
        Settle();
        StopCore();

        // Range releases its scenes before the next state loads, so even Shared goes and comes
        // back; the reload and StopCore then each drop both lobby scenes.
        Assert.Equal(
            "-Shared -Range +Shared +Lobby -Shared -Lobby +Shared +Lobby -Shared -Lobby",
            string.Join(' ', Calls.Where(call => call[0] is '+' or '-'))
        );
    }

    [IsolatedFact]
    public void Bound_event_actions_switch_the_state_and_enter_a_substate_by_key()
    {
        StartInLobby();
        Keystane.Events.Event toRange =
        [
            Command(typeof(StateCommands), "SwitchState", new StateParam { state = "range" }),
        ];
        Keystane.Events.Event toPanel =
        [
            Command(typeof(StateCommands), "EnterSubstate", new SubStateParam { subState = "panel" }),
        ];
        toRange.Initialize();
        toPanel.Initialize();

        toRange.Execute();
        Settle();
        toPanel.Execute();
        Settle();

        Assert.Equal("range panel", Stack);
    }

    [IsolatedFact]
    public void A_substate_loads_once_calls_back_when_it_leaves_and_goes_with_the_next_switch()
    {
        StartInLobby();
        var panel = Core.States.EnterState<Panel>(_ => Calls.Add("left"));
        Settle();
        Assert.Equal("lobby panel", Stack);
        // Leave and the second entry need no Settle, as the scene is still loaded, which is why
        // +Panel appears once.
        panel?.Leave();
        Core.States.EnterSubstate("panel");
        Assert.Equal(["+Panel", "lobby inactive", "left", "lobby active", "lobby inactive"], Calls);

        panel?.WillAbort += _ => Calls.Add("aborted");
        Core.States.SwitchState("range");
        Settle();

        Assert.Contains("aborted", Calls);
        Assert.Equal(("range", null), (Stack, Scenes.Get("Panel")));
    }

    [IsolatedFact]
    public void A_state_preloads_its_substates_without_entering_them_and_the_next_switch_drops_them()
    {
        // Index 1 is the range state, which now loads the panel's scene along with its own.
        Configure("""{"states": {"states": {"1": {"substatesConfig": [{"key": "panel"}]}}}}""");
        StartInLobby();

        Core.States.SwitchState("range");
        Settle();
        Assert.Contains("+Panel", Calls);
        Assert.Equal("range", Stack);

        Calls.Clear();
        Core.States.EnterSubstate("panel");
        Settle();
        Assert.Equal("range panel", Stack);
        Assert.DoesNotContain("+Panel", Calls);

        Core.States.ExitState("panel");
        Core.States.SwitchState("lobby");
        Settle();
        Assert.Contains("-Panel", Calls);
        Assert.Equal(("lobby", null), (Stack, Scenes.Get("Panel")));
    }

    [IsolatedFact]
    public void Only_the_top_substate_can_be_exited()
    {
        ExpectError("Cannot exit inactive State lobby");
        StartInLobby();
        Core.States.EnterSubstate("panel");
        Settle();

        // The panel is above the lobby, so this call only logs the expected error.
        Core.States.ExitState<Lobby>();
        Core.States.ExitState("panel");
        Core.States.UnloadSubstate("panel");
        Settle();

        Assert.Equal(("lobby", null), (Stack, Scenes.Get("Panel")));
        // Only the main state is left, and it cannot be exited this way.
        Assert.Throws<ArgumentException>(Core.States.ExitCurrentState);
    }

    [IsolatedFact]
    public void A_state_that_throws_does_not_jam_the_machine()
    {
        ExpectError("Broken on loading");
        ExpectError("Broken on leaving");
        StartInLobby();

        // The callback runs although loading threw, and it starts the switch that makes OnExit
        // throw as well.
        Core.States.SwitchState("broken", _ => Core.States.SwitchState("lobby"));
        Settle();

        Assert.Equal(("lobby", false), (Stack, Core.States.IsSwitchingState));
    }

    [IsolatedFact]
    public void Without_an_initial_state_the_machine_idles()
    {
        ExpectError("Initial State key in States Config is null or empty.");
        Configure("""{"states": {"initialState": ""}}""");
        StartInLobby();
        Assert.Equal("CoreIdle", Stack);
    }

    [IsolatedTheory]
    [InlineData("Default", true, true)]
    [InlineData("ForceShow", true, false)]
    [InlineData("ForceDontShow", false, false)]
    public void The_loading_window_follows_the_switch(string behaviour, bool coversExit, bool stays)
    {
        StartInLobby(typeof(UIService));
        var window = Assert.IsType<LoadingWindow>(Core.UI.PredefinedWindows.LoadingWindow);
        // Stays null if the lobby is never exited, which would fail the comparison with either
        // bool.
        bool? covered = null;
        Core.States.CurrentState?.Exited += _ => covered = window.IsVisible;

        Core.States.SwitchState("range", Enum.Parse<LoadingWindowBehaviour>(behaviour));
        Settle();

        // Range has automaticallyHideLoadingWindow off, so Default leaves the window up, while
        // ForceShow takes it down at the end.
        Assert.Equal((coversExit, stays), (covered, window.IsVisible));
    }
}

public class ProgressTests
{
    [Fact]
    public void Nested_operations_report_their_share_and_credit_all_of_it_when_they_end()
    {
        List<float> reported = [];
        // Rounding lets products of floats be compared exactly, and -1 marks the completion
        // callback.
        var tracker = new OperationsProgressTracker(
            value => reported.Add(MathF.Round(value, 3)),
            () => reported.Add(-1)
        );
        var root = tracker.RegisterOperation();
        tracker.NextSuboperationMagnitude = 0.4f;
        var child = tracker.RegisterOperation();
        // Half of a 0.5 share of the child's 0.4 is 0.1.
        child.StartSubprogress(0.5f).Progress = 0.5f;
        // Root's own value is not reported while the child is open.
        root.Progress = 0.9f;

        // Ending the inner share credits all of it, 0.5 x 0.4 = 0.2, and ending the child credits
        // its full 0.4.
        tracker.UnregisterOperation();
        tracker.UnregisterOperation(child);
        // The value 1.2 is reported as 1 and completes the root, so the repeat reports nothing.
        root.Progress = 1.2f;
        root.Progress = 1.2f;

        Assert.Equal([0.1f, 0.2f, 0.4f, 1f, -1f], reported);
    }
}
