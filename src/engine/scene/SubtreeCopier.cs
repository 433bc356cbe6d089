using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quiverhall.Engine;

/// <summary>Clones a subtree with its authored state, redirecting every reference within it to the clones.</summary>
sealed class SubtreeCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> AuthoredFields = [];
    static readonly Dictionary<Type, bool> PlainStructs = [];
    static readonly Dictionary<Type, bool> HolderOwned = [];
    static readonly Dictionary<Type, bool> Constructible = [];
    static readonly Dictionary<Type, FieldCopier> Copiers = [];
    static readonly MethodInfo RedirectMethod = typeof(SubtreeCopier).GetMethod(
        nameof(Redirect),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>Sets the authored fields of a copy from its original, redirecting those that hold references.</summary>
    delegate void FieldCopier(object original, object copy, SubtreeCopier copier);

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Behaviour Original, Behaviour Copy)> behaviours = [];

    /// <summary>
    /// The copier that the last copy used, with its tables emptied but still grown, for the next copy on the frames'
    /// thread. A copy made while another is under way gets a copier of its own.
    /// </summary>
    static SubtreeCopier? spare;

    /// <summary>A detached clone.</summary>
    public static SceneObject Copy(SceneObject root)
    {
        bool reused = MainThread.IsCurrent && spare is not null;
        SubtreeCopier copier = reused ? spare! : new SubtreeCopier();
        if (reused)
            spare = null;
        try
        {
            SceneObject copy = copier.CopyTree(root);
            foreach ((Behaviour original, Behaviour clone) in copier.behaviours)
                copier.CopyFields(original, clone);
            return copy;
        }
        finally
        {
            copier.copies.Clear();
            copier.behaviours.Clear();
            if (MainThread.IsCurrent)
                spare = copier;
        }
    }

    /// <summary>Compiles the field copiers of a subtree's behaviours ahead of its first copy.</summary>
    public static void Prepare(SceneObject root)
    {
        IReadOnlyList<Behaviour> behaviours = root.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            CopierOf(behaviours[i].GetType());
        IReadOnlyList<SceneObject> children = root.Children;
        for (int i = 0; i < children.Count; i++)
            Prepare(children[i]);
    }

    SceneObject CopyTree(SceneObject original)
    {
        SceneObject copy = original.CopyNode();
        copies[original] = copy;
        IReadOnlyList<Behaviour> originals = original.Behaviours;
        for (int i = 0; i < originals.Count; i++)
        {
            Behaviour behaviour = originals[i];
            Behaviour clone = copy.Add(behaviour.GetType());
            clone.Enabled = behaviour.Enabled;
            copies[behaviour] = clone;
            behaviours.Add((behaviour, clone));
        }
        IReadOnlyList<SceneObject> children = original.Children;
        for (int i = 0; i < children.Count; i++)
            copy.With(CopyTree(children[i]));
        return copy;
    }

    object CopyFields(object original, object copy)
    {
        copies[original] = copy;
        CopierOf(original.GetType())(original, copy, this);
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
        for (int i = 0; i < original.Count; i++)
            copy.Add(Redirect(original[i]));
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

    /// <summary>
    /// The field copier of a type, compiled on first use, so that copying reads and writes each field directly rather
    /// than boxing it through reflection.
    /// </summary>
    static FieldCopier CopierOf(Type type)
    {
        if (Copiers.TryGetValue(type, out FieldCopier? copier))
            return copier;
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(SubtreeCopier)],
            typeof(SubtreeCopier).Module,
            skipVisibility: true
        );
        ILGenerator il = method.GetILGenerator();
        foreach (FieldInfo field in FieldsOf(type))
        {
            Type owner = field.DeclaringType!;
            Type held = field.FieldType;
            LoadAs(il, OpCodes.Ldarg_1, owner);
            bool plain = IsPlain(held) || held == typeof(string);
            if (!plain)
                il.Emit(OpCodes.Ldarg_2);
            LoadAs(il, OpCodes.Ldarg_0, owner);
            il.Emit(OpCodes.Ldfld, field);
            if (!plain)
            {
                if (held.IsValueType)
                    il.Emit(OpCodes.Box, held);
                il.Emit(OpCodes.Call, RedirectMethod);
                il.Emit(held.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, held);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return Copiers[type] = method.CreateDelegate<FieldCopier>();
    }

    /// <summary>Loads an argument as the object whose field follows: a reference to a class, or into a boxed struct.</summary>
    static void LoadAs(ILGenerator il, OpCode argument, Type owner)
    {
        il.Emit(argument);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
    }

    /// <summary>A new object of the type, made by its own constructor where it has one without parameters.</summary>
    static object Blank(Type type)
    {
        if (!Constructible.TryGetValue(type, out bool constructible))
            Constructible[type] = constructible = type.GetConstructor(Declared, []) is not null;
        return constructible && Activator.CreateInstance(type, nonPublic: true) is { } made
            ? made
            : RuntimeHelpers.GetUninitializedObject(type);
    }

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
    // Looking for attributes is slow, and a shot's arrow alone holds a dozen references to ask about, so each class is
    // looked at once.
    static bool IsOwnedByHolder(Type type)
    {
        if (HolderOwned.TryGetValue(type, out bool owned))
            return owned;
        owned = type.IsDefined(typeof(SerializedAttribute)) || type.IsDefined(typeof(CompilerGeneratedAttribute));
        return HolderOwned[type] = owned;
    }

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
