/*
 * Reaches the public members of an object or a type by name, through reflection. Invoke, Read and
 * Construct look for the first member that fits and throw a Missing...Exception when there is
 * none; Invoke and Construct first swap handles among the arguments for their targets. As then
 * turns the raw result into the type that the caller asked for. Constructor and Dispose keep the
 * count in NativeBridge.OpenHandles, so it only falls back when each handle is disposed.
 */
using System.Reflection;

namespace Quiverhall.Phone;

/// <summary>A reference to something on the native side, whose members are reached by name. Dispose of it when done.</summary>
public abstract class NativeHandle : IDisposable
{
    /// <summary>
    /// Null once disposed; no other flag records it.
    /// </summary>
    object? target;

    private protected NativeHandle(object target)
    {
        this.target = target;
        NativeBridge.OpenHandles++;
    }

    internal object Target => target ?? throw new ObjectDisposedException(GetType().Name);

    public void Dispose()
    {
        // A second Dispose stops here, so one handle lowers the count only once.
        if (target is null)
            return;
        target = null;
        NativeBridge.OpenHandles--;
    }

    private protected static object? Invoke(Type type, object? instance, string name, object?[] arguments)
    {
        var values = Unwrap(arguments);
        var method =
            type.GetMethods(Scope(instance)).FirstOrDefault(method => IsNamed(method, name) && Accepts(method, values))
            ?? throw new MissingMethodException(type.Name, name);
        // Without DoNotWrapExceptions, callers would catch a TargetInvocationException instead of
        // what the method threw.
        return method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    private protected static object? Read(Type type, object? instance, string name)
    {
        var property =
            type.GetProperties(Scope(instance)).FirstOrDefault(property => IsNamed(property, name))
            ?? throw new MissingFieldException(type.Name, name);
        return property.GetValue(instance);
    }

    private protected static object Construct(Type type, object?[] arguments)
    {
        var values = Unwrap(arguments);
        var constructor =
            type.GetConstructors().FirstOrDefault(constructor => Accepts(constructor, values))
            ?? throw new MissingMethodException(type.Name, "constructor");
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    /// <summary>A result as the caller asked for it: a plain value, or a new handle.</summary>
    private protected static T As<T>(object? result) =>
        (typeof(T) == typeof(NativeObject) && result is not null ? new NativeObject(result) : result) is T value
            ? value
            : throw new InvalidCastException(
                $"The native side answered {result ?? "nothing"}, not a {typeof(T).Name}."
            );

    static object?[] Unwrap(object?[] arguments) =>
        Array.ConvertAll(arguments, argument => argument is NativeHandle handle ? handle.Target : argument);

    static BindingFlags Scope(object? instance) =>
        BindingFlags.Public | (instance is null ? BindingFlags.Static : BindingFlags.Instance);

    // "getInstance" and "ACTION_SEND" find GetInstance and ActionSend, so stand-ins read as ordinary C#.
    static bool IsNamed(MemberInfo member, string name) =>
        member.Name.Equals(name.Replace("_", ""), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// No value is converted: an int does not fit a long parameter, and null fits reference types
    /// only. Optional parameters have to be passed too, as the counts must match.
    /// </summary>
    static bool Accepts(MethodBase method, object?[] values)
    {
        var parameters = method.GetParameters();
        return parameters.Length == values.Length
            && parameters
                .Zip(values)
                .All(pair =>
                    pair.Second is null
                        ? !pair.First.ParameterType.IsValueType
                        : pair.First.ParameterType.IsInstanceOfType(pair.Second)
                );
    }
}
