using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>The fixed documents that the SDK links to: web pages and the cross-promotion campaigns.</summary>
static class DocumentService
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        Serve("/", "consent.html", "text/html");
        Serve("/sdk/pages/privacy", "privacy.html", "text/html");
        Serve("/sdk/pages/terms", "terms.html", "text/html");
        Serve("/sdk/pages/support", "support.html", "text/html");
        Serve("/sdk/crosspromo.json", "crosspromo.json", "application/json");

        void Serve(string address, string file, string mediaType) =>
            routes.MapGet(address, context => context.ReplyText(ShippedSettings.Text(file), mediaType));
    }
}
