namespace GameHost;

/// <summary>Error codes: 100 and 105 come from the server, the others from the client itself.</summary>
public static class GameHostRequestError
{
    public const int WebRequestError = 50;
    public const int EstablishingSessionError = 60;
    public const int InvalidResponseFormat = 70;
    public const int InvalidRequestParameters = 100;
    public const int InvalidSession = 105;
    public const int UnableToStartSession = 10500;

    public static string? GetMessage(int code) =>
        code switch
        {
            WebRequestError => "Web Request Error",
            EstablishingSessionError => "Session is being established. Cannot send requests.",
            InvalidResponseFormat => "Invalid Response Format",
            InvalidRequestParameters => "Invalid Request Parameters",
            InvalidSession => "Invalid session",
            UnableToStartSession => "Unable to start session",
            _ => null,
        };

    internal static T Reply<T>(int code, string? message = null)
        where T : GameHostResponse, new() => new() { error = code, errorMessage = message ?? GetMessage(code) };
}
