namespace Quiverhall.Phone.Social;

/// <summary>An answer of the social network: its JSON text, and an error text when the request failed.</summary>
public record SocialResult(string RawResult, string? Error = null);

/// <summary>The answer to a login; it has a token only when the login succeeded.</summary>
public sealed record SocialLoginResult(string RawResult, SocialAccessToken? AccessToken, string? Error = null)
    : SocialResult(RawResult, Error)
{
    public bool Cancelled => AccessToken is null && Error is null;
}

/// <summary>The proof of a login, with what it allows and until when.</summary>
public sealed class SocialAccessToken(
    string userId,
    string tokenString,
    DateTime expirationTime = default,
    IReadOnlyList<string>? permissions = null
)
{
    public string UserId => userId;

    public string TokenString => tokenString;

    public DateTime ExpirationTime => expirationTime;

    public IReadOnlyList<string> Permissions => permissions ?? [];
}

/// <summary>The method of a graph request.</summary>
public enum SocialMethod
{
    Get,
    Post,
}

/// <summary>How the social network's plug-in is started.</summary>
public sealed record SocialOptions(
    string AppId,
    bool Cookie,
    bool Logging,
    bool Status,
    bool Xfbml,
    bool FrictionlessRequests,
    string Locale
);

/// <summary>A link to post in a user's feed.</summary>
public sealed record SocialPost(string ToId, Uri Link, string LinkName, string Description, Uri? Picture);

/// <summary>A message from the game to friends; without recipients it goes to those the player chooses.</summary>
public sealed record SocialAppRequest(string Title, string Message, IReadOnlyList<string> To)
{
    public IReadOnlyList<string> ExcludeIds { get; init; } = [];

    public int? MaxRecipients { get; init; }

    public string Data { get; init; } = "";
}
