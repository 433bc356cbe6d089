using System.Globalization;

namespace Keystane.Serialization.Json;

/// <summary>Parses the text of a leaf in the invariant culture; null stands for a text that does not fit.</summary>
static class JsonScalars
{
    public static object? Parse(Type type, string text)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, text, out object? member) ? member : null;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => text,
            TypeCode.Boolean => bool.TryParse(text, out bool flag) ? flag : null,
            TypeCode.SByte => Number<sbyte>(text, NumberStyles.Integer),
            TypeCode.Byte => Number<byte>(text, NumberStyles.Integer),
            TypeCode.Int16 => Number<short>(text, NumberStyles.Integer),
            TypeCode.UInt16 => Number<ushort>(text, NumberStyles.Integer),
            TypeCode.Int32 => Number<int>(text, NumberStyles.Integer),
            TypeCode.UInt32 => Number<uint>(text, NumberStyles.Integer),
            TypeCode.Int64 => Number<long>(text, NumberStyles.Integer),
            TypeCode.UInt64 => Number<ulong>(text, NumberStyles.Integer),
            TypeCode.Single => Number<float>(text, NumberStyles.Any),
            TypeCode.Double => Number<double>(text, NumberStyles.Any),
            TypeCode.Decimal => Number<decimal>(text, NumberStyles.Any),
            TypeCode.Char => Character(text),
            TypeCode.DateTime => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null,
            _ => type == typeof(object) ? text : null,
        };
    }

    static T? Number<T>(string text, NumberStyles styles)
        where T : struct, INumberBase<T> =>
        T.TryParse(text, styles, CultureInfo.InvariantCulture, out T number) ? number : null;

    // The writer gives a character as its code, so a longer text is read as one.
    static char? Character(string text) => text.Length == 1 ? text[0] : (char?)Number<ushort>(text, NumberStyles.None);
}
