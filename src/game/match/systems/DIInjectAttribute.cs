using System.Collections.Concurrent;
using System.Reflection;

namespace Quiverhall.Game.Match;

/// <summary>
/// Marks an instance field that the dependency container fills by its declared type. A field declared nullable may stay
/// empty; any other must find its object, or the container logs the wiring fault.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DIInjectAttribute : Attribute
{
    static readonly ConcurrentDictionary<Type, InjectableField[]> fieldsByType = [];

    /// <summary>The injectable fields of a class, those it inherits included.</summary>
    internal static InjectableField[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, Find);

    static InjectableField[] Find(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var nullability = new NullabilityInfoContext();
        List<InjectableField> fields = [];
        for (Type? level = type; level is not null; level = level.BaseType)
            fields.AddRange(
                level
                    .GetFields(Declared)
                    .Where(field => field.IsDefined(typeof(DIInjectAttribute)))
                    .Select(field => new InjectableField(
                        field,
                        nullability.Create(field).WriteState is not NullabilityState.Nullable
                    ))
            );
        return [.. fields];
    }
}

/// <summary>An injectable field, and whether its declaration says that it must be filled.</summary>
internal readonly record struct InjectableField(FieldInfo Field, bool Required);
