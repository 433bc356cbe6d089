using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>The studio's other games for the SDK's promotions: the more-games list, and where a promotion's tap leads.</summary>
static class PromotionService
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/sdk/moregames.json",
            context => context.ReplyText(ShippedSettings.Text("moregames.json"), "application/json")
        );
        routes.MapGet("/sdk/promotions/{app}", context => context.ReplyStatus(StatusCodes.Status200OK));
    }
}
