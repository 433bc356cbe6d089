using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.GameHost;

/// <summary>
/// The game services' sign-in. An account belongs to the key with which it was first signed in to, which its phones keep;
/// each sign-in with that key yields a token for the account's saved games and the account's player id, which is told to
/// nobody who cannot sign in.
/// </summary>
sealed class GameServicesSignIn(Database database)
{
    public const int MaxAccountLength = 100;

    const int MaxBodyBytes = 4096;
    const int ShortestKey = 32;
    const string Scheme = "Bearer ";

    readonly Sessions tokens = new(database, "games");

    public void Map(IEndpointRouteBuilder routes) => routes.MapPost("/games/signin", SignIn);

    /// <summary>The account whose token the request carries, or null.</summary>
    public string? AccountOf(HttpContext context) =>
        context.Request.Headers.Authorization.ToString() is { } header
        && header.StartsWith(Scheme, StringComparison.Ordinal)
        && header[Scheme.Length..] is { Length: > 0 and <= MaxBodyBytes } token
            ? database.Transact(() => tokens.PlayerOf(token))
            : null;

    async Task SignIn(HttpContext context)
    {
        if (
            Json.Read(await context.ReadText(MaxBodyBytes)) is not JsonObject body
            || body["account"].Text() is not { Length: > 0 and <= MaxAccountLength } account
            || body["key"].Text() is not { Length: >= ShortestKey and <= MaxAccountLength } key
        )
        {
            await context.ReplyStatus(StatusCodes.Status400BadRequest);
            return;
        }
        if (database.Transact(() => Admit(account, key)) is { } reply)
            await context.ReplyJson(reply);
        else
            await context.ReplyStatus(StatusCodes.Status401Unauthorized);
    }

    JsonObject? Admit(string account, string key)
    {
        string fingerprint = Secrets.Fingerprint(key);
        database.Execute(
            $"INSERT OR IGNORE INTO game_accounts VALUES ({account}, {fingerprint}, {"g" + Secrets.NewId(24)})"
        );
        if (
            database.Text($"SELECT player FROM game_accounts WHERE account = {account} AND key = {fingerprint}")
            is not { } player
        )
            return null;
        string token = tokens.Start();
        tokens.Bind(token, account);
        return new JsonObject { ["token"] = token, ["player"] = player };
    }
}
