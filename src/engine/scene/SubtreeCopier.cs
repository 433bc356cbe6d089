using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quiverhall.Engine;

/// <summary>Clones a subtree with its authored state, redirecting every reference within it to the clones.</summary>
sealed class SubtreeCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> AuthoredFields = [];
    static readonly Dictionary<Type, bool> PlainStructs = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Behaviour Original, Behaviour Copy)> behaviours = [];

    /// <summary>A detached clone.</summary>
    public static SceneObject Copy(SceneObject root)
    {
        var copier = new SubtreeCopier();
        SceneObject copy = copier.CopyTree(root);
        foreach ((Behaviour original, Behaviour clone) in copier.behaviours)
            copier.CopyFields(original, clone);
        return copy;
    }

    SceneObject CopyTree(SceneObject original)
    {
        SceneObject copy = original.CopyNode();
        copies[original] = copy;
        foreach (Behaviour behaviour in original.Behaviours)
        {
            Behaviour clone = copy.Add(behaviour.GetType());
            clone.Enabled = behaviour.Enabled;
            copies[behaviour] = clone;
            behaviours.Add((behaviour, clone));
        }
        foreach (SceneObject child in original.Children)
            copy.With(CopyTree(child));
        return copy;
    }

    object CopyFields(object original, object copy)
    {
        copies[original] = copy;
        foreach (FieldInfo field in FieldsOf(original.GetType()))
        {
            object? value = field.GetValue(original);
            field.SetValue(copy, IsPlain(field.FieldType) ? value : Redirect(value));
        }
        return copy;
    }

    object? Redirect(object? value) =>
        value switch
        {
            null or string => value,
            _ when copies.TryGetValue(value, out object? copy) => copy,
            SceneObject or Behaviour => value,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            Array { Rank: 1 } array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyMap(map),
            ValueType and not Enum when !value.GetType().IsPrimitive => CopyFields(
                value,
                RuntimeHelpers.GetUninitializedObject(value.GetType())
            ),
            _ when IsOwnedByHolder(value.GetType()) => CopyFields(value, Blank(value.GetType())),
            _ => value,
        };

    Delegate Rebind(Delegate handler) =>
        Redirect(handler.Target) is { } target && target != handler.Target
            ? handler.Method.CreateDelegate(handler.GetType(), target)
            : handler;

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        if (original.GetType().GetElementType() is { IsPrimitive: false })
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(original.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList original)
    {
        var copy = (IList)Blank(original.GetType());
        copies[original] = copy;
        foreach (object? item in original)
            copy.Add(Redirect(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Blank(original.GetType());
        copies[original] = copy;
        foreach (DictionaryEntry entry in original)
            copy[Redirect(entry.Key) ?? entry.Key] = Redirect(entry.Value);
        return copy;
    }

    static object Blank(Type type) =>
        type.GetConstructor(Declared, [])?.Invoke([]) ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>A value that holds no references, such as a number or a vector, which a copy takes as it stands.</summary>
    static bool IsPlain(Type type)
    {
        if (type.IsPrimitive || type.IsEnum)
            return true;
        if (!type.IsValueType)
            return false;
        if (PlainStructs.TryGetValue(type, out bool plain))
            return plain;
        plain = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => IsPlain(field.FieldType));
        return PlainStructs[type] = plain;
    }

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    // The compiler's own classes hold the variables that a lambda captured, such as the window that a button closes.
    static bool IsOwnedByHolder(Type type) =>
        type.IsDefined(typeof(SerializedAttribute)) || type.IsDefined(typeof(CompilerGeneratedAttribute));

    static FieldInfo[] FieldsOf(Type type)
    {
        if (AuthoredFields.TryGetValue(type, out FieldInfo[]? fields))
            return fields;
        bool takesAll =
            type.IsValueType || !type.IsSubclassOf(typeof(Behaviour)) && type.GetConstructor(Declared, []) is null;
        List<FieldInfo> found = [];
        for (Type? level = type; level is not null && level != typeof(Behaviour); level = level.BaseType)
            found.AddRange(level.GetFields(Declared).Where(field => takesAll || IsAuthored(field)));
        return AuthoredFields[type] = [.. found];
    }

    static bool IsAuthored(FieldInfo field) =>
        field.IsPublic || field.IsDefined(typeof(SerializedAttribute)) || BacksSettableProperty(field);

    static bool BacksSettableProperty(FieldInfo field) =>
        field.Name.Split('<', '>') is ["", var name, "k__BackingField"]
        && field.DeclaringType?.GetProperty(name, Declared) is { SetMethod.IsPublic: true };
}
