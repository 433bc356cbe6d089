/*
 * Keeps each save as one row of JSON text, with aliases in a table of their own that point to it.
 * Methods that take an id go through Named to Load, which checks the id's form, the row and the
 * app before anything is read or changed. FetchByAlias finds the id first and then passes the same
 * checks. Replies are built by Describe, save for a new data point's. The caller supplies the
 * transaction.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.GameHost;

/// <summary>Cloud saves, and the aliases by which an account finds its save on another device.</summary>
sealed class DataPoints(Database database)
{
    public const int MaxContentsLength = 4 << 20;

    const int IdLength = 32;
    const int MaxAliasLength = 256;
    const string SignatureKey = "_sig";

    public JsonObject Create(Form form)
    {
        var point = new DataPoint(Secrets.NewId(IdLength), AppOf(form), "{}", Secrets.NewId(10).ToUpperInvariant());
        // The values name no columns, so their order must stay that of the table.
        database.Execute(
            $"INSERT INTO data_points VALUES ({point.Id}, {point.App}, {point.Contents}, {point.AccessCode})"
        );
        return new JsonObject { ["DataPoint"] = point.Id, ["Contents"] = new JsonObject() };
    }

    public JsonObject Fetch(Form form) => Describe(Named(form), form.Optional("RetMode") ?? "contents");

    /// <summary>Which data point holds an alias; its contents are for a fetch by that id, which the game makes next.</summary>
    public JsonObject FetchByAlias(Form form)
    {
        string id = HolderOf(Alias.In(form)) ?? throw new Refusal(ErrorCode.AliasNotRegistered);
        return Describe(Load(id, form), "none");
    }

    public JsonObject Update(Form form)
    {
        DataPoint point = Named(form);
        // An update replaces the whole save, never merges into it. Another mode, or contents that
        // are not a JSON object, is refused before the write; empty contents are refused as a
        // missing parameter.
        if (
            form.Optional("UpdateMode") != "full"
            || Json.Read(form.Required("Contents", MaxContentsLength)) is not JsonObject contents
        )
            throw new Refusal(ErrorCode.WrongInput);

        // The signature is computed from the stored text, so one that the game sends back must not
        // become part of that text.
        contents.Remove(SignatureKey);
        point = point with { Contents = Json.Write(contents) };
        database.Execute($"UPDATE data_points SET contents = {point.Contents} WHERE id = {point.Id}");
        return Describe(point, "signatures");
    }

    public JsonObject AccessCode(Form form)
    {
        DataPoint point = Named(form);
        JsonObject reply = Describe(point, "none");
        reply["AccessCode"] = point.AccessCode;
        return reply;
    }

    public JsonObject ManageAlias(Form form)
    {
        DataPoint point = Named(form);
        switch (form.Required("UpdateMode"))
        {
            // A free alias counts as held by this point, so adding it passes, as does adding it
            // again. If another point holds it, the guard fails and the request ends in the
            // default refusal; "Replace" has no such guard.
            case "Add" when (HolderOf(Alias.In(form)) ?? point.Id) == point.Id:
            case "Replace":
                Assign(Alias.In(form), point);
                break;
            case "Remove":
                // Goes by type alone: each alias of that type on this point is dropped, and no
                // alias id is read.
                database.Execute($"DELETE FROM aliases WHERE type = {Alias.TypeIn(form)} AND data_point = {point.Id}");
                break;
            default:
                throw new Refusal(ErrorCode.WrongAliasRequest);
        }
        return Describe(point, "none");
    }

    void Assign(Alias alias, DataPoint point) =>
        database.Execute($"INSERT OR REPLACE INTO aliases VALUES ({alias.Type}, {alias.Id}, {point.Id})");

    string? HolderOf(Alias alias) =>
        database.Text($"SELECT data_point FROM aliases WHERE type = {alias.Type} AND alias = {alias.Id}");

    DataPoint Named(Form form) => Load(form.Required("DataPoint"), form);

    DataPoint Load(string id, Form form)
    {
        if (id.Length != IdLength || !id.All(char.IsAsciiHexDigitLower))
            throw new Refusal(ErrorCode.MalformedDataPointId);

        DataPoint point =
            database.Find(
                $"SELECT * FROM data_points WHERE id = {id}",
                row => new DataPoint(id, row.Text("app"), row.Text("contents"), row.Text("access_code"))
            ) ?? throw new Refusal(ErrorCode.DataPointNotFound);
        // A form without an AppID counts as app "", so it reaches only points that were created
        // that way.
        return point.App == AppOf(form) ? point : throw new Refusal(ErrorCode.DataPointOfOtherApp);
    }

    static string AppOf(Form form) => form.Optional("AppID") ?? "";

    static JsonObject Describe(DataPoint point, string returnMode)
    {
        JsonObject contents = returnMode switch
        {
            "none" or "signatures" => [],
            "contents" => Json.Read(point.Contents) as JsonObject
                ?? throw new InvalidDataException("A stored save is damaged."),
            _ => throw new Refusal(ErrorCode.WrongInput),
        };
        // An update's reply is signed even when the save is empty, while a fetch signs only a save
        // that has fields. Both hash the stored text, so they agree until the next update.
        if (returnMode == "signatures" || contents.Count > 0)
            contents[SignatureKey] = Secrets.Md5(point.Contents);
        return new JsonObject { ["DataPoint"] = point.Id, ["Contents"] = contents };
    }

    sealed record DataPoint(string Id, string App, string Contents, string AccessCode);

    sealed record Alias(string Type, string Id)
    {
        public static Alias In(Form form) => new(TypeIn(form), form.Required("DataPointXId", MaxAliasLength));

        public static string TypeIn(Form form) => form.Required("DataPointXType", MaxAliasLength);
    }
}
