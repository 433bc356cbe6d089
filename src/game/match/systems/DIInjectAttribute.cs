using System.Collections.Concurrent;
using System.Reflection;

namespace Quiverhall.Game.Match;

/// <summary>Marks an instance field that the dependency container fills by its declared type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DIInjectAttribute : Attribute
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = [];

    /// <summary>The injectable fields of a class, those it inherits included.</summary>
    internal static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, Find);

    static FieldInfo[] Find(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<FieldInfo> fields = [];
        for (Type? level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(field => field.IsDefined(typeof(DIInjectAttribute))));
        return [.. fields];
    }
}
