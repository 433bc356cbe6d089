namespace Quiverhall.ServiceClient.Tests;

/// <summary>One device with a running client, which writes down what matchmaking tells its game.</summary>
public class Player : ClientTest, IMatchmakingHandler
{
    public List<string> Heard { get; } = [];

    public GameConnectionData? Match { get; private set; }

    public Sprite? Portrait { get; private set; }

    public string Id => Configuration.PlayerId ?? "";

    /// <summary>The id by which the service names this player to others, which cannot act for it.</summary>
    public string PublicId => PlayerProfile.myLink;

    /// <summary>Confirmed by the service, with the socket open and nothing left to send.</summary>
    public bool IsReady =>
        ORVEXHandler.IsInitialized()
        && FenwrightCloud.Client.connectedToServer
        && Client.Instance.requestQueue.IsEmpty();

    public void Launch(Uri server)
    {
        Network.Server = server;
        StartFramework();
        MatchmakingManager.MatchmakingHandler = this;
        MatchmakingManager.leagueType = LeagueType.Archery;
        BettingManager.gameMode = "StandardMode";
        ORVEXHandler.StartORVEXManager();
    }

    public void Frame() => Step();

    public void OnConnectionEstablished(GameConnectionData data) => Match = data;

    public void SetOpponentAvatar(Sprite? sprite) => Portrait = sprite;

    public void OnImageMessageReceived(int imageId) => Heard.Add($"image {imageId}");

    public void OnTextMessageReceived(string? text) => Heard.Add($"text {text}");

    public void OnOpponentLeave() => Heard.Add("left");

    public void OnRematchInvitationReceived(GameConnectionData data) => Heard.Add("rematch offered");

    public void OnConnectionFailed(string? message) => Heard.Add($"failed {message}");

    public void OnRematchFailed() => Heard.Add("rematch failed");

    public void OnRematchSucceeded() => Heard.Add("rematch");

    public void OnFriendInvitationFailed() => Heard.Add("declined");

    public void OnIncompatibileVersions(string opponentVersion, string? userVersion) =>
        Heard.Add($"versions {opponentVersion} {userVersion}");

    public void OnInvitationFromAFriendReceived(GameConnectionData data) => Heard.Add("invited");

    public void OnOpponentSettingsReceived(string? settings)
    {
        if (settings is not null)
            Heard.Add($"settings {settings}");
    }
}
