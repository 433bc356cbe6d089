using Keystane.UI;

namespace Keystane.States;

/// <summary>Base of the application's states. Each step of its life runs its hooks and then raises its event.</summary>
public abstract class State : IState
{
    public event Action? Created;
    public event Action? Destroyed;
    public event Action? Loaded;
    public event Action? Unloaded;
    public event Action<IState?>? Entered;
    public event Action<IState?>? Exited;
    public event Action<IState?>? Activated;
    public event Action<IState?>? Deactivated;

    public string Identifier { get; protected internal set; } = "";

    public string Key => Identifier;

    /// <summary>Its load has completed, and it has not been unloaded since.</summary>
    public bool HasResourcesLoaded { get; private set; }

    public virtual ITransitionDefinition? DefaultTransitionDefinitionAsOrigin => null;

    public virtual ITransitionDefinition? DefaultTransitionDefinitionAsTarget => null;

    /// <summary>Runs once the state's scenes are loaded; the switch waits for it.</summary>
    public virtual IEnumerator<Wait> ProcessLoad()
    {
        yield break;
    }

    /// <summary>Runs before the state's scenes are unloaded; the switch waits for it.</summary>
    public virtual IEnumerator<Wait> ProcessUnload(IState? nextState)
    {
        yield break;
    }

    /// <summary>Answers the back key when no window has.</summary>
    public virtual void ProcessBackRequest() => Core.GetService<IUIService>()?.HideCurrentFocusedWindow();

    internal void InternalOnCreated() => Run(OnCreated, Created);

    internal void InternalOnDestroyed() => Run(OnDestroyed, Destroyed);

    internal void InternalOnLoaded() => Run(OnLoaded, Loaded);

    internal void InternalOnUnloaded() => Run(OnUnloaded, Unloaded);

    internal void InternalOnEntered(IState? previous)
    {
        Run(OnEntered, OnEnter, previous);
        Entered.RaiseSafely(previous);
    }

    internal void InternalOnExited(IState? next)
    {
        Run(OnExited, OnExit, next);
        Exited.RaiseSafely(next);
    }

    internal void InternalOnActivated(IState? previous)
    {
        Run(OnActivated, BecameActive, previous);
        Activated.RaiseSafely(previous);
    }

    internal void InternalOnDeactivated(IState? current)
    {
        Run(OnDeactivated, BecameInactive, current);
        Deactivated.RaiseSafely(current);
    }

    protected virtual void OnCreated() { }

    protected virtual void OnDestroyed() { }

    /// <summary>An override must call this, or the state is loaded again at every entry.</summary>
    protected virtual void OnLoaded() => HasResourcesLoaded = true;

    protected virtual void OnUnloaded() => HasResourcesLoaded = false;

    protected virtual void OnEntered(IState? previousState) { }

    protected virtual void OnEnter(IState? previousState) { }

    protected virtual void OnExited(IState? nextState) { }

    protected virtual void OnExit(IState? nextState) { }

    protected virtual void OnActivated(IState? previousActiveState) { }

    protected virtual void BecameActive(IState? previousActiveState) { }

    protected virtual void OnDeactivated(IState? currentActiveState) { }

    protected virtual void BecameInactive(IState? currentActiveState) { }

    // A hook that throws is logged and passed over: a switch left half way would refuse every later one.
    static void Run(Action hook, Action? subscribers)
    {
        Safely.Run(hook);
        subscribers.RaiseSafely();
    }

    static void Run(Action<IState?> first, Action<IState?> second, IState? other)
    {
        Safely.Run(first, other);
        Safely.Run(second, other);
    }
}
