/*
 * Takes analytics batches by POST and advert tracking by GET, hands the path and payload of each
 * accepted request to the reported callback, and answers with success.
 */
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>Acknowledges analytics batches and advert tracking, and keeps none of it.</summary>
sealed class ReportService(Action<string, string> reported)
{
    const int MaxBatchBytes = 2 << 20;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/bulk", AcceptBatch);
        routes.MapPost("/eventproxy/v1/bulk", AcceptBatch);
        foreach (string report in (string[])["installed", "requested", "displayed", "clicked"])
            routes.MapGet("/trackcp/" + report, AcceptTracking);
    }

    async Task AcceptBatch(HttpContext context)
    {
        string? body = await context.ReadText(MaxBatchBytes);
        // A body that is too long, damaged, not JSON or without a "commands" array is refused
        // here, before the callback hears of it.
        if (body is null || (Json.Read(body) as JsonObject)?["commands"] is not JsonArray commands)
        {
            await context.ReplyJson(new JsonObject { ["success"] = false });
            return;
        }

        reported(context.Request.Path, body);
        // Gives one result per command, so three commands get three entries and an empty array
        // still succeeds. Each entry is a new object because a JSON node can have only one parent.
        var results = commands.Select(_ => new JsonObject { ["status"] = "ok" });
        await context.ReplyJson(new JsonObject { ["success"] = true, ["results"] = results.ToJsonArray() });
    }

    Task AcceptTracking(HttpContext context)
    {
        reported(context.Request.Path, context.Request.QueryString.ToString());
        return context.ReplyStatus(StatusCodes.Status200OK);
    }
}
