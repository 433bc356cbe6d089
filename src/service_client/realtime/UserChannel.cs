/*
 * Keeps one player's channel on the message socket open. The routine started in the constructor
 * opens the socket, sends the join and then beats for as long as the socket field is set. Incoming
 * text goes through OnText, which settles IsJoined from the join's answer, raises Received for
 * messages and drops the link on an error or a close. Drop ties the two sides together: it clears
 * the socket field, which ends the heartbeat loop and leads to a wait and a new Open. Close stops
 * the routine before it drops the link, so nothing reconnects afterwards.
 */
using System.Globalization;
using ORVEX;

namespace FenwrightCloud;

/// <summary>One player's channel on the message socket, which it opens again whenever the link is lost.</summary>
internal sealed class UserChannel
{
    /// <summary>Frequent, because a search asks for a player or for a bot by whether the link is up.</summary>
    private const float HeartbeatSeconds = 1.5f;
    private const float FirstRetrySeconds = 1;
    private const float LongestRetrySeconds = 10;

    private readonly string topic;
    private readonly Routine connecting;
    private MessageSocket? socket;
    /// <summary>
    /// Reference of the latest join. Pushed frames carry it, and the join's answer is recognised by
    /// it, so each Open replaces it.
    /// </summary>
    private string? joinRef;
    private long lastRef;
    private float retrySeconds = FirstRetrySeconds;

    public UserChannel(string address, string userId)
    {
        topic = "user:" + userId;
        connecting = Routine.Start(StayConnected(address + "?vsn=2.0.0"));
    }

    public event Action<string>? Received;
    public event Action? Refused;

    public bool IsJoined { get; private set; }

    public void Push(string name, JsonMap payload)
    {
        // A message pushed before the join is admitted is discarded, not kept for later.
        if (IsJoined)
            Ask(new ChannelFrame(joinRef, NextRef(), topic, name, payload));
    }

    public void Close()
    {
        connecting.Stop();
        Drop();
    }

    private IEnumerator<Wait> StayConnected(string address)
    {
        while (true)
        {
            Open(address);
            yield return Wait.RealSeconds(HeartbeatSeconds);
            while (socket is not null)
            {
                Beat();
                yield return Wait.RealSeconds(HeartbeatSeconds);
            }

            yield return Wait.RealSeconds(retrySeconds);
            // Doubles up to the cap, so the waits run 1, 2, 4, 8, 10, 10 seconds until an admitted
            // join sets them back to 1.
            retrySeconds = Math.Min(retrySeconds * 2, LongestRetrySeconds);
        }
    }

    private void Open(string address)
    {
        socket = MessageSocket.Connect(address, OnText, closed: _ => Drop());
        joinRef = NextRef();
        Ask(
            new ChannelFrame(joinRef, joinRef, topic, "phx_join", new JsonMap { ["sessid"] = Configuration.SessionId })
        );
    }

    private void Drop()
    {
        socket?.Close();
        socket = null;
        IsJoined = false;
    }

    private void Beat()
    {
        string reference = NextRef();
        socket?.Send(ChannelFrame.HeartbeatText(reference), text => ChannelFrame.IsReplyTo(text, reference));
    }

    private void OnText(string text)
    {
        // The answers to heartbeats come every second or so and concern nothing here.
        if (!ChannelFrame.MayConcern(text, topic, joinRef))
            return;
        switch (ChannelFrame.Parse(text))
        {
            case { Event: ChannelFrame.Reply } reply when reply.Ref == joinRef:
                OnJoinAnswered(reply.Payload.Text("status") == "ok");
                break;
            case { Event: "firebase_message" } message when message.Topic == topic:
                // The acknowledgement returns the message's own timestamp and goes out before the
                // Received handlers run.
                if (message.Payload.TryGetValue("timestamp", out object? timestamp))
                    Push("message_received", new JsonMap { ["timestamp"] = timestamp });
                Received?.Invoke(PlainJson.Write(message.Payload));
                break;
            case { Event: "phx_error" or "phx_close" } end when end.Topic == topic:
                Drop();
                break;
        }
    }

    private void OnJoinAnswered(bool isAdmitted)
    {
        IsJoined = isAdmitted;
        if (isAdmitted)
        {
            retrySeconds = FirstRetrySeconds;
            return;
        }

        // Refused is raised after the link is down, so its handlers find IsJoined false. The
        // routine keeps running and tries again after its wait.
        Drop();
        Refused?.Invoke();
    }

    private void Ask(ChannelFrame frame) => socket?.Send(frame.ToString(), frame.IsAnsweredBy);

    private string NextRef() => (++lastRef).ToString(CultureInfo.InvariantCulture);
}
