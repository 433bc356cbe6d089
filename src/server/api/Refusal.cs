namespace Quiverhall.Server.Api;

/// <summary>Ends a request with an error code; whatever the request has changed so far is undone.</summary>
sealed class Refusal(string code) : Exception($"Refused with code {code}")
{
    public string Code => code;
}

/// <summary>The error codes that the game host and the multiplayer service share.</summary>
static class ErrorCode
{
    public const string WrongInput = "100";
    public const string WrongAuth = "101";
    public const string MissingParameters = "102";
    public const string SessionInvalid = "105";
    public const string NotServiced = "200";
    public const string RewardNotAnnounced = "200";
    public const string PlayerNotFound = "300";
    public const string CannotPlayWithSelf = "408";
    public const string NoCategory = "420";
    public const string OpponentNotFound = "430";
    public const string MalformedDataPointId = "800";
    public const string AliasNotRegistered = "801";
    public const string DataPointNotFound = "802";
    public const string WrongAliasRequest = "803";
    public const string DataPointOfOtherApp = "811";
    public const string BattleNotFound = "A02";
}
