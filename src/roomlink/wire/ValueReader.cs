using System.Numerics;

namespace Quiverhall.RoomLink.Wire;

/// <summary>Reads tagged values, trusting neither the counts nor the nesting that the bytes claim.</summary>
sealed class ValueReader(MemoryStream input) : BinaryReader(input)
{
    /// <summary>How deep lists may lie in one another.</summary>
    public const int MaxDepth = 16;

    int depth;

    public long BytesLeft => BaseStream.Length - BaseStream.Position;

    /// <summary>Reads one value from where the stream stands, whatever a failed read before it left behind.</summary>
    public object? ReadFrame()
    {
        depth = 0;
        return ReadValue();
    }

    /// <summary>Reads one value that lies the given number of lists deep in its frame.</summary>
    public object? ReadNested(int depth)
    {
        this.depth = depth;
        return ReadValue();
    }

    public object? ReadValue() =>
        (ValueTag)ReadByte() switch
        {
            ValueTag.Null => null,
            ValueTag.Bool => ReadBoolean(),
            ValueTag.Byte => ReadByte(),
            ValueTag.Short => ReadInt16(),
            ValueTag.Int => ReadInt32(),
            ValueTag.Long => ReadInt64(),
            ValueTag.Float => ReadSingle(),
            ValueTag.Double => ReadDouble(),
            ValueTag.Text => ReadString(),
            ValueTag.Vector2 => new Vector2(ReadSingle(), ReadSingle()),
            ValueTag.Vector3 => new Vector3(ReadSingle(), ReadSingle(), ReadSingle()),
            ValueTag.Quaternion => new Quaternion(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle()),
            ValueTag.Bytes => ReadAll(ReadByte),
            ValueTag.Ints => ReadAll(ReadInt32),
            ValueTag.Floats => ReadAll(ReadSingle),
            ValueTag.Texts => ReadAll(ReadString),
            ValueTag.Values => ReadValues(),
            ValueTag.Table => new PropertyTable(ReadAll(() => KeyValuePair.Create(ReadString(), ReadValue()))),
            ValueTag.Custom => new CustomValue(ReadByte(), ReadAll(ReadByte)),
            _ => throw new InvalidDataException("Unknown type of value."),
        };

    T[] ReadAll<T>(Func<T> read)
    {
        var items = new T[ReadCount()];
        for (int index = 0; index < items.Length; index++)
            items[index] = read();
        depth--;
        return items;
    }

    // Every frame is one of these, so it goes without a delegate.
    object?[] ReadValues()
    {
        var items = new object?[ReadCount()];
        for (int index = 0; index < items.Length; index++)
            items[index] = ReadValue();
        depth--;
        return items;
    }

    int ReadCount()
    {
        int count = Read7BitEncodedInt();
        if (count < 0 || count > BytesLeft || ++depth > MaxDepth)
            throw new InvalidDataException("A list is too long or lies too deep.");
        return count;
    }
}
