/*
 * Runs the application's states as a stack, with the main state at the bottom and substates over
 * it. Requests to switch or enter are checked by Refuses, get their object from the loader and
 * start a coroutine: ProcessSwitch replaces the main state, ProcessSubstateEntry puts a substate
 * on top. Both set IsSwitchingState, let the loader work over several frames and end in
 * SwitchActiveState, which updates the stack and calls hooks and events. A substate leaves through
 * FinalizeSubstate, without loading. Run must come first, as it puts the first state on the stack.
 */
using Keystane.UI;

namespace Keystane.States;

/// <summary>Keeps the stack of states, and switches between them across frames.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Keystane.States.DefaultStateModule")]
#pragma warning disable CS0618 // It still answers to its former name.
public class StateService : AsyncCoreService, IStateService, DefaultStateModule
#pragma warning restore CS0618
{
    const string WhileSwitching = "because is currently in state switching progress";

    /// <summary>
    /// The last entry is the top. A state is taken off before its exit hooks run, so they no longer
    /// find it here.
    /// </summary>
    readonly List<IState> stateStack = [];
    /// <summary>
    /// Takes the place of Active while the main state is replaced, but is not put on the stack. Its
    /// empty ProcessBackRequest makes back requests do nothing meanwhile.
    /// </summary>
    readonly CoreTransitionState transitionState = new();
    readonly ConfigReader configReader = new();
    readonly OperationsProgressTracker tracker;
    readonly StateLoader loader;

    public StateService()
    {
        // The events are wrapped in lambdas so that they are read when raised. Passing them
        // directly would hand over their value at construction, before anyone could subscribe.
        tracker = new OperationsProgressTracker(
            progress => ProgressChangedTo.RaiseSafely(progress),
            () => OperationCompleted.RaiseSafely()
        );
        var scenes = new RequiredScenes(tracker, () => ScenesWereUpdated.RaiseSafely());
        loader = new StateLoader(configReader, tracker, scenes, () => StateWasLoaded.RaiseSafely());
    }

    public event StateSwitchAction? ActiveStateWillChange;
    public event StateSwitchAction? ActiveStateChanged;
    public event Action? ScenesWereUpdated;
    public event Action? StateWasLoaded;
    public event Action? StartFailed;
    public event Action<float>? ProgressChangedTo;
    public event Action? OperationCompleted;

    public IState? Active { get; private set; }

    public IState? CurrentState { get; private set; }

    public IReadOnlyList<IState> StateStack => stateStack;

    /// <summary>
    /// Set by the two coroutines and cleared only in SwitchActiveState, so each coroutine has to
    /// reach that call or later requests stay refused.
    /// </summary>
    public bool IsSwitchingState { get; private set; }

    public float Progress => tracker.Progress;

    /// <summary>
    /// Null when there is no UI service; a switch then runs without a window.
    /// </summary>
    static IWindow? LoadingWindow => Core.GetService<IUIService>()?.PredefinedWindows.LoadingWindow;

    State? Top => stateStack.LastOrDefault() as State;

    public void Run()
    {
        // Read before the active scene is changed, because the logs below name the scene the
        // application was launched in.
        string launchScene = Scenes.Active.Name;
        Scenes.Active = Core.Scene;
        Log.InfoFormat("Starting Core state machine. Current scene: '{0}'", launchScene);
        if (configReader.Config.initialState is not { Length: > 0 } initialState)
        {
            Log.Error("Initial State key in States Config is null or empty.");
            StartFailed?.Invoke();
            stateStack.Add(Active = CurrentState = new CoreIdleState());
            return;
        }
        // Must be on the stack before the switch starts, because ProcessSwitch takes Active as the
        // state to leave and expects to find it on top.
        stateStack.Add(Active = CurrentState = new CoreInitState());
        Log.InfoFormat("Initializing default state ({1}) for scene {0}.", launchScene, initialState);
        SwitchState(initialState);
    }

    public void EnterState(
        string key,
        Action<IState>? callback = null,
        LoadingWindowBehaviour loadingWindowBehaviour = default
    )
    {
        // This lookup also creates the substate's object on first need, and the entry then uses
        // that object. The loading window argument counts only for a main state, since a substate
        // follows its own configuration.
        if (loader.GetStateInstance(key, isSubstate: true) is null)
            SwitchState(key, callback, loadingWindowBehaviour);
        else
            EnterSubstate(key, callback);
    }

    public void EnterState(string key, LoadingWindowBehaviour loadingWindowBehaviour) =>
        EnterState(key, null, loadingWindowBehaviour);

    public T? EnterState<T>(Action<T>? callback = null, LoadingWindowBehaviour loadingWindowBehaviour = default)
        where T : class, IState =>
        typeof(T).IsAssignableTo(typeof(ISubState))
            ? EnterTypedSubstate(callback)
            : SwitchState(callback, loadingWindowBehaviour);

    public T? EnterState<T>(LoadingWindowBehaviour loadingWindowBehaviour)
        where T : class, IState => EnterState<T>(null, loadingWindowBehaviour);

    public void SwitchState(
        string key,
        Action<IState>? callback = null,
        LoadingWindowBehaviour loadingWindowBehaviour = default
    )
    {
        // When the request is refused or no state object is found, the callback is not called.
        if (Refuses($"Can't switch state to {key}"))
            return;
        if (configReader.Config.IsDefaultConfig)
            Log.Error(
                "Used config is default config. Please make sure you have a config created, before using State Machine."
            );
        else if (loader.GetStateInstance(key, isSubstate: false) is { } state)
            StartSwitch(state, releaseScenes: false, loadingWindowBehaviour, () => callback?.Invoke(state));
    }

    public void SwitchState(string key, LoadingWindowBehaviour loadingWindowBehaviour) =>
        SwitchState(key, null, loadingWindowBehaviour);

    public T? SwitchState<T>(Action<T>? callback = null, LoadingWindowBehaviour loadingWindowBehaviour = default)
        where T : class, IState
    {
        // The object must be a T to be handed back, and a State because the switch calls its
        // internal hooks.
        if (
            Refuses($"Can't switch state to {typeof(T).FullName}")
            || InstanceOf<T>(isSubstate: false) is not (T typed and State state)
        )
            return null;
        StartSwitch(state, releaseScenes: false, loadingWindowBehaviour, () => callback?.Invoke(typed));
        return typed;
    }

    public T? SwitchState<T>(LoadingWindowBehaviour loadingWindowBehaviour)
        where T : class, IState => SwitchState<T>(null, loadingWindowBehaviour);

    public void EnterSubstate(string key, Action<ISubState>? leaveSubstateCallback = null)
    {
        // A substate's configured type must derive from SubState: the loader checks only for
        // State, and the cast throws on any other type.
        if (
            Refuses("Can't enter substate")
            || (SubState?)loader.GetStateInstance(key, isSubstate: true) is not { } substate
        )
            return;
        substate.StateService = this;
        // The loader keeps the object for later entries, so the handler takes itself off when it
        // first runs. If it stayed, the callback of an earlier entry would run again at each later
        // leaving.
        if (leaveSubstateCallback is not null)
            substate.WillLeave += CallBackOnce;
        Core.EngineHost.StartCoroutine(ProcessSubstateEntry(substate));

        void CallBackOnce(ISubState leaving)
        {
            substate.WillLeave -= CallBackOnce;
            leaveSubstateCallback(leaving);
        }
    }

    /// <summary>
    /// Asks before creating anything, so that a refused request returns null and not an object that
    /// was never entered.
    /// </summary>
    public T? EnterSubstate<T>(Action<T>? leaveSubstateCallback = null)
        where T : class, ISubState =>
        Refuses("Can't enter substate") ? null : EnterTypedSubstate(leaveSubstateCallback);

    public void UnloadSubstate(string key)
    {
        if (loader.LoadedSubstate(key) is { } substate)
            UnloadSubstate(substate);
    }

    /// <summary>
    /// Works on the loader's record and the scenes only; the stack is not changed here.
    /// </summary>
    public void UnloadSubstate(ISubState substate)
    {
        if (substate is SubState known)
            Core.EngineHost.StartCoroutine(loader.UnloadSubstateWithScenes(known));
        else
            Log.ErrorFormat("Invalid substate type. Substate has to be of type '{0}'", typeof(SubState).FullName);
    }

    public void ReloadCurrentState(LoadingWindowBehaviour loadingWindowBehaviour = default, Action? callback = null)
    {
        if (Refuses("Can't switch state"))
            return;
        // The same state is left and entered again. Releasing its scenes makes the loader let them
        // go before it loads them anew.
        if (Active is SubState)
            Log.Error("Can't reload state, as the current active state is a substate");
        else if (Active is State state)
            StartSwitch(state, releaseScenes: true, loadingWindowBehaviour, callback);
    }

    public void ReloadCurrentState(Action? callback) => ReloadCurrentState(default, callback);

    public void ProcessBackRequest() => (Active as State)?.ProcessBackRequest();

    public void Shutdown(Action? callback)
    {
        if (callback is null)
            throw new ArgumentException("Callback is required when using shutdown method!");
        // This init state does not come from the loader, so it has no entry there. ProcessSwitch
        // uses default settings if the configuration has none for it.
        StartSwitch(new CoreInitState(), releaseScenes: true, LoadingWindowBehaviour.Default, callback);
    }

    public void ExitCurrentState()
    {
        if (stateStack.Count == 1)
            Shutdown(null);
        else if (Top is SubState substate)
            FinalizeSubstate(substate);
        else if (Top is { } state)
            SwitchState(state.Identifier);
    }

    public void ExitState(string identifier) => ExitIfOnTop(Top is { } top && top.Identifier == identifier, identifier);

    public void ExitState(IState state)
    {
        // A state that is not on the stack is passed over silently, while one that lies under
        // another is logged as an error.
        if (stateStack.Contains(state))
            ExitIfOnTop(Top == state, state.Identifier);
    }

    public void ExitState<T>()
        where T : class, IState
    {
        // Of several matching states, the one nearest the top is chosen.
        if (!Refuses($"Can't exit state {typeof(T).Name}") && stateStack.OfType<T>().LastOrDefault() is { } state)
            ExitState(state);
    }

    /// <summary>Takes a leaving substate off the stack, and makes what is then on top active again.</summary>
    internal void FinalizeSubstate(SubState substate)
    {
        if (stateStack.Count == 0)
            return;
        // The warning does not stop the removal: the substate is taken out from where it lies, and
        // the state on top is activated once more.
        if (Top != substate)
            Log.Warning("State that is called to leave is not top substate! Makre sure it is intended");
        stateStack.Remove(substate);
        // With one substate over a main state, this is the main state. It was deactivated when the
        // substate came but never exited, so it is activated again without being entered.
        var next = Top;
        substate.InternalOnExited(next);
        if (next is not null)
            SwitchActiveState(substate, next, deactivatePrevious: true, callEnter: false);
    }

    protected override void Initialize(Action<bool> callback) => callback(true);

    protected override void Deinitialize(Action callback) => callback();

    static void Raise(StateSwitchAction? subscribers, IState? previous, IState next)
    {
        // Subscribers run one by one, so that one that throws does not keep the rest from hearing
        // of the change. Without subscribers the loop is empty.
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Safely.Run(() => subscriber(previous, next));
    }

    bool Refuses(string request)
    {
        if (IsSwitchingState)
            Log.Error($"{request}, {WhileSwitching}");
        return IsSwitchingState;
    }

    void ExitIfOnTop(bool isOnTop, string identifier)
    {
        if (isOnTop)
            ExitCurrentState();
        else
            Log.ErrorFormat("Cannot exit inactive State {0}", identifier);
    }

    /// <summary>
    /// Null when the configuration has no key for the type, or when the loader cannot give an
    /// object for the key.
    /// </summary>
    State? InstanceOf<T>(bool isSubstate) =>
        configReader.GetStateKeyForType(typeof(T), isSubstate) is { Length: > 0 } key
            ? loader.GetStateInstance(key, isSubstate)
            : null;

    T? EnterTypedSubstate<T>(Action<T>? leaveCallback)
        where T : class, IState
    {
        if (InstanceOf<T>(isSubstate: true) is not T substate)
            return null;
        // The identifier leads the loader back to this same object, so the callback can hand over
        // the typed reference held here.
        EnterSubstate(substate.Identifier, leaveCallback is null ? null : _ => leaveCallback(substate));
        return substate;
    }

    void StartSwitch(State next, bool releaseScenes, LoadingWindowBehaviour loadingWindow, Action? completion) =>
        Core.EngineHost.StartCoroutine(ProcessSwitch(next, releaseScenes, loadingWindow, completion));

    IEnumerator<Wait> ProcessSwitch(
        State next,
        bool releaseScenes,
        LoadingWindowBehaviour loadingWindow,
        Action? completion
    )
    {
        var data = configReader.GetStateData(next.Identifier) ?? new StateData();
        // Has to come before Active is read: it leaves the main state both active and on top,
        // which is what Pop checks for.
        AbortSubstates();
        var previous = Active as State;
        Active = transitionState;
        IsSwitchingState = true;
        var progress = tracker.RegisterOperation();
        Pop(previous);

        bool isForced = loadingWindow == LoadingWindowBehaviour.ForceShow;
        // ForceShow overrides the configuration, Default follows it, and ForceDontShow gives no
        // window.
        var window =
            isForced || (loadingWindow == LoadingWindowBehaviour.Default && data.showLoadingWindow)
                ? LoadingWindow
                : null;
        // Leaving the init state does not wait for the window to appear. Any other switch with a
        // window does, so the old state is taken down only behind it.
        if (CurrentState is CoreInitState)
            window?.ShowWithoutTransition();
        else if (window is not null)
            yield return new WaitForWindowShow(window);

        Raise(ActiveStateWillChange, previous, next);
        yield return Wait.For(loader.Replace(previous, next, data, releaseScenes, progress));
        // A forced window is hidden whatever the configuration says. One shown by Default stays
        // open if the configuration turns automatic hiding off.
        if (isForced || data.automaticallyHideLoadingWindow)
            window?.Hide();

        tracker.UnregisterOperation(progress);
        // The previous state is not deactivated here, because the loader has done so and
        // ActiveStateWillChange was raised above; asking for it would repeat both.
        SwitchActiveState(previous, next, deactivatePrevious: false, callEnter: true);
        // IsSwitchingState was cleared in the call above, so the callback may itself ask for a
        // switch.
        completion?.Invoke();
    }

    IEnumerator<Wait> ProcessSubstateEntry(SubState substate)
    {
        var data = configReader.GetSubstateData(substate.Identifier) ?? new SubStateData();
        // Active is not replaced by the transition state here, so the state below goes on
        // receiving back requests until the substate takes over.
        IsSwitchingState = true;
        var window = data.showLoadingWindow ? LoadingWindow : null;
        if (window is not null)
            yield return new WaitForWindowShow(window);
        // A substate that was preloaded, or is still loaded from an earlier entry, goes straight
        // to the activation.
        if (!substate.HasResourcesLoaded)
            yield return Wait.For(loader.LoadSubstate(substate, data));
        window?.Hide();
        SwitchActiveState(Active as State, substate, deactivatePrevious: true, callEnter: true);
    }

    void Pop(State? expected)
    {
        // On a mismatch the stack is left as it is, so that no unrelated state is dropped.
        if (Top != expected)
            Log.Error("Top state in stack is incorrect");
        else if (expected is not null)
            stateStack.RemoveAt(stateStack.Count - 1);
    }

    void AbortSubstates()
    {
        // Works from the top down: with a main state, substate one and substate two, two exits
        // towards one, one exits towards the main state, and Active ends as the main state.
        while (Top is SubState substate)
        {
            stateStack.RemoveAt(stateStack.Count - 1);
            substate.Abort();
            substate.InternalOnExited(Top);
            Active = Top;
        }
        if (stateStack.Count > 1)
            Log.Error("All substates has been aborted, but there is unexpected amount of states left in the stack");
    }

    void SwitchActiveState(State? previous, State next, bool deactivatePrevious, bool callEnter)
    {
        bool becomesActive = Place(next);
        if (becomesActive && deactivatePrevious)
        {
            // Both steps come before Active is set, so listeners and the hook still read the old
            // state there.
            Raise(ActiveStateWillChange, previous, next);
            previous?.InternalOnDeactivated(next);
        }
        // A substate leaves CurrentState alone, which goes on naming the main state under it.
        if (next is not SubState)
            CurrentState = next;
        // Cleared before the events and hooks below, so that a request made from them is not
        // refused.
        IsSwitchingState = false;
        if (becomesActive)
        {
            Active = next;
            Raise(ActiveStateChanged, previous, next);
        }
        if (callEnter)
            next.InternalOnEntered(previous);
        // A state placed under a running activity has been entered but is not activated, and
        // Active stays as it was. It is activated when the activity leaves and FinalizeSubstate
        // finds it on top.
        if (!becomesActive)
            return;
        next.InternalOnActivated(previous);
        Log.InfoFormat("Switched active state to {0}", next.Identifier);
    }

    /// <summary>Puts a state on the stack, but never over a running activity; true when it ends up on top.</summary>
    bool Place(State state)
    {
        // Holds when FinalizeSubstate has uncovered a state that was on the stack all along, so
        // nothing is added.
        if (Top == state)
            return true;
        // From main and activity, a new substate gives main, substate, activity, and the result is
        // false. A state that already lies directly under the activity is not inserted a second
        // time.
        if (Top is not ActivitySubstate)
            stateStack.Add(state);
        else if (stateStack is not [.., var below, _] || below != state)
            stateStack.Insert(stateStack.Count - 1, state);
        return Top == state;
    }
}
