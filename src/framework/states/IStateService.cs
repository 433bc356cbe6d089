namespace Keystane.States;

/// <summary>Whether a switch shows the loading window.</summary>
public enum LoadingWindowBehaviour
{
    /// <summary>As the new state's configuration says.</summary>
    Default,

    /// <summary>Show it, and always hide it at the end.</summary>
    ForceShow,
    ForceDontShow,
}

/// <summary>Names an event of the state service in the configuration of others.</summary>
public enum StateEvent
{
    StateChange,
    SceneLoad,
    StateLoad,
}

/// <summary>The application's state machine: one main state, with substates stacked over it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Keystane.States.StateService")]
[ServiceInitializationConfiguration(true)]
public interface IStateService : IAsyncCoreService
{
    event StateSwitchAction? ActiveStateWillChange;

    /// <summary>Raised before the new state's own hooks run.</summary>
    event StateSwitchAction? ActiveStateChanged;

    /// <summary>At least one scene has been loaded.</summary>
    event Action? ScenesWereUpdated;
    event Action? StateWasLoaded;

    /// <summary>No initial state is configured.</summary>
    event Action? StartFailed;
    event Action<float>? ProgressChangedTo;
    event Action? OperationCompleted;

    /// <summary>The state that receives back requests: the top substate, or the transition state during a switch.</summary>
    IState? Active { get; }

    /// <summary>The main state, none until the state machine runs; during a switch, still the one being left.</summary>
    IState? CurrentState { get; }
    IReadOnlyList<IState> StateStack { get; }
    bool IsSwitchingState { get; }

    /// <summary>The progress of the running operation, 0 when none runs.</summary>
    float Progress { get; }

    /// <summary>Switches to the initial state.</summary>
    void Run();

    /// <summary>Enters the substate of that key, whose leaving calls back; without one, switches to the state.</summary>
    void EnterState(
        string key,
        Action<IState>? callback = null,
        LoadingWindowBehaviour loadingWindowBehaviour = default
    );
    void EnterState(string key, LoadingWindowBehaviour loadingWindowBehaviour);
    T? EnterState<T>(Action<T>? callback = null, LoadingWindowBehaviour loadingWindowBehaviour = default)
        where T : class, IState;
    T? EnterState<T>(LoadingWindowBehaviour loadingWindowBehaviour)
        where T : class, IState;

    /// <summary>Replaces the main state, and calls back with the new one once the switch has finished.</summary>
    void SwitchState(
        string key,
        Action<IState>? callback = null,
        LoadingWindowBehaviour loadingWindowBehaviour = default
    );
    void SwitchState(string key, LoadingWindowBehaviour loadingWindowBehaviour);
    T? SwitchState<T>(Action<T>? callback = null, LoadingWindowBehaviour loadingWindowBehaviour = default)
        where T : class, IState;
    T? SwitchState<T>(LoadingWindowBehaviour loadingWindowBehaviour)
        where T : class, IState;

    void EnterSubstate(string key, Action<ISubState>? leaveSubstateCallback = null);
    T? EnterSubstate<T>(Action<T>? leaveSubstateCallback = null)
        where T : class, ISubState;

    /// <summary>Forgets a substate and unloads its scenes.</summary>
    void UnloadSubstate(string key);
    void UnloadSubstate(ISubState substate);

    void ReloadCurrentState(LoadingWindowBehaviour loadingWindowBehaviour = default, Action? callback = null);
    void ReloadCurrentState(Action? callback);
    void ProcessBackRequest();

    /// <summary>Unloads every state and returns to a fresh init state.</summary>
    void Shutdown(Action callback);

    void ExitCurrentState();
    void ExitState(string identifier);
    void ExitState(IState state);
    void ExitState<T>()
        where T : class, IState;
}

/// <summary>The former name of <see cref="IStateService"/>.</summary>
[Obsolete("IStateModule is obsolete. Use IStateService instead.")]
public interface IStateModule : IStateService;

/// <summary>The former name of the state service, which old requirement lists may still use.</summary>
[Obsolete("DefaultStateModule is obsolete. Use StateService instead.")]
public interface DefaultStateModule : IStateService;
