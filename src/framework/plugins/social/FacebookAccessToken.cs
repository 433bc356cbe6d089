namespace Keystane.Plugins.Social;

/// <summary>What the social network lets the game do for a player, and until when.</summary>
public class FacebookAccessToken(
    string? tokenString,
    string? userId,
    DateTime expirationTime,
    IEnumerable<string> permissions
)
{
    [Serialized]
    readonly string? tokenString = tokenString;

    [Serialized]
    readonly string? userId = userId;

    [Serialized]
    readonly DateTime expirationTime = expirationTime;

    [Serialized]
    readonly List<string> permissions = [.. permissions];

    public FacebookAccessToken()
        : this(null, null, default, []) { }

    public string? TokenString => tokenString;

    public DateTime ExpirationTime => expirationTime;

    public IEnumerable<string> Permissions => permissions.AsReadOnly();

    public string? UserId => userId;
}

/// <summary>The result of a successful login.</summary>
public class FacebookLoginResult
{
    public FacebookAccessToken? accessToken;
}
