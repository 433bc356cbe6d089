/*
 * Lets event actions write a string or bool property through Core.Data; both commands share Set.
 */
using Keystane.Events;

namespace Keystane.Data;

/// <summary>Targets for event actions that set a property of the default container.</summary>
public static class DataCommands
{
    public static void SetStringProperty(SetStringPropertyParam param) => Set(param);

    public static void SetBoolProperty(SetBoolPropertyParam param) => Set(param);

    /// <summary>
    /// The key alone selects the default container. Only the value is assigned; no save is
    /// requested here.
    /// </summary>
    static void Set<T>(SetPropertyParam<T> param) =>
        Core.Data.GetProperty<T>(param.propertyKey).Value = param.propertyValue;
}

public abstract class SetPropertyParam<T> : EventParameterComponent
{
    public required string propertyKey;
    public required T propertyValue;
}

public sealed class SetStringPropertyParam : SetPropertyParam<string>;

public sealed class SetBoolPropertyParam : SetPropertyParam<bool>;
