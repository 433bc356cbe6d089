/*
 * Checks how the payload types turn up to three untyped message values into a typed payload, or
 * into null when the message is refused. Cases calls each Decode and pairs the result with the
 * payload expected, and the theory below compares the two. Because the values arrive as plain
 * objects, their runtime type decides: a boxed int is not taken for a float, nor a string for a
 * number. The comparison relies on payloads being equal by value, since each side is a separate
 * instance.
 */
using Gameplay;

namespace Quiverhall.Game.Tests.Match.Network;

/// <summary>Each kind of message reads the values that it carries, and nothing of another type.</summary>
public class MessagePayloadTests
{
    /// <summary>
    /// A wrong value has one of two outcomes, and a change to a Decode must keep them apart. Most
    /// wrong or missing values refuse the whole message, as a clock of 2 instead of 2.5f does. Some
    /// only blank their own field: equipment sent as 7 becomes an empty string, a score of "lots"
    /// becomes null, and a snapshot piece sent as 5 keeps its flags but loses its text. An optional
    /// round number may be null, yet "1" in its place is refused. The decoding runs while this
    /// table is built, so an exception in one Decode stops the whole table.
    /// </summary>
    public static TheoryData<string, object?, object?> Cases =>
        new()
        {
            { "a turn end", TurnEndPayload.Decode(1, 2.5f, 3), new TurnEndPayload(1, 2.5f, 3) },
            { "a turn end whose clock is a whole number", TurnEndPayload.Decode(1, 2, 3), null },
            { "a turn end without its turn", TurnEndPayload.Decode(1, 2.5f, null), null },
            {
                "a pose",
                AimPayload.Decode(Vector3.One, Quaternion.Identity, null),
                new AimPayload(Vector3.One, Quaternion.Identity)
            },
            { "a pose without its rotation", AimPayload.Decode(Vector3.One, null, null), null },
            { "a draw time", PullUpdatePayload.Decode(0.4f, null, null), new PullUpdatePayload(0.4f) },
            { "a draw time in words", PullUpdatePayload.Decode("long", null, null), null },
            { "a shot", ReleasePayload.Decode("{}", null, null), new ReleasePayload("{}") },
            { "a shot that is a number", ReleasePayload.Decode(5, null, null), null },
            { "an emoticon", EmoticonPayload.Decode(2, null, null), new EmoticonPayload(2) },
            { "an emoticon that is a fraction", EmoticonPayload.Decode(2.5f, null, null), null },
            { "a target's start", TargetStartPayload.Decode(4, 1.5f, null), new TargetStartPayload(4, 1.5f) },
            { "a target's start without values", TargetStartPayload.Decode(null, null, null), null },
            { "the equipment", GameInitPayload.Decode(null, "parts", null), new GameInitPayload("parts") },
            { "equipment that is not text", GameInitPayload.Decode(null, 7, null), new GameInitPayload("") },
            {
                "the master's start after a rejoin",
                MasterGameInitPayload.Decode(0, "", "now"),
                new MasterGameInitPayload(null, "now")
            },
            { "the master's start without its time", MasterGameInitPayload.Decode("{}", "", null), null },
            { "a readiness", NextRoundPayload.Decode(null, null, null), new NextRoundPayload(null) },
            { "a readiness for a round", NextRoundPayload.Decode(1, null, null), new NextRoundPayload(1) },
            { "a readiness for a round in words", NextRoundPayload.Decode("1", null, null), null },
            { "a round's result", RoundResultPayload.Decode(30, 0, null), new RoundResultPayload(30, 0) },
            {
                "a round's result without a score",
                RoundResultPayload.Decode("lots", null, null),
                new RoundResultPayload(null, null)
            },
            { "a round's result for a round in words", RoundResultPayload.Decode(30, "0", null), null },
            {
                "a request for a snapshot",
                SyncDataRequestPayload.Decode(null, null, null),
                new SyncDataRequestPayload(null)
            },
            {
                "a request for a round's end",
                SyncDataRequestPayload.Decode(0, null, null),
                new SyncDataRequestPayload(0)
            },
            { "a request for a round's end in words", SyncDataRequestPayload.Decode("0", null, null), null },
            {
                "a snapshot's piece",
                SyncDataResponsePayload.Decode("ab", true, false),
                new SyncDataResponsePayload("ab", true, false)
            },
            {
                "a snapshot's piece that is not text",
                SyncDataResponsePayload.Decode(5, false, true),
                new SyncDataResponsePayload(null, false, true)
            },
            { "a snapshot's piece whose flag is a word", SyncDataResponsePayload.Decode("ab", "yes", true), null },
            { "a snapshot's piece without its last flag", SyncDataResponsePayload.Decode("ab", true, null), null },
        };

    /// <summary>
    /// The static Equals accepts null on either side, so a refused message matches an expected
    /// null. The failure text names the case and prints what was decoded, because Assert.True alone
    /// would show neither.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindTakesItsOwnValuesAndRefusesOthers(string what, object? decoded, object? expected) =>
        Assert.True(Equals(expected, decoded), $"{what}: read {decoded?.ToString() ?? "nothing"}");
}
