/*
 * Answers three signed requests: one redeems a code, the other two store a text and fetch it again
 * by a generated id. Map routes them, and their handlers check the digest through IsSigned before
 * they read or write a table. Refusals go out as JSON built by Refuse, with the reason in "Error".
 * Table work runs inside Transact, so requests that arrive together are decided one after another.
 */
using System.Text;
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>Redeem codes, and the profile texts that the same service stores for whoever knows their id.</summary>
sealed class RedeemService(Database database, ServiceKeys keys, RedeemCode[] codes)
{
    const int MaxProfileBytes = 256 << 10;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/CodeRewards/Rewards/send",
            context => context.ReplyJson(database.Transact(() => Redeem(context.Request.Query)))
        );
        routes.MapPost("/TwirlorbProfiles/Profile/write", context => ServeProfile(context, "contents", WriteProfile));
        routes.MapPost("/TwirlorbProfiles/Profile/read", context => ServeProfile(context, "datapoint", ReadProfile));
    }

    JsonObject Redeem(IQueryCollection query)
    {
        string entered = query["code"].ToString();
        // The digest covers the code exactly as sent; spaces and letter case are forgiven only
        // afterwards, in the lookup.
        if (!IsSigned(query, $"{entered}_{query["t"]}"))
            return Refuse("AUTHORIZATION_FAILED");
        if (
            Array.Find(codes, code => code.Code.Equals(entered.Trim(), StringComparison.OrdinalIgnoreCase))
            is not { } code
        )
            return Refuse("WRONG_CODE");
        if (code.Uses == 0)
            return Refuse("CAMPAIGN_DISABLED");
        // The count and the insert share one transaction, so two requests cannot both take the
        // last use. With Uses at 1, the first request counts 0 and passes, the next counts 1 and
        // is refused.
        if (database.Number($"SELECT count(*) FROM redemptions WHERE code = {code.Code}") >= code.Uses)
            return Refuse("CODE_USED");

        // Stores the configured spelling, not the entered one, so that "abc" and "ABC" draw on the
        // same count.
        database.Execute($"INSERT INTO redemptions VALUES ({code.Code})");
        var rewards = new JsonObject(
            code.Rewards.Select(reward => KeyValuePair.Create(reward.Key, (JsonNode?)reward.Value))
        );
        return new JsonObject { ["Success"] = true, ["Rewards"] = rewards };
    }

    async Task ServeProfile(HttpContext context, string field, Func<string, JsonObject> perform)
    {
        // Null when the body cannot be read or lacks the field, which is reported only once the
        // signature has passed.
        string? value = Form.TryParse(await context.ReadText(MaxProfileBytes))?.All(field).LastOrDefault();
        if (!IsSigned(context.Request.Query, context.Request.Query["t"].ToString()))
            await context.ReplyJson(Refuse("AUTHORIZATION_FAILED"));
        else
            await context.ReplyJson(value is null ? Refuse("WRONG_INPUT") : database.Transact(() => perform(value)));
    }

    JsonObject WriteProfile(string contents)
    {
        string id = Secrets.NewId();
        // The row is keyed by the id's fingerprint, so ReadProfile has to fingerprint the id it is
        // given to find the row.
        database.Execute($"INSERT INTO profiles VALUES ({Secrets.Fingerprint(id)}, {contents})");
        // To the client, any "Success" key in this reply means failure.
        return new JsonObject { ["datapoint"] = id };
    }

    JsonObject ReadProfile(string id) =>
        database.Text($"SELECT contents FROM profiles WHERE fingerprint = {Secrets.Fingerprint(id)}") is { } contents
            ? new JsonObject { ["Success"] = true, ["contents"] = contents }
            : Refuse("WRONG_CODE");

    // "t" is the client's local hour, so it is signed but not compared with this clock. Clients sign ASCII text.
    bool IsSigned(IQueryCollection query, string values)
    {
        // The round trip turns each character outside ASCII into a question mark, as in the
        // client's text: a code "é1" with "t" 9 is signed as "?1_9" after the key.
        string signed = Encoding.ASCII.GetString(Encoding.ASCII.GetBytes($"{keys.RedeemKey}_{values}"));
        return Secrets.Same(query["r"].ToString(), Secrets.Md5(signed));
    }

    static JsonObject Refuse(string error) => new() { ["Success"] = false, ["Error"] = error };
}
