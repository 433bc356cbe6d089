/*
 * Works out by reflection what the binary form stores of a type. Of keeps each answer in Known, so
 * later calls for the same type skip the reflection. Describe tests for array, dictionary and
 * collection in that order and otherwise settles on a plain object.
 */
using System.Reflection;

namespace Keystane.Data;

/// <summary>How the binary form sees a type that is not simple: its kind, its saved fields and the types of its items.</summary>
sealed record SavedShape(ElementKind Kind, FieldInfo[] Fields, Type[] ItemTypes)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, SavedShape> Known = [];

    public static SavedShape Of(Type type) =>
        Known.TryGetValue(type, out SavedShape? shape) ? shape : Known[type] = Describe(type);

    static SavedShape Describe(Type type)
    {
        if (type.GetElementType() is { } item)
            return new(type.IsSZArray ? ElementKind.Array : ElementKind.Grid, [], [item]);
        FieldInfo[] fields = [.. SavedFields(type)];
        // Must come before the collection test: a dictionary is also a collection of key and value
        // pairs, and would end up as a List with one item type.
        if (type.GetInterface(typeof(IDictionary<,>).Name) is { } dictionary)
            return new(ElementKind.Dictionary, fields, dictionary.GenericTypeArguments);
        if (type.GetInterface(typeof(ICollection<>).Name) is { } collection)
            return new(ElementKind.List, fields, collection.GenericTypeArguments);
        return new(ElementKind.Object, fields, []);
    }

    /// <summary>
    /// Goes up class by class, since GetFields leaves out the private fields of base classes; a
    /// type's own fields come first. GetFields promises no order, hence the sort.
    /// </summary>
    static IEnumerable<FieldInfo> SavedFields(Type? type) =>
        type is null
            ? []
            : type.GetFields(Declared)
                .Where(IsSaved)
                .OrderBy(field => field.MetadataToken)
                .Concat(SavedFields(type.BaseType));

    static bool IsSaved(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(SerializedAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate));
}
