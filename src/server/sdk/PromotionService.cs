using System.Text.Json.Nodes;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>
/// The studio's other games for the SDK's promotions: the more-games list, the app lookup that names each game's icon,
/// and where a promotion's tap leads.
/// </summary>
static class PromotionService
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        string games = ShippedSettings.Text("moregames.json");
        routes.MapGet("/sdk/moregames.json", context => context.ReplyText(games, "application/json"));
        routes.MapGet(
            "/WebObjects/MZStoreServices.woa/wa/wsLookup",
            context => context.ReplyJson(Lookup(games, context.Request.Query["id"].ToString()))
        );
        routes.MapGet("/sdk/promotions/{app}", context => context.ReplyStatus(StatusCodes.Status200OK));
    }

    /// <summary>The game's icon as the lookup answers it; no result for a game that is not ours.</summary>
    static JsonObject Lookup(string games, string appId)
    {
        var list = Json.Read(games) as JsonObject;
        string domain = list?["domain"]?.GetValue<string>() ?? "";
        var found = (list?["apps"] as JsonArray)
            ?.OfType<JsonObject>()
            .FirstOrDefault(app => app["appId"]?.GetValue<string>() == appId);
        var results = new JsonArray();
        if (found?["icon"]?.GetValue<string>() is { } icon)
            results.Add(new JsonObject { ["trackId"] = appId, ["artworkUrl60"] = domain + icon });
        return new JsonObject { ["resultCount"] = results.Count, ["results"] = results };
    }
}
