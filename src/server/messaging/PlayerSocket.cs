using System.Net.WebSockets;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Messaging;

/// <summary>The channels of one socket: "health" is open to all, "user:" plus an id only to that player's session.</summary>
sealed class PlayerSocket(Peer peer, Inboxes inboxes, string? sessionInAddress, PlayerDirectory directory)
{
    const int MaxChannels = 8;

    readonly Dictionary<string, string?> joinRefByTopic = [];

    public void Receive(ArraySegment<byte> bytes)
    {
        switch (ChannelFrame.Read(bytes))
        {
            case null:
                peer.Close(WebSocketCloseStatus.InvalidPayloadData);
                break;
            case { Topic: "phoenix", Event: "heartbeat" } frame:
                Send(frame.Ok());
                break;
            case { Event: "phx_join" } frame:
                Join(frame);
                break;
            case { Event: "phx_leave" } frame:
                Leave(frame);
                break;
            case var frame:
                Send(joinRefByTopic.ContainsKey(frame.Topic) ? Handle(frame) : frame.Error("unmatched topic"));
                break;
        }
    }

    public void LeaveAll()
    {
        foreach (string player in joinRefByTopic.Keys.Select(OwnerOf).OfType<string>())
            inboxes.Remove(player, peer);
    }

    void Join(ChannelFrame frame)
    {
        if (ReasonToRefuse(frame) is { } reason)
        {
            Send(frame.Error(reason));
            return;
        }

        joinRefByTopic[frame.Topic] = frame.JoinRef;
        // Listening first: a client that has seen the reply must not miss a message.
        if (OwnerOf(frame.Topic) is { } player)
            inboxes.Add(player, peer);
        Send(frame.Ok());
    }

    string? ReasonToRefuse(ChannelFrame join)
    {
        if (joinRefByTopic.Count >= MaxChannels && !joinRefByTopic.ContainsKey(join.Topic))
            return "too many channels joined";
        if (OwnerOf(join.Topic) is not { } player)
            return join.Topic == "health" ? null : "unmatched topic";
        string? session = join.Payload["sessid"].Text() ?? sessionInAddress;
        return session is not null && directory.PlayerOfSession(session) == player ? null : "unauthorized";
    }

    void Leave(ChannelFrame frame)
    {
        // A leave that belongs to an earlier join must not end the join that replaced it.
        bool isCurrent =
            joinRefByTopic.TryGetValue(frame.Topic, out string? joinRef) && (frame.JoinRef ?? joinRef) == joinRef;
        if (isCurrent && joinRefByTopic.Remove(frame.Topic) && OwnerOf(frame.Topic) is { } player)
            inboxes.Remove(player, peer);
        Send(frame.Ok());
        if (isCurrent)
            Send(new ChannelFrame(joinRef, joinRef, frame.Topic, "phx_close", []));
    }

    ChannelFrame Handle(ChannelFrame frame) =>
        (OwnerOf(frame.Topic), frame.Event) switch
        {
            (null, _) or (_, "message_received") => frame.Ok(),
            ({ } sender, "send_firebase_message") => Relay(sender, frame),
            _ => frame.Error("unknown event"),
        };

    ChannelFrame Relay(string sender, ChannelFrame frame)
    {
        if (frame.Payload["receiver"].Text() is not { } receiver || frame.Payload["data"] is not JsonObject message)
            return frame.Error("malformed message");
        // Clients believe the sender that a message names, and that a random pairing comes from the service.
        if (message["type"].Text() == "random")
            return frame.Error("unauthorized");
        // Players know each other by ids that cannot act for them, and a message to nobody goes nowhere.
        message["id"] = directory.PublicIdOf(sender);
        if (directory.PlayerOfPublicId(receiver) is { } player)
            inboxes.Deliver(player, message);
        return frame.Ok();
    }

    void Send(ChannelFrame frame) => peer.Send(frame.Write());

    static string? OwnerOf(string topic) =>
        topic.StartsWith(Inboxes.TopicPrefix, StringComparison.Ordinal) ? topic[Inboxes.TopicPrefix.Length..] : null;
}
