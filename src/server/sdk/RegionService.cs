using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>Tells a device its country. Addresses on a home network reveal none, so every device gets the same.</summary>
sealed class RegionService(string country)
{
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/geo/me",
            context => context.ReplyJson(new JsonObject { ["country"] = country.ToUpperInvariant() })
        );
}
