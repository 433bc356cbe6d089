namespace ORVEX;

/// <summary>How matchmaking, invitations and the opponent's messages reach the game.</summary>
public interface IMatchmakingHandler
{
    void OnImageMessageReceived(int imageId);

    /// <param name="text">The quick message's locale key; null for one that this build does not have.</param>
    void OnTextMessageReceived(string? text);

    void OnOpponentLeave();

    void OnRematchInvitationReceived(GameConnectionData data);

    /// <summary>A match is set up, with a player or with a bot.</summary>
    void OnConnectionEstablished(GameConnectionData data);

    /// <summary>A search found nobody, and bots may not stand in.</summary>
    void OnConnectionFailed(string? message);

    void OnRematchFailed();

    void OnRematchSucceeded();

    void OnFriendInvitationFailed();

    void OnOpponentSettingsReceived(string? settings);

    void SetOpponentAvatar(Sprite? sprite);

    void OnIncompatibileVersions(string opponentVersion, string? userVersion);

    /// <summary>Called only when there is no UI service to offer the invitation.</summary>
    void OnInvitationFromAFriendReceived(GameConnectionData data);
}
