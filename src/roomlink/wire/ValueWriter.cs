using System.Numerics;

namespace Quiverhall.RoomLink.Wire;

/// <summary>
/// Writes tagged values, and leaves its stream open. It refuses lists deeper than <see cref="ValueReader"/> reads, so
/// that what the other side would drop unheard fails here, where the sender can hear of it.
/// </summary>
sealed class ValueWriter(Stream output) : BinaryWriter(output, Replacing, leaveOpen: true)
{
    /// <summary>How the game's own types are packed; without them such a value cannot be written.</summary>
    public CustomTypes? CustomTypes { get; set; }

    /// <summary>
    /// No mark at the start, and a lone surrogate written as the replacement character, as the reader decodes broken
    /// bytes: a name that came from outside with a broken character still travels.
    /// </summary>
    static readonly System.Text.UTF8Encoding Replacing = new(encoderShouldEmitUTF8Identifier: false);

    int depth;

    /// <summary>Starts a frame, whose first list lies one deep.</summary>
    public void BeginFrame() => depth = 0;

    public void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Tag(ValueTag.Null);
                break;
            case bool flag:
                Tag(ValueTag.Bool).Write(flag);
                break;
            case string text:
                Tag(ValueTag.Text).Write(text);
                break;
            case Array items:
                WriteArray(items);
                break;
            case PropertyTable table:
                Tag(ValueTag.Table).WriteAll(table, WriteEntry);
                break;
            case CustomValue custom:
                Tag(ValueTag.Custom).Write(custom.Code);
                WriteAll(custom.Bytes, Write);
                break;
            default:
                WriteNumericOrCustom(value);
                break;
        }
    }

    /// <summary>Starts a frame's list of values, whose items are written after it.</summary>
    public void WriteListHead(int count) => Tag(ValueTag.Values).Open(count);

    public void WriteValue(byte number) => Tag(ValueTag.Byte).Write(number);

    public void WriteValue(int number) => Tag(ValueTag.Int).Write(number);

    public void WriteValue(long number) => Tag(ValueTag.Long).Write(number);

    void WriteNumericOrCustom(object value)
    {
        switch (value)
        {
            case byte number:
                WriteValue(number);
                break;
            case short number:
                Tag(ValueTag.Short).Write(number);
                break;
            case int number:
                WriteValue(number);
                break;
            case long number:
                WriteValue(number);
                break;
            case float number:
                Tag(ValueTag.Float).Write(number);
                break;
            case double number:
                Tag(ValueTag.Double).Write(number);
                break;
            case Vector2 v:
                Tag(ValueTag.Vector2).WriteFloats(v.X, v.Y);
                break;
            case Vector3 v:
                Tag(ValueTag.Vector3).WriteFloats(v.X, v.Y, v.Z);
                break;
            case Quaternion q:
                Tag(ValueTag.Quaternion).WriteFloats(q.X, q.Y, q.Z, q.W);
                break;
            default:
                WriteValue(CustomTypes?.Pack(value) ?? throw Unsupported(value));
                break;
        }
    }

    void WriteArray(Array array)
    {
        switch (array)
        {
            case byte[] items:
                Tag(ValueTag.Bytes).WriteAll(items, Write);
                break;
            case int[] items:
                Tag(ValueTag.Ints).WriteAll(items, Write);
                break;
            case float[] items:
                Tag(ValueTag.Floats).WriteAll(items, Write);
                break;
            case string[] items:
                Tag(ValueTag.Texts).WriteAll(items, Write);
                break;
            case object?[] items:
                // Every frame is one of these, so it goes without a delegate or an enumerator.
                WriteListHead(items.Length);
                foreach (object? item in items)
                    WriteValue(item);
                depth--;
                break;
            default:
                throw Unsupported(array);
        }
    }

    void WriteEntry(KeyValuePair<string, object?> entry)
    {
        Write(entry.Key);
        WriteValue(entry.Value);
    }

    void WriteAll<T>(IReadOnlyCollection<T> items, Action<T> write)
    {
        Open(items.Count);
        foreach (T item in items)
            write(item);
        depth--;
    }

    void Open(int count)
    {
        if (++depth > ValueReader.MaxDepth)
            throw new ArgumentException(
                $"The values lie more than {ValueReader.MaxDepth} lists deep, which the other side does not read."
            );
        Write7BitEncodedInt(count);
    }

    void WriteFloats(params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            Write(number);
    }

    ValueWriter Tag(ValueTag tag)
    {
        Write((byte)tag);
        return this;
    }

    static ArgumentException Unsupported(object value) =>
        new($"A value of type {value.GetType().Name} cannot be sent unless its type is registered.");
}
