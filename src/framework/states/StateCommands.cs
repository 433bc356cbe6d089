using Keystane.Events;

namespace Keystane.States;

/// <summary>The state machine, in a form that bound event actions can name.</summary>
public static class StateCommands
{
    public static void SwitchState(StateParam param) => Core.States.SwitchState(param.state);

    public static void EnterSubstate(SubStateParam param) => Core.States.EnterSubstate(param.subState);
}

/// <summary>Carries a state's key for an event action.</summary>
public class StateParam : EventParameterComponent
{
    public required string state;
}

/// <summary>Carries a substate's key for an event action.</summary>
public class SubStateParam : EventParameterComponent
{
    public required string subState;
}
