/*
 * Pins down the exact text and byte forms that the real-time layer exchanges, along with the rule
 * by which buffered input is chosen. The matchmaking tests build conditions into queries and
 * queries into a setup, then read back the filter text and the room options. The message and
 * instantiate tests write a record, compare bytes, and read it back. No connection or server is
 * involved, so a failure here points at the records themselves.
 */
using Keystane.Networking;
using Keystane.Networking.Messages;
using Keystane.Networking.RoomLinkCore;
using Quiverhall.Engine;
using Quiverhall.RoomLink;
using Quiverhall.Testing;

namespace Quiverhall.Game.Tests.Rooms;

/// <summary>The plain records of the real-time layer: lobby searches, local-network messages and instantiate records.</summary>
public class RealtimeLayerRecordTests : EngineTest
{
    /// <summary>
    /// Conditions are joined with AND in the order of the calls, not by parameter number, so C3
    /// comes first. The apostrophe in "it's" must be doubled, or it would end the quoted text
    /// early.
    /// </summary>
    [IsolatedFact]
    public void AQueryJoinsItsConditionsInTheOrderAddedAndRefusesASecondForOneParameter()
    {
        var query = new MatchmakingQuerry(5);
        Assert.Equal("", query.querryRaw);
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C3, "it's"));
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C0, 5));
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C1, [1, 2, 3]));
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C2, 10, 20));
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C4, ["a", "b"]));
        // The expected error is announced before the call that logs it. The refused condition
        // leaves the earlier C0 = 5 untouched.
        ExpectError("THIS PARAMETER ALLREADY CONTINES CONDITION FOR THIS QUERRY: C0");
        query.AddParamCondition(new ParamCondition(PARAMETER_ID.C0, 6));

        Assert.Equal(
            "C3 = 'it''s' AND C0 = 5 AND C1 IN (1, 2, 3) AND C2 BETWEEN 10 AND 20 AND C4 IN ('a', 'b')",
            query.querryRaw
        );
        // Text given to the constructor is used as it is, without parsing or quoting.
        Assert.Equal("C9 > 1 OR 1 = 1", new MatchmakingQuerry(1, "C9 > 1 OR 1 = 1").querryRaw);
    }

    [IsolatedFact]
    public void ASetupTakesOnlyStepsWhoseConditionsFitItsParameters()
    {
        var setup = new MatchmakingSetup("archers");
        setup.SetParameter(PARAMETER_ID.C0, new MatchmakingParameter(3));
        setup.SetParameter(PARAMETER_ID.C1, new MatchmakingParameter("eu"));
        ExpectError("THIS ID IS ALREADY USED: C0");
        setup.SetParameter(PARAMETER_ID.C0, new MatchmakingParameter(9));
        // Both errors belong to the first two steps below: C5 was never set as a parameter, and C1
        // holds a string while its condition compares with an int.
        ExpectError("CONDITION USING NOT EXISTING PARAMETER: C5");
        ExpectError("CONDITION IS FOR TYPE: Int32 BUT PARAMETER IS TYPE: String");

        setup.AddMatchmakingQuerry(Step(new ParamCondition(PARAMETER_ID.C5, 1)));
        setup.AddMatchmakingQuerry(Step(new ParamCondition(PARAMETER_ID.C1, 1)));
        // A condition given as raw text passes the type check on C1 and appears word for word in
        // the query.
        setup.AddMatchmakingQuerry(Step(new ParamCondition(PARAMETER_ID.C1, "C1 <> ''", true)));
        setup.AddMatchmakingQuerry(Step(new ParamCondition(PARAMETER_ID.C0, 3)));

        Assert.Equal(["C1 <> ''", "C0 = 3"], setup.querries.Select(query => query.querryRaw));
        // The second value for C0 was refused, so the 3 stays and is what the room options carry.
        Assert.Equal(3, setup.parameters.First().Value.intValue);
        RoomOptions options = RoomLinkConnection.GetRoomOptions(setup);
        Assert.Equal(["C0", "C1"], options.LobbyProperties);
        Assert.Equal((object?)3, options.Properties["C0"]);
        Assert.Equal("archers", options.Lobby);
    }

    static MatchmakingQuerry Step(ParamCondition condition)
    {
        var query = new MatchmakingQuerry(1);
        query.AddParamCondition(condition);
        return query;
    }

    /// <summary>
    /// Calls the message's own Serialize with no envelope, so index 0 in the assertions is the
    /// first byte the message itself writes.
    /// </summary>
    static byte[] Write(NetworkMessage message)
    {
        var writer = new NetworkWriter();
        message.Serialize(writer);
        return writer.ToArray();
    }

    /// <summary>
    /// Starts from a default instance, so a parameter that the bytes do not mention keeps its
    /// default, as the null parameter2 shows.
    /// </summary>
    static T Read<T>(byte[] bytes)
        where T : NetworkMessage, new()
    {
        var message = new T();
        message.Deserialize(new NetworkReader(bytes));
        return message;
    }

    [IsolatedFact]
    public void MessagesWriteOnlyTheirPresentParametersEachAfterItsTypeCode()
    {
        byte[] gapped = Write(
            new PublicMessage
            {
                messageID = 7,
                parameter1 = "a",
                parameter3 = 2.5f,
            }
        );
        // The first byte has a bit for each parameter present: 5 is binary 101, so parameters 1
        // and 3. Then come type code 1 with the id 7 in four bytes, lowest first, code 0 with the
        // string's length 1 and its letter, and code 6 ahead of the float.
        Assert.Equal([5, 1, 7, 0, 0, 0, 0, 1, (byte)'a', 6], gapped[..10]);
        var back = Read<PublicMessage>(gapped);
        Assert.Equal((7, "a", null, 2.5f), (back.messageID, back.parameter1, back.parameter2, back.parameter3));

        var activation = new InternalMessage(1000, 42, true, new Vector3(1, 2, 3), Quaternion.Identity);
        byte[] bytes = Write(activation);
        Assert.Equal([15, 1], bytes[..2]);
        // With four parameters present the mask is 15. The type codes sit where the sizes put
        // them: 1 + 1 + 4 gives index 6, another int leads to 11, one byte of bool to 13, and
        // twelve bytes of vector to 26. A change in any width moves the later ones.
        Assert.Equal([1, 1, 3, 2, 4], new[] { bytes[1], bytes[6], bytes[11], bytes[13], bytes[26] });
        var read = Read<InternalMessage>(bytes);
        Assert.Equal((object?)new Vector3(1, 2, 3), read.parameter3);

        Assert.Equal(-1, Read<Ping>(Write(new Ping())).playerID);
        Assert.Equal(-5, Read<StartGame>(Write(new StartGame { startGameTime = -5 })).startGameTime);
        ExpectError("Unknown type in network message!!!!");
        var odd = new NetworkWriter();
        // A double has no type code. It is reported and nothing is written, not even a code, so
        // the stream holds no half-written value.
        CustomMessages.WriteAsType(3.5, odd);
        Assert.Empty(odd.ToArray());
    }

    [IsolatedFact]
    public void AnInstantiateRecordIsThirtyTwoBytesAndItsName()
    {
        var record = new NetworkInstantiateData
        {
            prefabName = "arrow",
            position = new Vector3(1, -2, 3),
            rotation = new Quaternion(0, 0.5f, 0, 0.5f),
            viewID = 3007,
        };

        byte[] bytes = NetworkInstantiateData.Serialize(record);
        NetworkInstantiateData back = NetworkInstantiateData.Deserialize(bytes);

        // Position takes 12 bytes, rotation 16 and the view id 4, which makes 32. The five letters
        // of "arrow" bring it to 37, leaving no room for a length field.
        Assert.Equal(37, bytes.Length);
        Assert.Equal(
            (record.prefabName, record.position, record.rotation, record.viewID),
            (back.prefabName, back.position, back.rotation, back.viewID)
        );
        // The owner is the thousands part of the view id: 3007 belongs to player 3.
        Assert.Equal(3, NetworkingView.ViewIDToOwnerID(3007));
    }

    sealed class Step1Input : NetworkInputData;

    [IsolatedFact]
    public void TheInputInForceIsTheLastOneAtOrBeforeTheTime()
    {
        // The factory has to be set first, because the buffer uses it when no stored input is old
        // enough. The stamp of -1 tells such an input from the two stored ones.
        Networking.getInputInstance = () => new Step1Input { executeTimestamp = -1 };
        var buffer = new NetworkingInput();
        var first = new Step1Input { executeTimestamp = 1 };
        var second = new Step1Input { executeTimestamp = 2 };
        buffer.input.AddRange([first, second]);

        // At 1.5 the input stamped 1 is still in force, as 2 has not been reached. At 0.5 neither
        // has, so a fresh instance comes back.
        Assert.Same(first, buffer.GetInputAt(1.5f));
        Assert.Same(second, buffer.GetInputAt(3));
        Assert.Equal(-1, buffer.GetInputAt(0.5f).executeTimestamp);
        // Without a match clock every input still lies ahead; clearing keeps at least one and never the one in force.
        buffer.ClearInput();
        Assert.Equal(2, buffer.input.Count);
    }
}
