using Quiverhall.RoomLink.Wire;

namespace Quiverhall.RoomLink;

/// <summary>
/// The game's own types that may be arguments of remote calls. Without registration these travel: null, bool, byte,
/// short, int, long, float, double, string, vectors, rotations, and arrays of bytes, ints, floats, strings or objects.
/// </summary>
public sealed class CustomTypes
{
    readonly Dictionary<Type, Func<object, CustomValue>> packers = [];
    readonly Dictionary<byte, Func<byte[], object?>> unpackers = [];

    public void Register<T>(byte code, Func<T, byte[]> serialize, Func<byte[], T> deserialize)
    {
        packers[typeof(T)] = value => new CustomValue(code, serialize((T)value));
        unpackers[code] = bytes => deserialize(bytes);
    }

    internal CustomValue? Pack(object value) => packers.GetValueOrDefault(value.GetType())?.Invoke(value);

    /// <summary>Works in place. A value of a type that this side has not registered becomes null.</summary>
    internal object?[] Unpack(object?[] values)
    {
        for (int index = 0; index < values.Length; index++)
        {
            if (values[index] is CustomValue custom)
                values[index] = unpackers.GetValueOrDefault(custom.Code)?.Invoke(custom.Bytes);
            else if (values[index] is object?[] nested)
                Unpack(nested);
        }
        return values;
    }
}
