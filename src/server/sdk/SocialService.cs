using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>The social network's friend graph: all who sign in on one server are friends.</summary>
sealed class SocialService(Database database, Func<string, byte[]?> files, int portraits)
{
    const int MaxBodyBytes = 4096;
    const int MaxFriends = 100;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/social/users", Join);
        routes.MapGet("/social/users/{id}/picture", Picture);
    }

    /// <summary>Nobody uploads a photo here, so each id stands for one of the game's portraits.</summary>
    IResult Picture(string id) =>
        files($"avatars/avatar_{id.Sum(letter => letter) % portraits}.png") is { } picture
            ? Results.Bytes(picture, "image/png")
            : Results.NotFound();

    async Task Join(HttpContext context)
    {
        Form? form = Form.TryParse(await context.ReadText(MaxBodyBytes));
        // Ids travel on in comma-separated lists.
        if (
            form?.All("id").LastOrDefault() is not { Length: > 0 and <= 64 } id
            || id.Contains(',')
            || form.All("name").LastOrDefault() is not { Length: <= 128 } name
        )
        {
            await context.ReplyStatus(StatusCodes.Status400BadRequest);
            return;
        }

        var friends = database.Transact(() =>
        {
            database.Execute($"INSERT OR REPLACE INTO social_users VALUES ({id}, {name})");
            return database.Query(
                $"SELECT * FROM social_users WHERE id <> {id} ORDER BY rowid DESC LIMIT {MaxFriends}",
                row => new JsonObject { ["id"] = row.Text("id"), ["name"] = row.Text("name") }
            );
        });
        await context.ReplyJson(new JsonObject { ["data"] = friends.ToJsonArray() });
    }
}
