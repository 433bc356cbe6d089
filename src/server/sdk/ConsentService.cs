/*
 * Keeps each user's consents, per app, as one integer with a bit for each kind. Save merges a
 * posted answer into that integer, and DescribeUser reads it back as a list of kind numbers and
 * tells whether the user still has to be asked. DescribeConsents needs no stored data: it lists
 * the kinds themselves as XML. Ids and Kinds tie the texts, the numbers and the bits together for
 * all of them.
 */
using System.Xml.Linq;
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>Records which uses of their data each user has agreed to.</summary>
sealed class ConsentService(Database database)
{
    const int MaxBodyBytes = 16 << 10;
    const int MaxIdLength = 128;

    // The index of an id is the number of its kind.
    static readonly string[] Ids = ["analytics", "iaps", "multiplayer", "advertisements"];
    /// <summary>
    /// These numbers are also bit positions in stored rows, so reordering Ids would change what
    /// saved answers mean. Ids must be declared first, since its length is read here.
    /// </summary>
    static readonly int[] Kinds = [.. Enumerable.Range(0, Ids.Length)];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/rest/health", context => context.ReplyJson(new JsonObject { ["status"] = true }));
        routes.MapGet("/rest/consent/user/required/{app}/{user}", DescribeUser);
        routes.MapGet("/rest/consent/getxml", DescribeConsents);
        routes.MapPost("/rest/consent/saveuser", Save);
    }

    Task DescribeUser(HttpContext context)
    {
        // Null and 0 differ: null asks for consent, while 0 is an answer that agreed to nothing. A
        // stored 5 has bits 0 and 2 set and lists kinds 0 and 2.
        int? given = database.Transact(() => Given(context.RouteText("app"), context.RouteText("user")));
        var standing = new JsonObject
        {
            ["userData"] = null,
            ["askForConsent"] = given is null,
            ["requiredConsents"] = Write(Kinds),
            ["consentTypes"] = Write(Kinds),
            ["userActiveGivenTypes"] = Write(Kinds.Where(kind => ((given ?? 0) & (1 << kind)) != 0)),
        };
        return context.ReplyJson(new JsonObject { ["status"] = "success", ["obj"] = standing });
    }

    static Task DescribeConsents(HttpContext context)
    {
        IQueryCollection query = context.Request.Query;
        // Only formType "single" narrows the list to the kind in consentType; a number that
        // matches no kind leaves it empty.
        var consents = Kinds
            .Where(kind => query["formType"] != "single" || query["consentType"] == $"{kind}")
            .Select(kind => new XElement("consent", new XElement("id", Ids[kind]), new XElement("type", kind)));
        return context.ReplyText(
            new XElement("gdpr", new XElement("required_consents", consents)).ToString(),
            "application/xml"
        );
    }

    async Task Save(HttpContext context)
    {
        // The last "data" field counts if several are sent. Both lists must be present, even if
        // empty.
        if (
            Json.Read(Form.TryParse(await context.ReadText(MaxBodyBytes))?.All("data").LastOrDefault())
                is not JsonObject answer
            || answer["appID"].Text() is not { Length: > 0 and <= MaxIdLength } app
            || answer["userID"].Text() is not { Length: > 0 and <= MaxIdLength } user
            || answer["consentIDs"] is not JsonArray agreed
            || answer["notAgreed"] is not JsonArray refused
        )
        {
            await context.ReplyStatus(StatusCodes.Status400BadRequest);
            return;
        }

        // The plain dialog lists no ids: accepting it accepts everything.
        bool acceptsAll =
            agreed.Count + refused.Count == 0 && JsonNode.DeepEquals(answer["acceptedPrivacyPolicy"], true);
        database.Transact(() =>
        {
            // Kinds named in neither list keep their bit, and a refusal wins over an agreement.
            // With 1 stored, agreeing to "iaps" and refusing "analytics" gives (1 | 2) & ~1 = 2;
            // accepting everything gives 15. An empty answer without acceptance still stores 0 for
            // a new user, who then counts as having answered.
            int given = acceptsAll ? (1 << Ids.Length) - 1 : ((Given(app, user) ?? 0) | Bits(agreed)) & ~Bits(refused);
            database.Execute($"INSERT OR REPLACE INTO consents VALUES ({app}, {user}, {given})");
        });
        await context.ReplyJson(new JsonObject { ["status"] = "success" });
    }

    /// <summary>One bit for each kind; null for a user who has never answered.</summary>
    int? Given(string app, string user) =>
        database.Number($"SELECT given FROM consents WHERE app = {app} AND user = {user}");

    /// <summary>
    /// Going through Kinds rather than the ids counts a repeated id once and ignores unknown ones.
    /// </summary>
    static int Bits(JsonArray ids) => Kinds.Where(kind => ids.Any(id => id.Text() == Ids[kind])).Sum(kind => 1 << kind);

    static JsonArray Write(IEnumerable<int> kinds) => kinds.Select(kind => (JsonNode)kind).ToJsonArray();
}
