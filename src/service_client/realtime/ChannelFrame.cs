using System.Text;
using System.Text.Json;

namespace FenwrightCloud;

/// <summary>One message of the Phoenix Channels protocol, version 2.</summary>
internal sealed record ChannelFrame(string? JoinRef, string? Ref, string Topic, string Event, JsonMap Payload)
{
    public const string Reply = "phx_reply";

    /// <summary>The longest text that <see cref="MayConcern"/> looks into; longer ones always may.</summary>
    private const int LongestGlance = 256;

    /// <summary>Null for a text that is no frame.</summary>
    public static ChannelFrame? Parse(string text) =>
        PlainJson.Parse(text)
            is List<object?>
                and [var joinRef, var reference, string topic, string name, JsonMap payload]
            ? new ChannelFrame(joinRef as string, reference as string, topic, name, payload)
            : null;

    /// <summary>The text of the link's heartbeat, the same as its frame's, written without building it.</summary>
    /// <param name="reference">All digits, so that nothing in it needs escaping.</param>
    public static string HeartbeatText(string reference) => "[null,\"" + reference + "\",\"phoenix\",\"heartbeat\",{}]";

    /// <summary>
    /// False for a short frame that is neither on <paramref name="topic"/> nor the answer to <paramref name="reference"/>,
    /// such as the answer to a heartbeat; looks at its first members only, without building anything.
    /// </summary>
    public static bool MayConcern(string text, string topic, string? reference)
    {
        if (text.Length > LongestGlance)
            return true;
        Span<byte> bytes = stackalloc byte[LongestGlance * 3];
        var reader = new Utf8JsonReader(bytes[..Encoding.UTF8.GetBytes(text, bytes)]);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
                return true;
            if (!reader.Read() || reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                return true;
            if (!reader.Read() || reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                return true;
            bool answers = reference is null
                ? reader.TokenType == JsonTokenType.Null
                : reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(reference);
            if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                return true;
            return answers || reader.ValueTextEquals(topic);
        }
        catch (JsonException)
        {
            return true;
        }
    }

    public static bool IsReplyTo(string text, string? reference) =>
        Parse(text) is { Event: Reply } reply && reply.Ref == reference;

    public bool IsAnsweredBy(string text) => IsReplyTo(text, Ref);

    public override string ToString() => PlainJson.Write(new object?[] { JoinRef, Ref, Topic, Event, Payload });
}
