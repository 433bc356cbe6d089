/*
 * Turns messages into bytes and back for a local-network transport. A message overrides Serialize
 * to push its fields into a NetworkWriter, which gathers them in a growing stream, and Deserialize
 * to pull them from a NetworkReader, which walks a byte array from the front. The bytes carry no
 * field names or types, so both overrides must handle the same fields in the same order and
 * widths. A change to one side, here or in a message, needs the same change on the other.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quiverhall.Engine;

/// <summary>A message of a local-network transport, which writes and reads itself.</summary>
public abstract class NetworkMessage
{
    /// <summary>
    /// Empty rather than abstract, so a message without fields needs no override.
    /// </summary>
    public virtual void Deserialize(NetworkReader reader) { }

    public virtual void Serialize(NetworkWriter writer) { }
}

/// <summary>Writes a local-network message: numbers little-endian, packed integers seven bits to a byte.</summary>
public sealed class NetworkWriter
{
    readonly MemoryStream output = new();

    public byte[] ToArray() => output.ToArray();

    public void WritePackedUInt32(uint value)
    {
        // Low seven bits go first, and the high bit marks that more follow: 300 becomes 0xAC,
        // 0x02. Values below 0x80 skip the loop and take one byte.
        while (value >= 0x80)
        {
            output.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        output.WriteByte((byte)value);
    }

    public void Write(byte value) => output.WriteByte(value);

    public void Write(bool value) => output.WriteByte(value ? (byte)1 : (byte)0);

    public void Write(ushort value) => Span(2, bytes => BinaryPrimitives.WriteUInt16LittleEndian(bytes, value));

    public void Write(int value) => Span(4, bytes => BinaryPrimitives.WriteInt32LittleEndian(bytes, value));

    public void Write(float value) => Span(4, bytes => BinaryPrimitives.WriteSingleLittleEndian(bytes, value));

    /// <summary>
    /// The cast picks the ushort overload; without it this method would call itself endlessly.
    /// </summary>
    public void Write(char value) => Write((ushort)value);

    /// <summary>A packed byte count, then the text in UTF-8.</summary>
    public void Write(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        WritePackedUInt32((uint)bytes.Length);
        output.Write(bytes);
    }

    public void Write(Vector2 value)
    {
        Write(value.X);
        Write(value.Y);
    }

    public void Write(Vector3 value)
    {
        Write(value.X);
        Write(value.Y);
        Write(value.Z);
    }

    public void Write(Quaternion value)
    {
        Write(value.X);
        Write(value.Y);
        Write(value.Z);
        Write(value.W);
    }

    void Span(int length, SpanAction write)
    {
        Span<byte> bytes = stackalloc byte[length];
        write(bytes);
        output.Write(bytes);
    }

    delegate void SpanAction(Span<byte> bytes);
}

/// <summary>Reads what a <see cref="NetworkWriter"/> wrote; reading past the end throws.</summary>
public sealed class NetworkReader(byte[] input)
{
    int position;

    public bool IsAtEnd => position >= input.Length;

    public uint ReadPackedUInt32()
    {
        uint value = 0;
        // Shifts run 0, 7, 14, 21, 28, enough for 32 bits. 0xAC, 0x02 gives 44 + (2 << 7) = 300.
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte next = ReadByte();
            value |= (uint)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new InvalidDataException("A packed integer is longer than five bytes.");
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public char ReadChar() => (char)ReadUInt16();

    /// <summary>
    /// The prefix counts bytes, not characters. A count above int.MaxValue turns negative in the
    /// cast, which Take refuses.
    /// </summary>
    public string ReadString() => Encoding.UTF8.GetString(Take((int)ReadPackedUInt32()));

    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    /// <summary>
    /// Arguments are evaluated left to right, which matches the order of the writer's calls.
    /// </summary>
    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    ReadOnlySpan<byte> Take(int length)
    {
        if (length < 0 || position + length > input.Length)
            throw new EndOfStreamException("The message ends early.");
        // A view into the input, not a copy. The position moves only after the check, so a refused
        // read consumes nothing.
        var bytes = new ReadOnlySpan<byte>(input, position, length);
        position += length;
        return bytes;
    }
}
