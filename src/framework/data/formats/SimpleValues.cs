/*
 * Reads and writes the smallest pieces of the binary form. WriteSimple and ReadSimple put a
 * presence flag before the value and pick the codec by type, while WriteNumber and ReadNumber
 * store an int in as few bytes as its range allows. No type is written with a value, so the reader
 * must pass the type that was written. Each write has a read that mirrors it byte for byte, and
 * the two must change together.
 */
namespace Keystane.Data;

/// <summary>The building blocks of the binary form: numbers of varying size, and the values that have no members.</summary>
static class SimpleValues
{
    /// <summary>
    /// The compiler infers each key from what the read function returns, and that in turn selects
    /// the overload of Write: ReadInt16 makes an entry for short. A char travels as a ushort
    /// because BinaryWriter would encode it as text, which fails for half of a surrogate pair.
    /// </summary>
    static readonly Dictionary<Type, Codec> Codecs = new([
        Of((output, value) => output.Write(value), input => input.ReadBoolean()),
        Of((output, value) => output.Write(value), input => input.ReadByte()),
        Of((output, value) => output.Write(value), input => input.ReadSByte()),
        Of((output, value) => output.Write((ushort)value), input => (char)input.ReadUInt16()),
        Of((output, value) => output.Write(value), input => input.ReadInt16()),
        Of((output, value) => output.Write(value), input => input.ReadUInt16()),
        Of((output, value) => output.Write(value), input => input.ReadInt32()),
        Of((output, value) => output.Write(value), input => input.ReadUInt32()),
        Of((output, value) => output.Write(value), input => input.ReadInt64()),
        Of((output, value) => output.Write(value), input => input.ReadUInt64()),
        Of((output, value) => output.Write(value), input => input.ReadSingle()),
        Of((output, value) => output.Write(value), input => input.ReadDouble()),
        Of((output, value) => output.Write(value), input => input.ReadDecimal()),
        Of((output, value) => output.Write(value), input => input.ReadString()),
        Of((output, value) => output.Write(value.Ticks), input => new DateTime(input.ReadInt64())),
        Of((output, value) => output.Write(value.Ticks), input => new TimeSpan(input.ReadInt64())),
        Of((output, value) => output.Write(value.ToByteArray()), input => new Guid(input.ReadBytes(16))),
        Of<byte[]>(WriteBytes, input => input.ReadBytes(input.ReadCount())),
        Of<Type>(
            (output, value) => output.Write(value.AssemblyQualifiedName ?? ""),
            input => FormerlyKnownAsSupportingTypeNameConverter.ConvertToType(input.ReadString()) ?? typeof(object)
        ),
    ]);

    /// <summary>
    /// The type name converter builds its platform types from these, so a codec added here also
    /// lets saved data name that type.
    /// </summary>
    public static IEnumerable<Type> Types => Codecs.Keys;

    /// <summary>
    /// Enums have no codec and are let in by the first test. The lookup is exact, so a nullable int
    /// is not covered.
    /// </summary>
    public static bool Covers(Type type) => type.IsEnum || Codecs.ContainsKey(type);

    public static void WriteSimple(this BinaryWriter output, object? value)
    {
        output.Write(value is not null);
        // An enum takes four bytes whatever its underlying type, and a value outside the range of
        // int throws an OverflowException. A Type object reports a runtime subclass from GetType,
        // which the table does not list, so it is looked up as Type.
        if (value is Enum)
            output.Write(Convert.ToInt32(value));
        else if (value is not null)
            CodecOf(value is Type ? typeof(Type) : value.GetType()).Write(output, value);
    }

    public static object? ReadSimple(this BinaryReader input, Type type)
    {
        if (!input.ReadBoolean())
            return null;
        return type.IsEnum ? Enum.ToObject(type, input.ReadInt32()) : CodecOf(type).Read(input);
    }

    /// <summary>A size byte, then the value in that many bytes.</summary>
    public static void WriteNumber(this BinaryWriter output, int number)
    {
        // One byte is read back unsigned but two bytes signed, so 200 takes 1, 300 and -1 take 2,
        // and 40000 needs 4. With the size byte and the low byte first, 300 becomes 2, 44, 1.
        int size = number switch
        {
            0 => 0,
            > 0 and <= byte.MaxValue => 1,
            >= short.MinValue and <= short.MaxValue => 2,
            _ => 4,
        };
        output.Write((byte)size);
        for (int i = 0; i < size; i++)
            output.Write((byte)(number >> 8 * i));
    }

    public static int ReadNumber(this BinaryReader input) =>
        input.ReadByte() switch
        {
            0 => 0,
            1 => input.ReadByte(),
            2 => input.ReadInt16(),
            4 => input.ReadInt32(),
            var size => throw new InvalidDataException($"A number cannot have {size} bytes."),
        };

    /// <summary>A number of things to follow. Each takes at least a byte, which bounds what damaged data can allocate.</summary>
    public static int ReadCount(this BinaryReader input)
    {
        // The number is read first, so the limit is what remains behind it: with 10 bytes left, a
        // count of 11 throws. The stream must be seekable.
        int count = input.ReadNumber();
        return count >= 0 && count <= input.BaseStream.Length - input.BaseStream.Position
            ? count
            : throw new InvalidDataException($"The saved data cannot hold {count} more items.");
    }

    static void WriteBytes(BinaryWriter output, byte[] bytes)
    {
        output.WriteNumber(bytes.Length);
        output.Write(bytes);
    }

    static Codec CodecOf(Type type) =>
        Codecs.GetValueOrDefault(type) ?? throw new InvalidDataException($"Unknown simple type: {type}");

    /// <summary>
    /// Wraps the typed functions so that one table can hold them. The cast unboxes, so a value must
    /// be exactly of type T; null is dealt with by the flag before a codec is called.
    /// </summary>
    static KeyValuePair<Type, Codec> Of<T>(Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
        where T : notnull =>
        new(typeof(T), new Codec((output, value) => write(output, (T)value), input => read(input)));

    sealed record Codec(Action<BinaryWriter, object> Write, Func<BinaryReader, object> Read);
}
