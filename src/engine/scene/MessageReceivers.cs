/*
 * Turns the message name and optional argument given to SceneObject.Send into a method, searching
 * from the behaviour's own class up to, but not including, Behaviour.
 */
using System.Reflection;

namespace Quiverhall.Engine;

/// <summary>Finds the method that a message by name calls, never one that the platform's classes declare.</summary>
static class MessageReceivers
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static MethodInfo? Find(Type behaviour, string name, object? argument)
    {
        for (Type? type = behaviour; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            // Within one class, an overload that takes the argument wins over one without
            // parameters.
            MethodInfo? match = type.GetMethods(Declared)
                .Where(method => method.Name == name && Accepts(method, argument))
                .MaxBy(method => method.GetParameters().Length);
            if (match is not null)
                return match;
        }
        return null;
    }

    /// <summary>
    /// A null argument fits no value type, and a boxed int does not fit a float parameter.
    /// </summary>
    static bool Accepts(MethodInfo method, object? argument) =>
        method.GetParameters() switch
        {
            [] => true,
            [{ ParameterType: var type }] => argument is null ? !type.IsValueType : type.IsInstanceOfType(argument),
            _ => false,
        };
}
