using Keystane.States;

namespace Keystane;

/// <summary>The substate of the busy indicator. It swallows back requests, and stays on top of the stack.</summary>
public class ActivitySubstate : SubState
{
    public static void Enter(
        bool withTransition = true,
        Action? successCallback = null,
        Action? cancelCallback = null
    ) =>
        Core.GetService<IActivityService>()
            ?.Enter(withTransition, result => (result ? successCallback : cancelCallback)?.Invoke());

    public static void Enter(Action? successCallback, Action? cancelCallback = null) =>
        Enter(true, successCallback, cancelCallback);

    public static void Exit(
        bool exitWithTransition = true,
        Action? successCallback = null,
        Action? cancelCallback = null
    ) =>
        Core.GetService<IActivityService>()
            ?.Exit(exitWithTransition, result => (result ? successCallback : cancelCallback)?.Invoke());

    public static void Exit(Action? successCallback, Action? cancelCallback = null) =>
        Exit(true, successCallback, cancelCallback);

    public override void ProcessBackRequest() => Log.Info("ActivitySubstate blocking back requests during activity");

    protected override void BecameActive(IState? previousActiveState) =>
        Log.InfoFormat("ActivitySubstate became active over '{0}'", previousActiveState);
}
