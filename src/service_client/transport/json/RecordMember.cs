using System.Collections.Concurrent;
using System.Reflection;

namespace ORVEX;

/// <summary>A field or property of a record that carries JSON keys.</summary>
internal sealed class RecordMember(MemberInfo member)
{
    private static readonly ConcurrentDictionary<Type, RecordMember[]> Known = [];

    public string Name => member.Name;

    public string[] Keys { get; } = JsonSerializer.GetJsonKeys(member);

    public Type Type => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    public bool CanRead => member is not PropertyInfo { CanRead: false };

    /// <summary>The keyed members of a record type: properties before fields, each in the order of declaration.</summary>
    public static RecordMember[] Of(Type type) => Known.GetOrAdd(type, Collect);

    public object? Get(object record) =>
        member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)member).GetValue(record);

    public void Set(object record, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(record, value);
        else
            ((PropertyInfo)member).SetValue(record, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static RecordMember[] Collect(Type type) =>
        [
            .. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
                .Where(member => member.IsDefined(typeof(JsonSerializable)))
                .OrderBy(member => member is FieldInfo)
                .ThenBy(member => member.MetadataToken)
                .Select(member => new RecordMember(member)),
        ];
}
