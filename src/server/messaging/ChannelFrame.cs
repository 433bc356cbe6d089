/*
 * Translates between the bytes of a five-element JSON array and a frame with named parts.
 * PlayerSocket parses what arrives with Read, derives answers with Ok or Error, and sends the
 * result of Write.
 */
using System.Text;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Messaging;

/// <summary>One message of the Phoenix Channels protocol, version 2.0.0.</summary>
sealed record ChannelFrame(string? JoinRef, string? Ref, string Topic, string Event, JsonObject Payload)
{
    /// <summary>Null for anything but a well-formed frame.</summary>
    public static ChannelFrame? Read(ReadOnlySpan<byte> bytes) =>
        Json.Read(Encoding.UTF8.GetString(bytes))
            is JsonArray
                and [var joinRef, var reference, var topic, var name, JsonObject payload]
        && (joinRef, reference) is (null or JsonValue, null or JsonValue)
        && (topic.Text(), name.Text()) is ({ } topicText, { } nameText)
            ? new ChannelFrame(joinRef?.ToString(), reference?.ToString(), topicText, nameText, payload)
            : null;

    /// <summary>
    /// The payload is cloned because a JSON node can have only one parent, and a payload that came
    /// from Read still belongs to the array it was parsed from.
    /// </summary>
    public byte[] Write() =>
        Encoding.UTF8.GetBytes(Json.Write(new JsonArray(JoinRef, Ref, Topic, Event, Payload.DeepClone())));

    public ChannelFrame Ok() => Reply("ok", []);

    public ChannelFrame Error(string reason) => Reply("error", new JsonObject { ["reason"] = reason });

    /// <summary>
    /// Copies the request, so both references and the topic return unchanged and the client can
    /// match the answer to its question.
    /// </summary>
    ChannelFrame Reply(string status, JsonObject response) =>
        this with
        {
            Event = "phx_reply",
            Payload = new JsonObject { ["status"] = status, ["response"] = response },
        };
}
