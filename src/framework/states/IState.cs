namespace Keystane.States;

/// <summary>A change of the active state.</summary>
public delegate void StateSwitchAction(IState? previousActiveState, IState? currentActiveState);

/// <summary>A state of the application. An event's argument is the other state of the transition.</summary>
public interface IState
{
    event Action? Created;
    event Action? Destroyed;
    event Action? Loaded;
    event Action? Unloaded;
    event Action<IState?>? Entered;
    event Action<IState?>? Exited;
    event Action<IState?>? Activated;
    event Action<IState?>? Deactivated;

    /// <summary>The same as <see cref="Identifier"/>.</summary>
    string Key { get; }

    /// <summary>The state's key in the configuration.</summary>
    string Identifier { get; }
    ITransitionDefinition? DefaultTransitionDefinitionAsOrigin { get; }
    ITransitionDefinition? DefaultTransitionDefinitionAsTarget { get; }
}

/// <summary>Describes a switch between two states.</summary>
public interface ITransitionDefinition
{
    string Identifier { get; }
    string OriginStateIdentifier { get; }
    string TargetStateIdentifier { get; }
    bool UnloadOriginState { get; }
    bool ShowLoadingWindow { get; }
    bool AutomaticallyHideLoadingWindow { get; }
    bool ReleaseScenesBeforeLoadingNewState { get; }
}
