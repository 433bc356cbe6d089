namespace ORVEX;

/// <summary>One handshake with another player, known to both by its room.</summary>
public sealed class Invitation(GameConnectionData data, bool isSender, Invitation.State state)
{
    /// <summary>This player confirms the match: the inviter, or the one who was waiting in a random pairing.</summary>
    public readonly bool isSender = isSender;
    public State state = state;

    /// <summary>How far the handshake has come.</summary>
    public enum State
    {
        None,
        Sent,
        Received,
        Accepted,
    }

    public GameConnectionData data { get; } = data;
}
