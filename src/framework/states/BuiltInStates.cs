namespace Keystane.States;

/// <summary>Stands in when no initial state is configured.</summary>
public class CoreIdleState : State
{
    public CoreIdleState() => Identifier = "CoreIdle";
}

/// <summary>The state before the first switch, and after a shutdown.</summary>
public class CoreInitState : State
{
    public CoreInitState() => Identifier = "CoreInit";

    public override void ProcessBackRequest() { }
}

/// <summary>The active state while a switch runs.</summary>
public class CoreTransitionState : State
{
    public CoreTransitionState() => Identifier = "CoreTransition";

    public override void ProcessBackRequest() { }
}
