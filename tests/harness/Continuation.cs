using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quiverhall.Harness;

/// <summary>Carries the rest of a test, written as a lambda or a method, over to the test's copy in this load context.</summary>
static class Continuation
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Action Carry(Action rest, Journey journey)
    {
        var method =
            Here(rest.Method.Module.Assembly).ManifestModule.ResolveMethod(rest.Method.MetadataToken) as MethodInfo;
        return method?.CreateDelegate<Action>(Carry(rest.Target, journey))
            ?? throw new MissingMethodException(rest.Method.Name);
    }

    /// <summary>The test becomes its copy, captured variables are copied, and the old game's objects stay behind.</summary>
    static object? Carry(object? value, Journey journey)
    {
        if (value?.GetType() is not { } type || !Foreign(type))
            return value;
        if (type.FullName == journey.GetType().FullName)
            return journey;
        if (value is Enum)
            return Enum.ToObject(Here(type), Convert.ToInt64(value));
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;

        object variables = RuntimeHelpers.GetUninitializedObject(Here(type));
        foreach (FieldInfo field in variables.GetType().GetFields(Members))
            if (type.GetField(field.Name, Members)?.GetValue(value) is { } old and not Delegate)
                field.SetValue(variables, Carry(old, journey));
        return variables;
    }

    /// <summary>Whether the type comes from another load context, or is made of such types.</summary>
    static bool Foreign(Type type) =>
        type.IsCollectible
        || (
            type.HasElementType
                ? Foreign(type.GetElementType()!)
                : Here(type.Assembly) != type.Assembly || type.GenericTypeArguments.Any(Foreign)
        );

    static Assembly Here(Assembly assembly) => Assembly.Load(assembly.GetName());

    static Type Here(Type type) => Here(type.Assembly).ManifestModule.ResolveType(type.MetadataToken);
}
