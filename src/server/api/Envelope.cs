using Quiverhall.Server.Web;

namespace Quiverhall.Server.Api;

/// <summary>The request and reply shape of the game host and the multiplayer service: a form in, an envelope out.</summary>
static class Envelope
{
    /// <summary>Serves the operations below an address. Refusals too are answered with status 200.</summary>
    public static void MapOperations(
        this IEndpointRouteBuilder routes,
        string root,
        int maxBodyBytes,
        Func<string, Form, JsonObject> perform
    ) =>
        routes.MapPost(
            root + "/api/{operation}",
            async context =>
            {
                string? body = await context.ReadText(maxBodyBytes);
                await context.ReplyJson(
                    Wrap(() =>
                        perform(
                            context.RouteText("operation"),
                            Form.TryParse(body) ?? throw new Refusal(ErrorCode.WrongInput)
                        )
                    )
                );
            }
        );

    static JsonObject Wrap(Func<JsonObject> perform)
    {
        try
        {
            return new JsonObject { ["Ss"] = true, ["Data"] = perform() };
        }
        catch (Refusal refusal)
        {
            return new JsonObject { ["Ss"] = false, ["Err"] = refusal.Code };
        }
    }
}
