/*
 * Holds the bodies of the local-network messages, each a set of fields with a Serialize and a
 * Deserialize that handle them in the same order. The stream has no field names, so a field added,
 * moved or retyped in one method has to change the same way in the other. Integers mostly go
 * through the packed helpers of CustomMessages, while free-form values go through its typed ones.
 * Deserialize overwrites the fields of an existing object, whose initial values, often -1, show
 * that nothing has been read yet.
 */
using Quiverhall.Engine;
using static Keystane.Networking.Messages.CustomMessages;

namespace Keystane.Networking.Messages;

/// <summary>Tells a joining device its own id and the ids of those present.</summary>
public class ConnectingInfo : NetworkMessage
{
    public int myID = -1;
    public int[] playersIDs = [];

    public override void Deserialize(NetworkReader reader)
    {
        // The own id precedes the list because ReadInts starts by taking the list's count from the
        // stream.
        myID = ReadPacked(reader);
        playersIDs = ReadInts(reader);
    }

    public override void Serialize(NetworkWriter writer)
    {
        WritePacked(writer, myID);
        WriteInts(writer, playersIDs);
    }
}

/// <summary>
/// Carries one packed id. PlayerDisconected has the same body, so the bytes alone do not tell the
/// two apart; the message type id has to.
/// </summary>
public class PlayerConnected : NetworkMessage
{
    public int playerID = -1;

    public override void Deserialize(NetworkReader reader) => playerID = ReadPacked(reader);

    public override void Serialize(NetworkWriter writer) => WritePacked(writer, playerID);
}

public class PlayerDisconected : NetworkMessage
{
    public int playerID = -1;

    public override void Deserialize(NetworkReader reader) => playerID = ReadPacked(reader);

    public override void Serialize(NetworkWriter writer) => WritePacked(writer, playerID);
}

/// <summary>An in-match message with up to three parameters.</summary>
public class PublicMessage : NetworkMessage
{
    public int messageID = -1;
    public object? parameter1;
    public object? parameter2;
    public object? parameter3;

    public override void Deserialize(NetworkReader reader)
    {
        // Three slots, as many as Serialize passes, because the slot count bounds which flags are
        // read.
        object?[] values = new object?[3];
        messageID = ReadParameters(reader, values);
        (parameter1, parameter2, parameter3) = (values[0], values[1], values[2]);
    }

    /// <summary>
    /// Absent parameters are passed as null to keep their places: with only parameter3 set the
    /// flags are 4, and the reader puts the value back into parameter3.
    /// </summary>
    public override void Serialize(NetworkWriter writer) =>
        WriteParameters(writer, messageID, [parameter1, parameter2, parameter3]);
}

/// <summary>A message of the layer itself, such as a view switched on or off; it carries up to four parameters.</summary>
public class InternalMessage : NetworkMessage
{
    public int messageID = -1;
    public object? parameter1;
    public object? parameter2;
    public object? parameter3;
    public object? parameter4;

    /// <summary>
    /// The constructor below removes the implicit one, so this keeps it possible to create an empty
    /// message and fill it by Deserialize.
    /// </summary>
    public InternalMessage() { }

    public InternalMessage(
        int messageID,
        object? parameter1,
        object? parameter2,
        object? parameter3,
        object? parameter4
    ) =>
        (this.messageID, this.parameter1, this.parameter2, this.parameter3, this.parameter4) = (
            messageID,
            parameter1,
            parameter2,
            parameter3,
            parameter4
        );

    public override void Deserialize(NetworkReader reader)
    {
        // Four slots here against three in PublicMessage, so the two bodies are not
        // interchangeable when parameter4 is present.
        object?[] values = new object?[4];
        messageID = ReadParameters(reader, values);
        (parameter1, parameter2, parameter3, parameter4) = (values[0], values[1], values[2], values[3]);
    }

    public override void Serialize(NetworkWriter writer) =>
        WriteParameters(writer, messageID, [parameter1, parameter2, parameter3, parameter4]);
}

/// <summary>
/// Puts the timestamp before the player id, the reverse of Pong, so the reading code of one cannot
/// serve the other.
/// </summary>
public class Ping : NetworkMessage
{
    public float timestamp = -1;
    public int playerID = -1;

    public override void Deserialize(NetworkReader reader)
    {
        timestamp = reader.ReadSingle();
        playerID = ReadPacked(reader);
    }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(timestamp);
        WritePacked(writer, playerID);
    }
}

public class Pong : NetworkMessage
{
    /// <summary>
    /// The id and timestamp have the same types as in Ping; serverTime is the one field a Pong
    /// adds.
    /// </summary>
    public int playerID = -1;
    public float timestamp = -1;
    public float serverTime = -1;

