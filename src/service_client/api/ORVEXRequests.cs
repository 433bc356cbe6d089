namespace ORVEX;

/// <summary>
/// The catalogue of the service's operations. A factory builds a request and sends nothing: add what it returns to
/// <see cref="Client.requestQueue"/>. Each family of operations stands in its own folder, beside its forms and replies.
/// </summary>
public static partial class ORVEXRequests
{
    /// <summary>The retries of an operation whose loss would strand a match or a result.</summary>
    private const int ResendsWhileUnanswered = 2;
    private const int BotListRetries = 3;

    /// <summary>Hears first of the failure of every request that is built after it was set.</summary>
    public static ErrorHandler? errorDelegate;

    /// <summary>Sends league operations to the named-league endpoints.</summary>
    public static bool alphaAPI;

    public static string? playerID => Configuration.PlayerId;

    public static WWWRequest GetAvatarsForBots(Action<BotAvatar[]> callback)
    {
        ServiceSettings settings = ServiceSettings.Current;
        string folder =
            MultiplayerSettings.Enviroment == Enviroment.Test ? settings.testBotListFolder : settings.botListFolder;
        return new WWWRequest(folder + "nicks.txt", null, Parse, errorDelegate) { maxRetries = BotListRetries };

        void Parse(string list) =>
            callback([
                .. list.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => BotAvatar.Parse(folder, line)),
            ]);
    }

    public static WWWRequest GetGhostData(Action<Ghost?>? callback, string url) =>
        new(
            url,
            RequestCreator.GetGhostData(),
            text => callback?.Invoke(JsonSerializer.FromText<Ghost>(text)),
            errorDelegate
        );

    public static WWWRequest SetGhostData(string url, string? data) =>
        new(url, RequestCreator.SetGhostData(data), null, errorDelegate);

    private static ORVEXRequest Post(URL url, HttpForm form, Action? callback) =>
        new(url, form, callback, errorDelegate);

    private static ORVEXRequest<T> Post<T>(URL url, HttpForm form, Action<T>? callback, int retries = 0)
        where T : class => new(url, form, callback, errorDelegate, retries);

    /// <summary>Puts the operation's own handling of a reply ahead of the caller's.</summary>
    private static Action<T> Before<T>(Action<T>? callback, Action<T> first) =>
        reply =>
        {
            first(reply);
            callback?.Invoke(reply);
        };
}
