using System.Buffers.Binary;

namespace Quiverhall.RoomLink.Wire;

/// <summary>
/// Walks tagged values without building them, under the rules of <see cref="ValueReader"/>: what it passes, that
/// reader reads, and what it refuses, that reader refuses. The service checks with it the frames that it passes on.
/// </summary>
ref struct ValueScanner(ReadOnlySpan<byte> input)
{
    readonly ReadOnlySpan<byte> input = input;
    int position;
    int depth;

    public readonly int Position => position;

    public readonly int BytesLeft => input.Length - position;

    /// <summary>True where a value of that type comes next.</summary>
    public readonly bool IsAt(ValueTag tag) => BytesLeft > 0 && input[position] == (byte)tag;

    public bool TryTag(out ValueTag tag)
    {
        bool has = TryByte(out byte value);
        tag = (ValueTag)value;
        return has;
    }

    public bool TryByte(out byte value)
    {
        value = BytesLeft >= 1 ? input[position] : default;
        return Skip(1);
    }

    public bool TryInt(out int value)
    {
        value = BytesLeft >= sizeof(int) ? BinaryPrimitives.ReadInt32LittleEndian(input[position..]) : default;
        return Skip(sizeof(int));
    }

    public bool TryLong(out long value)
    {
        value = BytesLeft >= sizeof(long) ? BinaryPrimitives.ReadInt64LittleEndian(input[position..]) : default;
        return Skip(sizeof(long));
    }

    /// <summary>Reads a text's bytes, which the reader would decode with replacements rather than refuse.</summary>
    public bool TryText(out ReadOnlySpan<byte> text)
    {
        text = default;
        if (!TryCount(out int length) || length < 0 || length > BytesLeft)
            return false;
        text = input.Slice(position, length);
        return Skip(length);
    }

    /// <summary>Opens a list, which <see cref="Close"/> ends once its items are walked.</summary>
    public bool TryOpen(out int count) =>
        TryCount(out count) && count >= 0 && count <= BytesLeft && ++depth <= ValueReader.MaxDepth;

    public void Close() => depth--;

    public bool TrySkipValue()
    {
        if (!TryTag(out ValueTag tag))
            return false;
        return tag switch
        {
            ValueTag.Null => true,
            ValueTag.Bool or ValueTag.Byte => Skip(1),
            ValueTag.Short => Skip(sizeof(short)),
            ValueTag.Int or ValueTag.Float => Skip(sizeof(int)),
            ValueTag.Long or ValueTag.Double or ValueTag.Vector2 => Skip(sizeof(long)),
            ValueTag.Vector3 => Skip(3 * sizeof(float)),
            ValueTag.Quaternion => Skip(4 * sizeof(float)),
            ValueTag.Text => TryText(out _),
            ValueTag.Bytes => TrySkipFixed(1),
            ValueTag.Ints or ValueTag.Floats => TrySkipFixed(sizeof(int)),
            ValueTag.Texts => TrySkipItems(isTable: false, isText: true),
            ValueTag.Values => TrySkipItems(isTable: false, isText: false),
            ValueTag.Table => TrySkipItems(isTable: true, isText: false),
            ValueTag.Custom => Skip(1) && TrySkipFixed(1),
            _ => false,
        };
    }

    bool TrySkipFixed(int size)
    {
        if (!TryOpen(out int count) || !Skip((long)count * size))
            return false;
        Close();
        return true;
    }

    bool TrySkipItems(bool isTable, bool isText)
    {
        if (!TryOpen(out int count))
            return false;
        for (int index = 0; index < count; index++)
            if (
                isTable ? !TryText(out _) || !TrySkipValue()
                : isText ? !TryText(out _)
                : !TrySkipValue()
            )
                return false;
        Close();
        return true;
    }

    // As the reader's seven-bit counts: at most five bytes, the last with no more than four bits.
    bool TryCount(out int count)
    {
        uint value = 0;
        count = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (!TryByte(out byte part) || (shift == 28 && part > 0b1111))
                return false;
            value |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                count = (int)value;
                return true;
            }
        }
        return false;
    }

    bool Skip(long length)
    {
        if (length > BytesLeft)
        {
            position = input.Length;
            return false;
        }
        position += (int)length;
        return true;
    }
}
