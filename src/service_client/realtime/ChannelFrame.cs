namespace FenwrightCloud;

/// <summary>One message of the Phoenix Channels protocol, version 2.</summary>
internal sealed record ChannelFrame(string? JoinRef, string? Ref, string Topic, string Event, JsonMap Payload)
{
    public const string Reply = "phx_reply";

    /// <summary>Null for a text that is no frame.</summary>
    public static ChannelFrame? Parse(string text) =>
        PlainJson.Parse(text)
            is List<object?>
                and [var joinRef, var reference, string topic, string name, JsonMap payload]
            ? new ChannelFrame(joinRef as string, reference as string, topic, name, payload)
            : null;

    public bool IsAnsweredBy(string text) => Parse(text) is { Event: Reply } reply && reply.Ref == Ref;

    public override string ToString() => PlainJson.Write(new object?[] { JoinRef, Ref, Topic, Event, Payload });
}
