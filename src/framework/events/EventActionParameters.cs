namespace Keystane.Events;

/// <summary>Whether an action names a static method or one of a component.</summary>
public enum ActionType
{
    Static,
    Instance,
}

/// <summary>Where an action's argument comes from.</summary>
public enum ParameterType
{
    /// <summary>The value that the event carries, if it carries one.</summary>
    EventDefined,
    Void,
    Component,
    String,
    Float,
    Int,
    Bool,
}

/// <summary>The fixed arguments that an action can choose from.</summary>
[Serialized]
public class EventActionParameters
{
    public EventParameterComponent? parametersComponent;
    public string stringParameter = "";
    public float floatParameter;
    public int intParameter;
    public bool boolParameter;
}

/// <summary>The base of components that carry a structured argument for an action.</summary>
public class EventParameterComponent : Behaviour
{
    public SceneObject? eventHost;
}
