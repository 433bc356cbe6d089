using ORVEX;

namespace FenwrightCloud;

/// <summary>The real-time socket over which pairings, invitations and other players' messages arrive.</summary>
public static class Client
{
    private static UserChannel? channel;

    /// <summary>Gives the JSON text of each message for the player, on the main thread.</summary>
    public static event Action<string>? FirebaseMessageReceived;

    /// <summary>The server did not accept the session as the player's. The client tries again by itself.</summary>
    public static event Action? JoinRefused;

    /// <summary>Whether messages for the player can arrive now.</summary>
    public static bool connectedToServer => channel is { IsJoined: true };

    /// <summary>Connects for a player, in place of any earlier one, and stays connected.</summary>
    public static void Init(string userId)
    {
        channel?.Close();
        channel = new UserChannel(ServiceSettings.Current.socketAddress, userId);
        channel.Received += text => FirebaseMessageReceived?.Invoke(text);
        channel.Refused += () => JoinRefused?.Invoke();
    }

    /// <summary>Sends a message to another player. While the socket is down it is lost without a word.</summary>
    public static void SendFirebaseMessage(string? receiver, JsonMap message) =>
        channel?.Push("send_firebase_message", new JsonMap { ["receiver"] = receiver, ["data"] = message });
}
