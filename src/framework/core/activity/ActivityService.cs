using Keystane.Plugins;
using Keystane.States;
using Keystane.UI;

namespace Keystane;

/// <summary>Shows the activity window and enters the activity state while anyone is busy, across state switches too.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public class ActivityService : AsyncCoreService, IActivityService
{
    readonly ActivityConfig config = Core.Config.GetDeserializedPropertyTree<ActivityConfig>(ActivityConfig.ConfigKey);
    readonly Semaphore entered = new();

    /// <summary>The activity state, while it is active on this service's behalf.</summary>
    IState? activityState;
    Action<bool>? enterCallback;
    Action<bool>? exitCallback;
    bool enterWithTransition;
    bool lastExitStateWithTransition;

    /// <summary>The first entry is under way, and its callbacks are pending.</summary>
    bool isEntering;

    /// <summary>The activity state is to be entered once the running switch ends.</summary>
    bool isAwaitingStateTransition;

    /// <summary>The last exit is to be carried out once the activity state has become active.</summary>
    bool isAwaitingStateTransitionDuringExit;

    /// <summary>A switch threw the activity state off the stack while the activity was held.</summary>
    bool wasActivityStateAborted;

    public bool IsEntered => entered.IsLocked;

    static IStateService? States => Core.GetService<IStateService>();

    static IWindow? Window => Core.GetService<IUIService>()?.PredefinedWindows.ActivityWindow;

    public void Enter() => Enter(true, null);

    public void Enter(bool withTransition) => Enter(withTransition, null);

    public void Enter(Action<bool>? callback) => Enter(true, callback);

    public void Enter(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Enter");
        enterWithTransition = withTransition;
        entered.Raise();
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = false;
            CallExitCallback(false);
            callback?.Invoke(true);
        }
        else if (entered.Value > 1)
            JoinEntry(callback);
        else
            BeginEntry(callback);
    }

    public void Exit() => Exit(true, null);

    public void Exit(bool withTransition) => Exit(withTransition, null);

    public void Exit(Action<bool>? callback) => Exit(true, callback);

    public void Exit(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Exit");
        exitCallback += callback;
        if (!TryRelease())
            return;
        if (entered.IsLocked)
        {
            Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
            return;
        }
        lastExitStateWithTransition = withTransition;
        if (isAwaitingStateTransition)
            AbandonEntry();
        else if (activityState is null && States is { IsSwitchingState: true })
            isAwaitingStateTransitionDuringExit = true;
        else
            HideAndExitState(withTransition);
    }

    protected override void Initialize(Action<bool> callback)
    {
        States?.ActiveStateChanged += OnActiveStateChanged;
        if (Core.GetService<IPluginsService>()?.System is { } system)
        {
            system.DisableAllTouches += Enter;
            system.EnableAllTouches += Exit;
        }
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        if (Core.GetService<IPluginsService>()?.System is { } system)
        {
            system.DisableAllTouches -= Enter;
            system.EnableAllTouches -= Exit;
        }
        States?.ActiveStateChanged -= OnActiveStateChanged;
        callback();
    }

    void BeginEntry(Action<bool>? callback)
    {
        isEntering = true;
        enterCallback += callback;
        if (States is null)
            ShowWindow(OnShowCancelled);
        else if (States.IsSwitchingState)
        {
            Log.Info("Activity awaiting for end of state transition.");
            isAwaitingStateTransition = true;
        }
        else
            EnterState();
    }

    void JoinEntry(Action<bool>? callback)
    {
        Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
        if (isEntering)
            enterCallback += callback;
        else
            callback?.Invoke(true);
    }

    void AbandonEntry()
    {
        isAwaitingStateTransition = wasActivityStateAborted = false;
        Log.Info("Exit Activity during state transition wait");
        if (isEntering)
            FinishEntering(false);
        CallExitCallback(true);
    }

    bool TryRelease()
    {
        try
        {
            entered.Release();
            return true;
        }
        catch (InvalidOperationException)
        {
            CallExitCallback(false);
            Exceptions.Throw(new InvalidOperationException("Trying to exit Activity when it was not entered"));
            return false;
        }
    }

    void EnterState()
    {
        if (string.IsNullOrEmpty(config.activityStateKey))
        {
            Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
            return;
        }
        Log.InfoFormat("Enter ActivityState '{0}'", config.activityStateKey);
        Core.States.EnterState(config.activityStateKey);
    }

    void OnActiveStateChanged(IState? previous, IState? current)
    {
        if (Core.States.IsSwitchingState || Core.IsDeinitializing)
            return;
        if (isAwaitingStateTransition)
        {
            if (wasActivityStateAborted)
                Window?.ShowWithoutTransition();
            isAwaitingStateTransition = wasActivityStateAborted = false;
            EnterState();
        }
        else if (current is not null && current.Identifier == config.activityStateKey && current != activityState)
        {
            Log.InfoFormat("ActivityState became active over '{0}'", previous);
            OnActivityStateBecameActive(current);
        }
        else if (isAwaitingStateTransitionDuringExit && !isEntering)
        {
            // The switch was not the entry of the activity state, so there is nothing more to wait for.
            isAwaitingStateTransitionDuringExit = false;
            HideAndExitState(lastExitStateWithTransition);
        }
    }

    void OnActivityStateBecameActive(IState state)
    {
        if (entered.IsUnlocked && !isAwaitingStateTransitionDuringExit)
        {
            Log.Warning(
                "Activity State became active without use of Core.Activity service. This is not recommended."
                    + "Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself."
            );
            return;
        }
        activityState = state;
        state.Exited -= OnActivityStateExited;
        state.Exited += OnActivityStateExited;
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = isEntering = false;
            HideAndExitState(lastExitStateWithTransition);
        }
        else if (isEntering)
            ShowWindow(OnShowOverStateCancelled);
    }

    void OnActivityStateExited(IState? next)
    {
        activityState = null;
        if (entered.IsUnlocked)
            return;
        Log.Info("ActivityState exited. It will be resumed once next state is loaded.");
        wasActivityStateAborted = isAwaitingStateTransition = true;
        Window?.HideWithoutTransition();
    }

    void ShowWindow(Action fail)
    {
        if (Window is not { IsVisible: false } window)
        {
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            FinishEntering(true);
            return;
        }
        Log.Info("Activity show ActivityWindow");
        if (enterWithTransition)
            window.Show(() => FinishEntering(true), fail);
        else
            window.ShowWithoutTransition(() => FinishEntering(true), fail);
    }

    void OnShowCancelled()
    {
        if (entered.IsUnlocked)
            return;
        Log.Error(
            "Something is interfeering with ActivityWindow while Activity is using it. This should never happen!"
        );
        FinishEntering(false);
    }

    void OnShowOverStateCancelled()
    {
        if (activityState is not null)
            OnShowCancelled();
        if (activityState is not null)
            Core.States.ExitState(activityState);
        activityState = null;
    }

    void HideAndExitState(bool withTransition)
    {
        var state = activityState;
        activityState = null;
        if (Window is not { } window)
        {
            Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
            OnHidden(state);
            return;
        }
        Log.Info("Activity hide ActivityWindow");
        if (withTransition)
            window.Hide(() => OnHidden(state), () => OnHideCancelled(state));
        else
            window.HideWithoutTransition(() => OnHidden(state), () => OnHideCancelled(state));
    }

    void OnHidden(IState? state)
    {
        Log.Info("Leaving ActivityState");
        if (state is not null)
            States?.ExitState(state);
        CallExitCallback(true);
    }

    void OnHideCancelled(IState? state)
    {
        if (entered.IsUnlocked && state is not null)
        {
            Log.Info("Leaving ActivityState on exit cancel");
            States?.ExitState(state);
        }
        CallExitCallback(false);
    }

    void FinishEntering(bool result)
    {
        isEntering = false;
        Log.InfoFormat("Activity finish entering with result '{0}'", result);
        Interlocked.Exchange(ref enterCallback, null)?.Invoke(result);
    }

    void CallExitCallback(bool result)
    {
        Log.InfoFormat("Activity call exit callback with result '{0}'", result);
        Interlocked.Exchange(ref exitCallback, null)?.Invoke(result);
    }
}
