/*
 * Walks built content by reflection and collects its mistakes as text. Inspect looks up a catalog
 * entry; templates and scenes are built, and each behaviour in the result has its fields checked,
 * whose values are walked in turn and may lead to further templates. The sets of visited and
 * referenced objects, the idle buttons and the faults are shared across Inspect calls. Faults
 * should therefore be read after the last call, since a later field may still claim a button.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Keystane.Effects;
using Keystane.UI;
using UI.Controls;

namespace Quiverhall.Content.Tests;

/// <summary>Builds content without waking it and lists the mistakes that would otherwise show on a player's screen.</summary>
sealed class ContentInspector(ShippedKeys keys)
{
    /// <summary>
    /// DeclaredOnly because reflection does not return a base class's private fields from a derived
    /// type; FieldsOf climbs the levels itself.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A template may hold a fresh template of itself, which would never end.</summary>
    const int DeepestNesting = 4;

    /// <summary>
    /// Compares by identity, so that two equal records are both inspected, while a cycle of
    /// references still ends.
    /// </summary>
    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Behaviour> referenced = [];
    /// <summary>
    /// Only candidates: whether a button is bound is decided in Faults, once the fields have been
    /// walked.
    /// </summary>
    readonly List<(string Place, Button Button)> idleButtons = [];
    readonly List<string> faults = [];
    int nesting;

    /// <summary>A button without an action counts as bound when a field holds it, for code may subscribe to it.</summary>
    public IEnumerable<string> Faults =>
        faults
            .Concat(
                idleButtons
                    .Where(idle => !referenced.Contains(idle.Button))
                    .Select(idle => $"{idle.Place} is bound to nothing")
            )
            .Concat(Art.Missing.Select(path => $"There is no picture '{path}'"))
            .Distinct();

    /// <summary>
    /// An exception becomes a fault of this entry, so that one broken item does not hide the
    /// mistakes in the rest.
    /// </summary>
    public void Inspect(string path)
    {
        try
        {
            InspectValue(path, Catalog.Find<object>(path));
        }
        catch (Exception error)
        {
            faults.Add($"{path} cannot be built: {error}");
        }
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Behaviour) ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    /// <summary>
    /// Maps the hidden field of an auto-property to the property, where a required marker sits.
    /// '&lt;Title&gt;k__BackingField' splits into an empty part, 'Title' and a rest; 'needle' does
    /// not split and stays a field.
    /// </summary>
    static MemberInfo MemberOf(FieldInfo field) =>
        field.Name.Split('<', '>') is ["", var name, _]
            ? field.DeclaringType?.GetProperty(name, Declared) ?? (MemberInfo)field
            : field;

    static bool NamesASound(string member) =>
        member.EndsWith("Sound", StringComparison.OrdinalIgnoreCase)
        || member.EndsWith("SoundKey", StringComparison.OrdinalIgnoreCase);

    void InspectValue(string place, object? value)
    {
        // Strings and values hold nothing to walk, and an object met before is not inspected
        // again.
        if (value is null or string or ValueType || !visited.Add(value))
            return;
        switch (value)
        {
            case Template template:
                InspectTrees(place, () => [template.Build()]);
                break;
            case SceneContent scene:
                InspectTrees(place, scene.Build);
                break;
            // Only noted as held by a field. Its own members are inspected when the tree that
            // contains it is walked.
            case Behaviour behaviour:
                referenced.Add(behaviour);
                break;
            case PlaySoundEffectorData effect:
                ExpectSound(place, effect.SoundKey);
                break;
            // Skips arrays of values as a whole. A List of values does get through, but its items
            // return at the check above.
            case IList list when list.GetType().GetElementType() is not { IsValueType: true }:
                foreach (object? item in list)
                    InspectValue(place, item);
                break;
            case var record when record.GetType().IsDefined(typeof(SerializedAttribute)):
                InspectMembers(place, record);
                break;
        }
    }

    void InspectTrees(string path, Func<SceneObject[]> build)
    {
        // The visited set cannot stop a template that contains itself, since each build makes new
        // objects. The count can: four levels are built and the fifth call returns.
        if (nesting >= DeepestNesting)
            return;
        nesting++;
        try
        {
            foreach (
                var behaviour in build().SelectMany(root => root.GetAllInChildren<Behaviour>(includeInactive: true))
            )
                InspectBehaviour($"{path}: {behaviour}", behaviour);
        }
        finally
        {
            nesting--;
        }
    }

    void InspectBehaviour(string place, Behaviour behaviour)
    {
        InspectMembers(place, behaviour);
        if (
            behaviour is Label { UseNonLocalizedTextInput: false, LocaleKey: { Length: > 0 } key }
            && !keys.Texts.Contains(key)
        )
            faults.Add($"{place} has no English text for '{key}'");

        // Subclasses bring their own action.
        bool isPlain = behaviour.GetType() == typeof(Button) || behaviour.GetType() == typeof(CustomButton);
        // Idle means no Clicked handler and an empty action list.
        if (isPlain && behaviour is Button { Clicked: null, events.actions: [] } button)
            idleButtons.Add((place, button));
    }

    void InspectMembers(string place, object holder)
    {
        foreach (var field in FieldsOf(holder.GetType()))
        {
            var member = MemberOf(field);
            object? value = field.GetValue(holder);
            if (IsAuthored(member) && HasGap(field, value))
                faults.Add($"{place} leaves '{member.Name}' unset");
            if (value is string { Length: > 0 } key && NamesASound(member.Name))
                ExpectSound(place, key);
            // Values are walked even when the member is not authored, for a private field that
            // holds a button also marks it as referenced.
            InspectValue($"{place}.{member.Name}", value);
        }
    }

    /// <summary>A member that its builder must fill: one it is required to set, or authored state it holds.</summary>
    static bool IsAuthored(MemberInfo member) =>
        member.IsDefined(typeof(RequiredMemberAttribute)) || member.IsDefined(typeof(SerializedAttribute));

    /// <summary>
    /// A null is a gap unless the type is declared nullable. A list is judged by its items: one
    /// null in a WindowButton[] is a gap, in a WindowButton?[] it is not, and an empty list has
    /// none.
    /// </summary>
    static bool HasGap(FieldInfo field, object? value)
    {
        var declared = new NullabilityInfoContext().Create(field);
        if (value is not IList list)
            return value is null && declared.ReadState != NullabilityState.Nullable;
        var item = declared.ElementType ?? declared.GenericTypeArguments.FirstOrDefault();
        return item?.ReadState != NullabilityState.Nullable && list.Cast<object?>().Contains(null);
    }

    void ExpectSound(string place, string key)
    {
        if (!keys.Sounds.Contains(key))
            faults.Add($"{place} names the unknown sound '{key}'");
    }
}
