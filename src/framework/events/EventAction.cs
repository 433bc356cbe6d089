/*
 * Runs one reaction of an event, with or without the event's value. The generic form is built from
 * a plain definition and must be initialised before it can call a named method, while a delegate
 * handler works at once.
 */
using Keystane.Utility;

namespace Keystane.Events;

/// <summary>A reaction to an event without a value.</summary>
[Serialized]
public class EventAction : EventActionBase
{
    public void Execute() => Invoke();
}

/// <summary>A copy of a reaction that can pass the event's value on.</summary>
public class EventAction<T> : EventActionBase
{
    public EventAction(EventAction definition)
    {
        actionType = definition.actionType;
        classType = definition.classType;
        classMethod = definition.classMethod;
        parameterType = definition.parameterType;
        actionComponent = definition.actionComponent;
        // Shared with the definition, not cloned.
        parameters = definition.parameters;
        handler = definition.handler;
    }

    public static explicit operator EventAction<T>(EventAction definition) => new(definition);

    public override void Initialize()
    {
        // The base would look for a method without parameters here, as EventDefined has no fixed
        // argument.
        if (parameterType != ParameterType.EventDefined || handler is not null)
            base.Initialize();
        else if (OwnClass(ReflectionUtility.GetType(classType)) is { } owner)
        {
            // One slot, which Execute fills with the value before each call.
            invokeParameters = new object?[1];
            method = CreateMethodInfo(owner, classMethod, typeof(T));
        }
        else
            Log.Warning("Undefined action");
    }

    public void Execute(T parameter)
    {
        // A plain Action does not match and is called without the value by Invoke.
        if (handler is Action<T> typed)
        {
            typed(parameter);
            return;
        }
        if (parameterType == ParameterType.EventDefined && method is not null)
            invokeParameters[0] = parameter;
        Invoke();
    }
}
