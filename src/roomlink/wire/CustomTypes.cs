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

    /// <param name="deserialize">
    /// Refuses bytes that it cannot read with an <see cref="ArgumentException"/>, <see cref="FormatException"/> or
    /// <see cref="InvalidDataException"/>; they come from a peer, and such a value becomes null.
    /// </param>
    public void Register<T>(byte code, Func<T, byte[]> serialize, Func<byte[], T> deserialize)
    {
        packers[typeof(T)] = value => new CustomValue(code, serialize((T)value));
        unpackers[code] = bytes => deserialize(bytes);
    }

    internal CustomValue? Pack(object value) => packers.GetValueOrDefault(value.GetType())?.Invoke(value);

    /// <summary>
    /// Works in place. A value of a type that this side has not registered, or whose bytes its type refuses, becomes
    /// null: a peer's bytes never throw into the frame that reads them.
    /// </summary>
    internal object?[] Unpack(object?[] values)
    {
        for (int index = 0; index < values.Length; index++)
        {
            if (values[index] is CustomValue custom)
                values[index] = Unpacked(custom);
            else if (values[index] is object?[] nested)
                Unpack(nested);
        }
        return values;
    }

    object? Unpacked(CustomValue custom)
    {
        try
        {
            return unpackers.GetValueOrDefault(custom.Code)?.Invoke(custom.Bytes);
        }
        catch (Exception refusal) when (refusal is ArgumentException or FormatException or InvalidDataException)
        {
            return null;
        }
    }
}
