/*
 * Serves the cloud-save operations below "/host/api/", each in one database transaction. Perform
 * checks the digest first, then the session, and only then picks the operation. Changes to saves
 * and aliases pass through the reply log, so a retry gets the earlier reply; reads run each time.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.GameHost;

/// <summary>The game host: keeps each player's cloud save, a "data point".</summary>
sealed class GameHostService(Database database, ServerOptions options)
{
    /// <summary>
    /// URL encoding can turn one byte into three, such as a quote into %22, so a full
    /// 4,194,304-character ASCII save still fits.
    /// </summary>
    const int MaxBodyBytes = 3 * DataPoints.MaxContentsLength;

    readonly Sessions sessions = new(database, "host");
    readonly ReplyLog replies = new(database);
    readonly DataPoints dataPoints = new(database);

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapOperations(
            "/host",
            MaxBodyBytes,
            (operation, form) => database.Transact(() => Perform(operation, form))
        );

    JsonObject Perform(string operation, Form form)
    {
        // A retry appends a new nonce and digest: the last pair signs this attempt, the first nonce names the request.
        form.RequireDigest($"a:{options.Keys.GameHostSecret}:{form.Required("r")}");

        // These two come before the session check, since a game without a live session must be
        // able to call them.
        if (operation == "StartSession")
            return new JsonObject { ["sessid"] = sessions.Start() };
        if (operation == "ValidateSession")
            return new JsonObject { ["active"] = sessions.IsActive(form.Optional("sessid")) };

        string session = sessions.Require(form);
        // The order of the cases matters: a data point is created only when the form has neither
        // field. An empty DataPoint still counts as present, and Fetch refuses it.
        return operation switch
        {
            "GetDatapoint" when form.Optional("DataPoint") is not null => dataPoints.Fetch(form),
            "GetDatapoint" when form.Optional("DataPointXId") is not null => dataPoints.FetchByAlias(form),
            "GetDatapoint" => Once(dataPoints.Create),
            "UpdateDatapoint" => Once(dataPoints.Update),
            "ManageDatapointAlias" => Once(dataPoints.ManageAlias),
            "GetDatapointAccessCode" => dataPoints.AccessCode(form),
            _ => throw new Refusal(ErrorCode.WrongInput),
        };

        // First cannot fail here, because the digest check has already required an "r".
        JsonObject Once(Func<Form, JsonObject> apply) =>
            replies.Once(session, operation, form.All("r").First(), () => apply(form));
    }
}
