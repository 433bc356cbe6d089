namespace ORVEX;

/// <summary>What every request carries: where it goes, for which application, and from whom.</summary>
public static class Configuration
{
    public static string? ServerUrl { get; set; }
    public static string? AppId { get; set; }

    /// <summary>Part of every digest, and never sent itself.</summary>
    public static string? Code { get; set; }
    public static string? SessionId { get; set; }
    public static string? PlayerId { get; set; }

    public static void SetEnviroment(string serverUrl, string appId, string code)
    {
        ServerUrl = serverUrl.EndsWith('/') ? serverUrl[..^1] : serverUrl;
        AppId = appId;
        Code = code;
    }

    public static void SetPlayerId(string? playerId) => PlayerId = playerId;

    public static void SetSessionId(string? sessionId) => SessionId = sessionId;
}
