using System.Globalization;
using System.Reflection;

namespace Quiverhall.Game.DevTools;

/// <summary>One entry of the options page: a property shown as a field, or a parameterless method shown as a button.</summary>
sealed class DebugOption
{
    DebugOption(MemberInfo member, string category)
    {
        Member = member;
        Category = category;
        // Each attribute is optional: a member without it takes the default.
        Caption = member.GetCustomAttribute<NameAttribute>()?.Name ?? member.Name;
        Priority = member.GetCustomAttribute<SortPriorityAttribute>()?.Priority ?? 0;
        var range = member.GetCustomAttribute<NumberRangeAttribute>();
        (Min, Max) = range is null ? (double.MinValue, double.MaxValue) : (range.Min, range.Max);
        // Each attribute is optional: a member without it takes the default.
        Increment =
            member.GetCustomAttribute<IncrementAttribute>()?.Increment ?? (ValueType == typeof(float) ? 0.1 : 1);
    }

    public MemberInfo Member { get; }
    public string Category { get; }
    public string Caption { get; }
    public int Priority { get; }
    public double Min { get; }
    public double Max { get; }
    public double Increment { get; }

    public bool IsAction => Member is MethodInfo;
    public bool IsReadOnly => Member is PropertyInfo { CanWrite: false };

    // A field's value is a property's, an action's run a method's; the other kind has neither.
    public Type? ValueType => (Member as PropertyInfo)?.PropertyType;

    /// <summary>The options of the object's class in category order, each category in the order of its priorities.</summary>
    public static List<DebugOption> Of(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var properties = type.GetProperties(Public).Where(property => property.GetIndexParameters().Length == 0);
        var methods = type.GetMethods(Public)
            .Where(method =>
                !method.IsSpecialName && method.GetParameters().Length == 0 && !method.ContainsGenericParameters
            );
        return
        [
            .. properties
                .Cast<MemberInfo>()
                .Concat(methods)
                // Each attribute is optional: a member without it takes the default.
                .Select(member => new DebugOption(
                    member,
                    member.GetCustomAttribute<CategoryAttribute>()?.Category ?? ""
                ))
                .OrderBy(option => option.Category == "")
                .ThenBy(option => option.Category, StringComparer.Ordinal)
                .ThenBy(option => option.Priority),
        ];
    }

    // An option is a property or a method; each reads only its own kind.
    public object? Read(object target) => (Member as PropertyInfo)?.GetValue(target);

    // An option is a property or a method; each runs only its own kind.
    public void Run(object target) => (Member as MethodInfo)?.Invoke(target, null);

    /// <summary>Writes a number, clamped to the option's range; a text that is not a number changes nothing.</summary>
    public void WriteNumber(object target, string text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
            WriteNumber(target, number);
    }

    public void WriteNumber(object target, double number)
    {
        if (Member is not PropertyInfo { CanWrite: true } property)
            return;
        number = Math.Clamp(number, Min, Max);
        property.SetValue(
            target,
            property.PropertyType == typeof(int) ? (object)(int)Math.Round(number) : (float)number
        );
    }

    public void Write(object target, object value)
    {
        if (Member is PropertyInfo { CanWrite: true } property)
            property.SetValue(target, value);
    }

    /// <summary>The value as the field shows it; an option whose value is none shows nothing.</summary>
    public string Show(object target) =>
        Read(target) switch
        {
            // A property may hold none.
            float number => number.ToString("0.###", CultureInfo.InvariantCulture),
            IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
            var value => value?.ToString() ?? "",
        };
}
