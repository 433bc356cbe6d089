namespace ORVEX;

/// <summary>One player as the screens show them: the local player, an opponent, a bot, a friend or a ranking row.</summary>
public sealed class PlayerData
{
    public string? id;
    public string? name;

    /// <summary>The stored level, counted from 0; <see cref="visibleLevel"/> is the one to show.</summary>
    public int? level;

    public string? facebookId = "";
    public int? league;
    public string? country;
    public UserData? userData = new();
    public string? clanName;
    public string? clanBadge;
    public SeasonScore? seasonScore;

    public PlayerData() { }

    public PlayerData(string? id, string? name, int? level, UserData? userData, string? facebookId = "")
    {
        this.id = id;
        this.name = name;
        this.level = level;
        this.userData = userData;
        this.facebookId = facebookId;
    }

    public int? visibleLevel => level + 1;
    public bool isUser => id == Configuration.PlayerId;
    public bool isFacebook => !string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(facebookId);
    public string? pictureLink => ORVEXUtil.GetPictureURL(facebookId);
}

/// <summary>A player's presence on the service.</summary>
public enum UserStatus
{
    Busy,
    Active,
    Offline,
    Playing,
    Waiting,
}
