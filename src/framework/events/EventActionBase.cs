using System.Reflection;
using Keystane.Utility;

namespace Keystane.Events;

/// <summary>One reaction to an event: a method named by class and name, or a plain delegate.</summary>
[Serialized]
public abstract class EventActionBase
{
    public ActionType actionType = ActionType.Instance;

    /// <summary>The full name, current or former, of the class that declares the method.</summary>
    public string classType = "";
    public string classMethod = "";
    public ParameterType parameterType;

    /// <summary>The object that the method is called on; none for a static method.</summary>
    public object? actionComponent;
    public EventActionParameters parameters = new();

    /// <summary>Called instead of a named method; it needs no initialisation.</summary>
    public Delegate? handler;

    protected MethodInfo? method;
    protected object?[] invokeParameters = [];

    /// <summary>Looks the method up. An action that cannot be resolved is skipped from then on.</summary>
    public virtual void Initialize()
    {
        method = null;
        if (handler is not null || OwnClass(ReflectionUtility.GetTypeIncludingFormerNames(classType)) is not { } owner)
            return;
        if (parameterType == ParameterType.Component && parameters.parametersComponent is null)
        {
            Log.Error("Event definition error. Event cannot be initialized");
            return;
        }

        method = CreateMethodInfo(owner, classMethod, parameterType, parameters);
        invokeParameters = FixedArgument(parameterType, parameters) is { } argument ? [argument] : [];
    }

    protected static MethodInfo? CreateMethodInfo(
        Type classType,
        string methodName,
        ParameterType parameterType,
        EventActionParameters parametersObject
    ) => CreateMethodInfo(classType, methodName, FixedArgument(parameterType, parametersObject)?.GetType());

    /// <summary>The public method whose one parameter has exactly the given type, or which has none.</summary>
    protected static MethodInfo? CreateMethodInfo(Type classType, string methodName, Type? parameterType)
    {
        Type[] signature = parameterType is null ? [] : [parameterType];
        return classType
            .GetMethods()
            .FirstOrDefault(candidate =>
                candidate.Name == methodName
                && !candidate.IsGenericMethod
                && candidate.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(signature)
            );
    }

    /// <summary>Names can arrive in downloaded content, so they must never reach the platform's classes.</summary>
    protected static Type? OwnClass(Type? type) => type is not null && OwnTypes.Contains(type) ? type : null;

    protected void Invoke()
    {
        if (handler is Action plain)
            plain();
        else
            method?.Invoke(actionComponent, BindingFlags.DoNotWrapExceptions, null, invokeParameters, null);
    }

    static object? FixedArgument(ParameterType type, EventActionParameters parameters) =>
        type switch
        {
            ParameterType.Component => parameters.parametersComponent,
            ParameterType.String => parameters.stringParameter,
            ParameterType.Float => parameters.floatParameter,
            ParameterType.Int => parameters.intParameter,
            ParameterType.Bool => parameters.boolParameter,
            _ => null,
        };
}
