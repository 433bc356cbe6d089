/*
 * Builds the configuration, scenes and states that the state tests share. The constructor
 * registers four empty scenes and two window templates and hooks scene loads and unloads into
 * Calls. StartInLobby then starts the services, lets them settle and clears the log. The states
 * are configured by type name and write their own steps into the same static list, so the log
 * shows one order across scenes and states.
 */
using Keystane;
using Keystane.States;
using Keystane.UI;

namespace Quiverhall.Framework.Tests.States;

/// <summary>Three main states that share some scenes, a substate, the activity, and plain predefined windows.</summary>
public abstract class StatesTest : FrameworkTest
{
    protected StatesTest()
    {
        foreach (string scene in new[] { "Shared", "Lobby", "Range", "Panel" })
            Catalog.Add<IEnumerable<SceneObject>>(scene, () => []);
        Scenes.Loaded += scene => Calls.Add($"+{scene.Name}");
        Scenes.Unloaded += scene => Calls.Add($"-{scene.Name}");
        AddPredefinedWindows();
        Configure(
            $$$"""
            {"states": {
              "initialState": "lobby",
              "states": [
                {"identifier": "lobby", "type": "{{{typeof(Lobby).FullName}}}", "scenes": ["Shared", "Lobby"], "activeSceneIndex": 1},
                {"identifier": "range", "type": "{{{typeof(Range).FullName}}}", "scenes": ["Range", "Shared"],
                 "releaseScenesBeforeLoadingNewState": true, "automaticallyHideLoadingWindow": false},
                {"identifier": "broken", "type": "{{{typeof(Broken).FullName}}}"}],
              "subStates": [
                {"key": "panel", "type": "{{{typeof(Panel).FullName}}}", "scenes": ["Panel"]},
                {"key": "activity", "type": "Keystane.ActivitySubstate"}]}}
            """
        );
    }

    /// <summary>
    /// Static, since the nested state classes write to it without a reference to the test.
    /// </summary>
    protected static List<string> Calls { get; } = [];

    /// <summary>
    /// Keys from the bottom up, such as "lobby panel activity" with the activity on top.
    /// </summary>
    protected static string Stack => string.Join(' ', Core.States.StateStack.Select(state => state.Key));

    public static void AddPredefinedWindows()
    {
        Catalog.Replace("UI/DefinedWindows/LoadingWindow", () => Window<LoadingWindow>("loading"));
        Catalog.Replace("UI/DefinedWindows/ActivityWindow", () => Window<ActivityWindow>("activity"));
    }

    protected void StartInLobby(params Type[] services)
    {
        StartCore([typeof(StateService), .. services]);
        Settle();
        // Drops the entries from entering the first state, so a test sees only what it causes.
        Calls.Clear();
    }

    protected void Settle() => Run(2f);

    static T Window<T>(string key)
        where T : Window
    {
        var window = new RectObject(key).Add<T>();
        window.key = key;
        return window;
    }

    public class Lobby : State
    {
        public override IEnumerator<Wait> ProcessLoad() => Note("load");

        public override IEnumerator<Wait> ProcessUnload(IState? nextState) => Note("unload");

        public override void ProcessBackRequest() => Calls.Add($"{Key} back");

        protected override void OnEnter(IState? previousState) => Calls.Add($"{Key} enter");

        protected override void OnExit(IState? nextState) => Calls.Add($"{Key} exit");

        protected override void BecameActive(IState? previousActiveState) => Calls.Add($"{Key} active");

        protected override void BecameInactive(IState? currentActiveState) => Calls.Add($"{Key} inactive");

        /// <summary>
        /// Waits one frame before it logs, so loading and unloading stretch over more than one
        /// frame.
        /// </summary>
        IEnumerator<Wait> Note(string step)
        {
            yield return Wait.NextFrame;
            Calls.Add($"{Key} {step}");
        }
    }

    /// <summary>
    /// Logs like Lobby, told apart by Key. As a subclass it also matches a type test for Lobby.
    /// </summary>
    public class Range : Lobby;

    public class Panel : SubState;

    public class Broken : State
    {
        public override IEnumerator<Wait> ProcessLoad()
        {
            // Makes the load fail while it is running, and not in the call that creates the
            // enumerator.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("Broken on loading");
        }

        protected override void OnExit(IState? nextState) => throw new InvalidOperationException("Broken on leaving");
    }
}
