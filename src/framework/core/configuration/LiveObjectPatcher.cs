using System.Collections;
using System.Globalization;
using Keystane.Data;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Keystane;

/// <summary>Applies a patch to objects that were read from the configuration, so that their holders see it.</summary>
static class LiveObjectPatcher
{
    // An index far beyond any real list is a mistake, and filling the gap would exhaust the memory.
    const int HighestIndex = ushort.MaxValue;

    public static void UpdateContents(object target, PropertyTree patch)
    {
        if (target is IExternalUpdateController { WantsExternalUpdates: false } or ValueType)
            return;
        bool updated = target switch
        {
            IDictionary dictionary => UpdateContentsOfDictionary(dictionary, patch),
            _ when ReflectionUtility.IsListOrArray(target.GetType()) => UpdateContentsOfArray((IList)target, patch),
            _ => UpdateContentsOfComplexObject(target, patch),
        };
        if (updated && target is IExternalUpdateNotifier notifier)
            notifier.UpdatedExternally();
    }

    static bool UpdateContentsOfComplexObject(object target, PropertyTree patch)
    {
        var type = target.GetType();
        foreach (string key in KeysOf(patch))
        {
            if (JsonDeserializer.GetFieldForKey(type, key) is { } field)
                field.SetValue(target, Patched(field.GetValue(target), field.FieldType, patch, key));
            else
                Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", key, type.FullName);
        }
        return true;
    }

    static bool UpdateContentsOfArray(IList list, PropertyTree patch)
    {
        if (list is Array { Rank: > 1 })
            return GiveUp("Can't parse target sequential object to Array!");
        if (KeysOf(patch).FirstOrDefault(key => IndexOf(key) < 0) is { } stray)
            return GiveUp($"The key '{stray}' is not an index. Array will not be updated!");
        int neededLength = KeysOf(patch).Select(IndexOf).DefaultIfEmpty(-1).Max() + 1;
        if (neededLength > list.Count && list.IsFixedSize)
            return GiveUp(
                "Dynamic expansion of arrays is not supported through reflection. Array will not be updated!"
            );

        var elementType = ReflectionUtility.GetArrayTypeElementType(list.GetType());
        while (list.Count < neededLength)
            list.Add(elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
        foreach (string key in KeysOf(patch))
            list[IndexOf(key)] = Patched(list[IndexOf(key)], elementType, patch, key);
        return true;
    }

    static bool UpdateContentsOfDictionary(IDictionary dictionary, PropertyTree patch)
    {
        var type = dictionary.GetType();
        if (type.GenericTypeArguments is not [var keyType, var valueType] || !JsonUtility.IsValidKeyType(keyType))
        {
            return GiveUp(
                $"Can't update contents in dictionary of type <{type}>. The key needs to be a string, enum, or a primitive"
            );
        }
        foreach (string text in KeysOf(patch))
        {
            if (
                JsonDeserializer.TryParseValueType(keyType, text, out object? key)
                && key is not null
                && dictionary.Contains(key)
            )
                dictionary[key] = Patched(dictionary[key], valueType, patch, text);
        }
        return true;
    }

    /// <summary>What a field or element holds after the patch's member of that key.</summary>
    static object? Patched(object? current, Type type, PropertyTree patch, string key)
    {
        if (patch.PropertyTrees.TryGetValue(key, out var subtree))
        {
            if (current is null)
                return JsonDeserializer.DeserializeFromPropertyTree(type, subtree);
            UpdateContents(current, subtree);
            return current;
        }
        string text = patch.Properties[key].Value;
        if (!type.IsValueType && text.Equals("null", StringComparison.OrdinalIgnoreCase))
            return null;
        JsonDeserializer.TryParseValueType(type, text, out object? parsed);
        return parsed;
    }

    static IEnumerable<string> KeysOf(PropertyTree patch) => patch.PropertyTrees.Keys.Concat(patch.Properties.Keys);

    static int IndexOf(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index <= HighestIndex
            ? index
            : -1;

    static bool GiveUp(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
