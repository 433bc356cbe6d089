/*
 * Turns the record of a networked object into bytes and back, as a custom type of the room link.
 * Register hands both functions to the library under one type code, after which the library can
 * call them for such records. The layout is a fixed 32-byte head followed by the name, so both
 * functions have to keep the same offsets.
 */
using System.Buffers.Binary;
using System.Text;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>What another device needs to create a networked object: its template, pose and view id.</summary>
public sealed class NetworkInstantiateData
{
    /// <summary>The custom type's code on the wire.</summary>
    public const byte TypeCode = (byte)'A';

    /// <summary>
    /// Seven floats of 4 bytes fill 0 to 27 and the view id fills 28 to 31, so the name starts at
    /// 32.
    /// </summary>
    const int FixedBytes = 32;

    public string prefabName = "";
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public int viewID;

    public static void Register(CustomTypes types) => types.Register(TypeCode, Serialize, Deserialize);

    /// <summary>Big-endian floats and id, then the name in ASCII without a terminator.</summary>
    public static byte[] Serialize(NetworkInstantiateData record)
    {
        // ASCII gives one byte a character and turns others into question marks, so template names
        // have to be plain ASCII.
        byte[] name = Encoding.ASCII.GetBytes(record.prefabName);
        var bytes = new byte[FixedBytes + name.Length];
        Span<byte> span = bytes;
        float[] numbers =
        [
            record.position.X,
            record.position.Y,
            record.position.Z,
            record.rotation.X,
            record.rotation.Y,
            record.rotation.Z,
            record.rotation.W,
        ];
        // Number 6, rotation.W, lands at byte 24, just before the id.
        for (int index = 0; index < numbers.Length; index++)
            BinaryPrimitives.WriteSingleBigEndian(span[(index * 4)..], numbers[index]);
        BinaryPrimitives.WriteInt32BigEndian(span[28..], record.viewID);
        name.CopyTo(span[FixedBytes..]);
        return bytes;
    }

    public static NetworkInstantiateData Deserialize(byte[] bytes)
    {
        // Exactly 32 bytes is valid and gives an empty name.
        if (bytes.Length < FixedBytes)
            throw new ArgumentException("An instantiate record is at least 32 bytes long.", nameof(bytes));
        // Takes the position in the numbers array of Serialize, not a byte offset.
        float At(int index) => BinaryPrimitives.ReadSingleBigEndian(bytes.AsSpan(index * 4));
        return new NetworkInstantiateData
        {
            position = new Vector3(At(0), At(1), At(2)),
            rotation = new Quaternion(At(3), At(4), At(5), At(6)),
            viewID = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(28)),
            prefabName = Encoding.ASCII.GetString(bytes, FixedBytes, bytes.Length - FixedBytes),
        };
    }
}
