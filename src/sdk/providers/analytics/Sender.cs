/*
 * Empties the CommandStore over the network, one batch at a time, in a loop that AnalyticsClient
 * starts. Each round copies the oldest commands, posts them through Send or SendMirrored, and
 * removes them from the store only after success, so a failed batch is sent again. The posts steer
 * the loop through retryCount: above zero, it sets how long SecondsToWait holds back the next
 * round. Addressed adds the token as a command is written out.
 */
using System.Text.Json;

namespace FWSDK;

/// <summary>Posts the stored analytics commands in batches, for as long as the game runs, and backs off after failures.</summary>
sealed class Sender(CommandStore store, string projectToken)
{
    const string BulkAddress = SdkAddresses.Host + "/bulk";
    const string DefaultMirror = SdkAddresses.Host + "/eventproxy/v1/bulk";
    const int BulkSize = 49;
    const float IdleSeconds = 3f;
    const float LongestWait = 1197f;

    int retryCount;

    static bool IsMirrored => PluginManager.GetParameter("PM_BG_TURN_ON") == "TRUE";

    /// <summary>
    /// Failures lengthen the wait: 9 seconds at a count of 3, 27 at 8, and at most LongestWait. At
    /// a count of zero, commands still in the store are not kept waiting, so 120 of them go out as
    /// 49, 49 and 22 without a pause.
    /// </summary>
    float SecondsToWait =>
        retryCount > 0 ? Math.Min(MathF.Pow(3f, MathF.Sqrt(retryCount + 1)), LongestWait)
        : store.IsEmpty ? IdleSeconds
        : 0f;

    public IEnumerator<Wait> APISendLoop()
    {
        while (true)
        {
            if (!store.IsEmpty)
            {
                // A copy, so commands added while the post is under way do not change the batch.
                var batch = store.Peek(BulkSize);
                yield return Wait.For(IsMirrored ? SendMirrored(batch) : Send(batch));
            }
            yield return Wait.RealSeconds(SecondsToWait);
        }
    }

    IEnumerator<Wait> Send(List<string> batch)
    {
        var post = Post(BulkAddress, new() { ["commands"] = batch.Select(Address) });
        yield return post;

        var reply = post.Succeeded ? PlainJson.ParseMap(post.Text) : null;
        // A reply that arrives but does not give success as true counts as a failure too, and the
        // batch stays stored.
        if (reply?.GetValueOrDefault("success") is not true)
        {
            retryCount++;
            yield break;
        }

        retryCount = 0;
        store.Remove(batch);
        var results = reply.GetValueOrDefault("results") as List<object?> ?? [];
        // Results are paired with commands by position. If the second of three says retry, that
        // one joins the end of the store again; a reply with no results puts nothing back.
        foreach (var (command, result) in batch.Zip(results))
            if ((result as Dictionary<string, object?>)?.GetValueOrDefault("status") is "retry")
                store.Add(command);
    }

    /// <summary>The mirror gets everything and decides the batch's fate; the service gets only the sample.</summary>
    IEnumerator<Wait> SendMirrored(List<string> batch)
    {
        var commands = batch.ConvertAll(Address);
        // Not waited for, and its outcome is not looked at.
        Post(BulkAddress, new() { ["commands"] = commands.Where(command => IsCommandSampled(command.Stored)) });
        var mirror = Post(
            PluginManager.GetParameter("PM_ANALYTICS_BULK_URL").Or(DefaultMirror),
            new() { ["commands"] = commands, ["project_id"] = PluginManager.GetParameter("exponea_token") }
        );
        yield return mirror;

        if (mirror.Succeeded)
            store.Remove(batch);
        else
        {
            FWLogger.Info($"Sender :: APISendLoop :: ErrorCode :: {mirror.Header("STATUS")}");
            retryCount++;
        }
    }

    Addressed Address(string stored) => new(stored, projectToken);

    static bool IsCommandSampled(string stored)
    {
        using JsonDocument? command = Read(stored);
        var name = Member(command?.RootElement, "name");
        // Commands other than events, such as customer updates, are not sampled.
        if (name is { ValueKind: JsonValueKind.String } && !name.Value.ValueEquals(AnalyticsClient.EventCommand))
            return true;
        // Under essential_tracking with the built-in key events, a purchase passes, while an event
        // outside the list is kept from the service.
        if (Member(Member(command?.RootElement, "data"), "type") is { ValueKind: JsonValueKind.String } type)
            return ExponeaProvider.ShouldSentEvent(type.GetString()!);

        FWLogger.Info("Sender :: IsCommandSampled :: ERROR WHILE PARSING COMMAND");
        FWLogger.Info("Sender :: IsCommandSampled :: It has no event type");
        return true;
    }

    /// <summary>Null for a stored line that is not JSON.</summary>
    static JsonDocument? Read(string stored)
    {
        try
        {
            return JsonDocument.Parse(stored);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null passes through, so lookups can be nested without a check between them; the kind is
    /// tested first because TryGetProperty throws on anything but an object.
    /// </summary>
    static JsonElement? Member(JsonElement? map, string key) =>
        map is { ValueKind: JsonValueKind.Object } members && members.TryGetProperty(key, out JsonElement value)
            ? value
            : null;

    /// <summary>
    /// A stored command on its way out, with the token among the members of its data: the token joins a command only
    /// then, so that it is never stored. The rest goes out as it was stored, without being read into values first.
    /// </summary>
    sealed class Addressed(string stored, string token) : PlainJson.IWritable
    {
        public string Stored => stored;

        public void WriteTo(Utf8JsonWriter writer)
        {
            using JsonDocument? command = Read(stored);
            // A null keeps the command's place in the array, so that the results still pair with
            // the batch.
            if (command is null)
                writer.WriteNullValue();
            else if (command.RootElement.ValueKind != JsonValueKind.Object)
                command.RootElement.WriteTo(writer);
            else
                WriteMembers(writer, command.RootElement);
        }

        void WriteMembers(Utf8JsonWriter writer, JsonElement command)
        {
            writer.WriteStartObject();
            foreach (JsonProperty member in command.EnumerateObject())
            {
                if (!member.NameEquals("data") || member.Value.ValueKind != JsonValueKind.Object)
                {
                    member.WriteTo(writer);
                    continue;
                }
                writer.WriteStartObject("data");
                // A project_id already in the data is left out, so that the member does not appear
                // twice.
                foreach (JsonProperty item in member.Value.EnumerateObject())
                    if (!item.NameEquals("project_id"))
                        item.WriteTo(writer);
                writer.WriteString("project_id", token);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
    }

    static HttpTransfer Post(string address, Dictionary<string, object> body) =>
        Http.Send(
            new HttpCall(address, "POST") { Body = PlainJson.WriteBytes(body), ContentType = "application/json" }
        );
}
