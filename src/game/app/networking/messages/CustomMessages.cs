/*
 * Gives the local-network messages their type ids and the encoding of values whose type is known
 * only at run time. Such a value goes out as a one-byte type code followed by its payload, and the
 * reader picks the matching read by that code. WriteParameters puts a bit set of the present
 * parameters and the message id in front of the values, and ReadParameters takes them back in the
 * same order. Nothing in the stream names a field, so a write and its read have to change
 * together. The packed helpers carry plain integers, negative ones included.
 */
using Quiverhall.Engine;

namespace Keystane.Networking.Messages;

/// <summary>Which of a message's free-form parameters are present.</summary>
[Flags]
public enum PARAMETERS_FLAG : byte
{
    none = 0,
    /// <summary>
    /// The parameter at array index i owns the bit 1 &lt;&lt; i, so index 2 is parameter3 with the
    /// value 4.
    /// </summary>
    parameter1 = 1,
    parameter2 = 2,
    parameter3 = 4,
    parameter4 = 8,
}

/// <summary>The type ids of the local-network messages, and the typed values of their free-form parameters.</summary>
public static class CustomMessages
{
    /// <summary>
    /// Two devices have to agree on these numbers, so changing one breaks play between builds that
    /// differ in it.
    /// </summary>
    public const short connectingInfo = 1101;
    public const short playerConnected = 1102;
    public const short playerDisconected = 1103;
    public const short publicMessage = 1104;
    public const short internalMessage = 1105;
    public const short ping = 1106;
    public const short pong = 1107;
    public const short propertyChanged = 1108;
    public const short startGame = 1109;
    public const short networkViewCreate = 1110;
    public const short networkViewDestroy = 1111;
    public const short networkViewSyncData = 1112;
    public const short inputData = 1113;
    public const short BLEserverExist = 1201;
    public const short BLEclientExist = 1202;
    public const short BLEserverExistCallback = 1203;
    public const short BLEclientExistRecived = 1204;
    public const short BLEdisconect = 1205;

    const string UnknownType = "Unknown type in network message!!!!";

    /// <summary>
    /// The position in this array is the type code, so the order has to match the cases of
    /// WriteAsType and GetNextValue. A new type goes at the end, with a case in both; inserting one
    /// earlier would shift the codes after it.
    /// </summary>
    static readonly Type[] types =
    [
        typeof(string),
        typeof(int),
        typeof(Vector3),
        typeof(bool),
        typeof(Quaternion),
        typeof(Vector2),
        typeof(float),
        typeof(char),
    ];

    /// <summary>Writes the value's type code and the value; a value of another type writes nothing.</summary>
    public static void WriteAsType(object? toWrite, NetworkWriter writer)
    {
        switch (toWrite)
        {
            case string text:
                writer.Write((byte)0);
                writer.Write(text);
                break;
            case int number:
                writer.Write((byte)1);
                writer.Write(number);
                break;
            case Vector3 vector:
                writer.Write((byte)2);
                writer.Write(vector);
                break;
            case bool flag:
                writer.Write((byte)3);
                writer.Write(flag);
                break;
            case Quaternion rotation:
                writer.Write((byte)4);
                writer.Write(rotation);
                break;
            case Vector2 flat:
                writer.Write((byte)5);
                writer.Write(flat);
                break;
            case float real:
                writer.Write((byte)6);
                writer.Write(real);
                break;
            case char letter:
                writer.Write((byte)7);
                writer.Write(letter);
                break;
            // A null matches none of the type patterns and lands here too, which is why
            // WriteParameters leaves nulls out beforehand.
            default:
                EngineLog.Error(UnknownType);
                break;
        }
    }

    /// <summary>The type of the next value; null for an unknown code.</summary>
    public static Type? GetNextType(NetworkReader reader) => TypeOf(reader.ReadByte());

    /// <summary>
    /// Reads the code and then the payload that WriteAsType wrote for it. An unknown code is logged
    /// and gives null, with only the code byte consumed.
    /// </summary>
    public static object? GetNextValue(NetworkReader reader)
    {
        byte code = reader.ReadByte();
        switch (code)
        {
            case 0:
                return reader.ReadString();
            case 1:
                return reader.ReadInt32();
            case 2:
                return reader.ReadVector3();
            case 3:
                return reader.ReadBoolean();
            case 4:
                return reader.ReadQuaternion();
            case 5:
                return reader.ReadVector2();
            case 6:
                return reader.ReadSingle();
            case 7:
                return reader.ReadChar();
            default:
                EngineLog.Error(UnknownType);
                return null;
        }
    }

    static Type? TypeOf(byte code)
    {
        if (code < types.Length)
            return types[code];
        EngineLog.Error(UnknownType);
        return null;
    }

    /// <summary>
    /// The count comes first in two bytes, so an array may hold up to 65,535 values.
    /// </summary>
    internal static void WriteInts(NetworkWriter writer, int[] values)
    {
        writer.Write((ushort)values.Length);
        foreach (int value in values)
            writer.WritePackedUInt32(unchecked((uint)value));
    }

    internal static int[] ReadInts(NetworkReader reader)
    {
        var values = new int[reader.ReadUInt16()];
        for (int index = 0; index < values.Length; index++)
            values[index] = ReadPacked(reader);
        return values;
    }

    /// <summary>
    /// The cast keeps the bits rather than the number: -1 travels as 4294967295, and ReadPacked
    /// casts it back to -1.
    /// </summary>
    internal static void WritePacked(NetworkWriter writer, int value) =>
        writer.WritePackedUInt32(unchecked((uint)value));

    internal static int ReadPacked(NetworkReader reader) => unchecked((int)reader.ReadPackedUInt32());

    /// <summary>Flags, the id as a typed int, then each present parameter.</summary>
    internal static void WriteParameters(NetworkWriter writer, int messageID, object?[] parameters)
    {
        // Example: for the parameters "a", null, 5 the bits 1 and 4 are set, so the flags byte is
        // 5 and two typed values follow the id.
        var flags = PARAMETERS_FLAG.none;
        for (int index = 0; index < parameters.Length; index++)
            if (parameters[index] is not null)
                flags |= (PARAMETERS_FLAG)(1 << index);
        writer.Write((byte)flags);
        WriteAsType(messageID, writer);
        foreach (object? parameter in parameters)
            if (parameter is not null)
                WriteAsType(parameter, writer);
    }

    /// <summary>
    /// Fills the caller's array in place and returns the message id, or -1 when the id's value is
    /// not an int.
    /// </summary>
    internal static int ReadParameters(NetworkReader reader, object?[] parameters)
    {
        var flags = (PARAMETERS_FLAG)reader.ReadByte();
        int messageID = GetNextValue(reader) is int id ? id : -1;
        // The array's length decides how many flags are looked at, so it has to equal the count
        // the sender used. An absent parameter consumes no bytes and sets its slot to null, which
        // keeps later values at their own positions.
        for (int index = 0; index < parameters.Length; index++)
            parameters[index] = flags.HasFlag((PARAMETERS_FLAG)(1 << index)) ? GetNextValue(reader) : null;
        return messageID;
    }
}