    public override void Deserialize(NetworkReader reader)
    {
        playerID = ReadPacked(reader);
        timestamp = reader.ReadSingle();
        serverTime = reader.ReadSingle();
    }

    public override void Serialize(NetworkWriter writer)
    {
        WritePacked(writer, playerID);
        writer.Write(timestamp);
        writer.Write(serverTime);
    }
}

public class PropertyChanged : NetworkMessage
{
    /// <summary>
    /// Travels first, as a plain boolean ahead of the id, name and value.
    /// </summary>
    public bool playerProperty;
    public int playerID = -1;
    public string propertyName = "";
    public object? propertyValue;

    public override void Deserialize(NetworkReader reader)
    {
        playerProperty = reader.ReadBoolean();
        // A full int rather than a packed one, matching the plain Write in Serialize; ReadPacked
        // here would put the name and value after it out of step.
        playerID = reader.ReadInt32();
        propertyName = reader.ReadString();
        // The value brings its own type code, so the receiver gets back a boxed int, string,
        // vector or other type that WriteAsType knows, without being told which.
        propertyValue = GetNextValue(reader);
    }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(playerProperty);
        writer.Write(playerID);
        writer.Write(propertyName);
        WriteAsType(propertyValue, writer);
    }
}

/// <summary>The match start, in milliseconds of the shared clock.</summary>
public class StartGame : NetworkMessage
{
    /// <summary>
    /// Whole milliseconds in an int, unlike the float timestamps of the other messages, so it can
    /// go through the packed helpers.
    /// </summary>
    public int startGameTime;

    public override void Deserialize(NetworkReader reader) => startGameTime = ReadPacked(reader);

    public override void Serialize(NetworkWriter writer) => WritePacked(writer, startGameTime);
}

public class NetworkViewCreate : NetworkMessage
{
    public string prefabPath = "";
    public int networkViewID = -1;
    public Vector3 position;
    /// <summary>
    /// A default Quaternion is all zeros, which is no rotation at all, so the field starts at the
    /// identity.
    /// </summary>
    public Quaternion rotation = Quaternion.Identity;

    public override void Deserialize(NetworkReader reader)
    {
        // The path comes first and the pose last; the view id between them is packed, while the
        // vector and quaternion are written in full.
        prefabPath = reader.ReadString();
        networkViewID = ReadPacked(reader);
        position = reader.ReadVector3();
        rotation = reader.ReadQuaternion();
    }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(prefabPath);
        WritePacked(writer, networkViewID);
        writer.Write(position);
        writer.Write(rotation);
    }
}

public class NetworkViewDestroy : NetworkMessage
{
    public int networkViewID = -1;

    public override void Deserialize(NetworkReader reader) => networkViewID = ReadPacked(reader);

    public override void Serialize(NetworkWriter writer) => WritePacked(writer, networkViewID);
}

/// <summary>A view's state as a local-network transport would carry it.</summary>
public class NetworkViewSyncData : NetworkMessage
{
    /// <summary>
    /// Names the view that the state belongs to; the message has no player id.
    /// </summary>
    public int networkViewID = -1;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public float timestamp = -1;

    public override void Deserialize(NetworkReader reader)
    {
        networkViewID = ReadPacked(reader);
        position = reader.ReadVector3();
        rotation = reader.ReadQuaternion();
        // The two velocities are both Vector3, so swapping them on one side would raise no error
        // and only mix up the motion.
        velocity = reader.ReadVector3();
        angularVelocity = reader.ReadVector3();
        timestamp = reader.ReadSingle();
    }

    public override void Serialize(NetworkWriter writer)
    {
        WritePacked(writer, networkViewID);
        writer.Write(position);
        writer.Write(rotation);
        writer.Write(velocity);
        writer.Write(angularVelocity);
        writer.Write(timestamp);
    }
}

public class InputData : NetworkMessage
{
    public int playerID = -1;
    public float executeTimestamp = -1;
    /// <summary>
    /// Sent as a bare bit pattern: the packed helpers return all 32 bits unchanged, the sign bit
    /// included.
    /// </summary>
    public int compressedInput;

    public override void Deserialize(NetworkReader reader)
    {
        playerID = ReadPacked(reader);
        executeTimestamp = reader.ReadSingle();
        compressedInput = ReadPacked(reader);
    }

    public override void Serialize(NetworkWriter writer)
    {
        WritePacked(writer, playerID);
        writer.Write(executeTimestamp);
        WritePacked(writer, compressedInput);
    }
}
