/*
 * Serves the saves of an account over HTTP and keeps them in one JSON file per account. A request
 * first passes Signed, which compares the token's account with the one in the path, and then
 * reaches List, Read, Write or Delete. Each of these loads the whole file into a dictionary keyed
 * by save name, and the two that change something store the whole dictionary again. One lock is
 * held from the load to the store, so that two writes to an account cannot undo each other.
 */
using System.Security.Cryptography;
using System.Text;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.GameHost;

/// <summary>
/// The game services' saved games: each account's named saves, each with its data, description, cover and the time of
/// its last write, exact to the tick. Every device signed in to the account sees the same saves, and nobody else does.
/// </summary>
sealed class SavedGamesService(ServerOptions options, GameServicesSignIn signIn)
{
    /// <summary>
    /// The limit is for the whole JSON body. Base64 spends four characters on three bytes, so the
    /// raw data of a save must stay below 6 MiB.
    /// </summary>
    const int MaxBodyBytes = 8 << 20;
    const int MaxNameLength = 100;

    /// <summary>
    /// One lock for all accounts. Load and Store do not take it themselves: whoever changes saves
    /// must hold it across both.
    /// </summary>
    readonly Lock guard = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/games/saves/{account}", Signed(List));
        routes.MapGet("/games/saves/{account}/{name}", Signed(Read));
        routes.MapPost("/games/saves/{account}/{name}", Signed(Write));
        routes.MapDelete("/games/saves/{account}/{name}", Signed(Delete));
    }

    /// <summary>Serves only a request that carries a token of the account that its address names.</summary>
    RequestDelegate Signed(Func<HttpContext, string, Task> serve) =>
        context =>
            context.RouteText("account") is not { Length: > 0 and <= GameServicesSignIn.MaxAccountLength } account
                ? context.ReplyStatus(StatusCodes.Status400BadRequest)
            : signIn.AccountOf(context) != account ? context.ReplyStatus(StatusCodes.Status401Unauthorized)
            : serve(context, account);

    Task List(HttpContext context, string account)
    {
        var saves = new JsonArray();
        lock (guard)
            foreach (var save in Load(account).Values)
                saves.Add(Describe(save));
        return context.ReplyJson(saves);
    }

    Task Read(HttpContext context, string account)
    {
        if (Name(context) is not { } name)
            return context.ReplyStatus(StatusCodes.Status400BadRequest);
        Save? save;
        lock (guard)
            save = Load(account).GetValueOrDefault(name);
        if (save is null)
            return context.ReplyStatus(StatusCodes.Status404NotFound);
        var reply = Describe(save);
        reply["data"] = save.Data;
        return context.ReplyJson(reply);
    }

    async Task Write(HttpContext context, string account)
    {
        // The name is checked before the body is read, so a bad name is refused without waiting
        // for up to 8 MiB.
        if (
            Name(context) is not { } name
            || Json.Read(await context.ReadText(MaxBodyBytes)) is not JsonObject body
            || body["data"].Text() is not { } data
            || !IsBase64(data)
        )
        {
            await context.ReplyStatus(StatusCodes.Status400BadRequest);
            return;
        }
        Save written;
        lock (guard)
        {
            var saves = Load(account);
            // A write that brings no cover keeps the earlier one, while a missing description
            // becomes empty.
            string? cover = body["cover"].Text() ?? saves.GetValueOrDefault(name)?.Cover;
            // The ticks of an existing save grow with every write, even if the clock stands still
            // or goes back: with 500 stored and the clock at 480, the new save gets 501. A deleted
            // save leaves no ticks behind, so its name starts again from the clock.
            long ticks = Math.Max(
                options.Time.GetUtcNow().UtcDateTime.Ticks,
                (saves.GetValueOrDefault(name)?.Ticks ?? 0) + 1
            );
            written = new Save(name, ticks, body["description"].Text() ?? "", data, cover);
            saves[name] = written;
            Store(account, saves);
        }
        await context.ReplyJson(Describe(written));
    }

    Task Delete(HttpContext context, string account)
    {
        if (Name(context) is not { } name)
            return context.ReplyStatus(StatusCodes.Status400BadRequest);
        lock (guard)
        {
            var saves = Load(account);
            // Removing a name that does not exist writes nothing and still answers 204, so a
            // repeated delete succeeds.
            if (saves.Remove(name))
                Store(account, saves);
        }
        return context.ReplyStatus(StatusCodes.Status204NoContent);
    }

    /// <summary>
    /// Leaves out the data, which keeps listings small; Read and Store add it to the result. The
    /// keys must match those that Load reads, because Store writes this object to the file.
    /// </summary>
    static JsonObject Describe(Save save) =>
        new()
        {
            ["fileName"] = save.Name,
            ["ticks"] = save.Ticks,
            ["description"] = save.Description,
            ["cover"] = save.Cover,
        };

    static string? Name(HttpContext context) =>
        context.RouteText("name") is { Length: > 0 and <= MaxNameLength } name ? name : null;

    /// <summary>
    /// Decoding yields at most three bytes for four characters, so a buffer as long as the text is
    /// large enough and a false result means malformed text.
    /// </summary>
    static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out _);

    /// <summary>An account's file is named by a digest of the account, so that no name can lead outside the folder.</summary>
    string FileOf(string account) =>
        Path.Combine(
            options.DataFolder,
            "saved_games",
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account))) + ".json"
        );

    /// <summary>
    /// A missing file, or one that holds no JSON array, counts as an account without saves, and
    /// entries without a name are dropped. ToDictionary throws on a duplicate name, which Store
    /// cannot produce because it writes from a dictionary.
    /// </summary>
    Dictionary<string, Save> Load(string account)
    {
        string path = FileOf(account);
        if (!File.Exists(path) || Json.Read(File.ReadAllText(path)) is not JsonArray saves)
            return [];
        return saves
            .OfType<JsonObject>()
            .Select(save => new Save(
                save["fileName"].Text() ?? "",
                save["ticks"]?.GetValue<long>() ?? 0,
                save["description"].Text() ?? "",
                save["data"].Text() ?? "",
                save["cover"].Text()
            ))
            .Where(save => save.Name != "")
            .ToDictionary(save => save.Name);
    }

    void Store(string account, Dictionary<string, Save> saves)
    {
        var all = new JsonArray();
        foreach (var save in saves.Values)
        {
            var entry = Describe(save);
            entry["data"] = save.Data;
            all.Add(entry);
        }
        string path = FileOf(account);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? options.DataFolder);
        // The new content is written in full beside the file and then moved over it, so a write
        // that breaks off leaves the earlier saves in place. The draft's name is the same each
        // time, which works because callers hold the lock.
        string draft = path + ".draft";
        File.WriteAllText(draft, Json.Write(all));
        File.Move(draft, path, overwrite: true);
    }

    sealed record Save(string Name, long Ticks, string Description, string Data, string? Cover);
}
