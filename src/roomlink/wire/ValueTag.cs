namespace Quiverhall.RoomLink.Wire;

/// <summary>The byte that precedes each value, so that it arrives with exactly the type it was sent with.</summary>
enum ValueTag : byte
{
    Null,
    Bool,
    Byte,
    Short,
    Int,
    Long,
    Float,
    Double,
    Text,
    Vector2,
    Vector3,
    Quaternion,
    Bytes,
    Ints,
    Floats,
    Texts,
    Values,
    Table,
    Custom,
}

/// <summary>A value of a registered type as it travels; the service passes it on unread.</summary>
sealed record CustomValue(byte Code, byte[] Bytes);
