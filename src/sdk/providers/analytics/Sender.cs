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
                var batch = store.Peek(BulkSize);
                yield return Wait.For(IsMirrored ? SendMirrored(batch) : Send(batch));
            }
            yield return Wait.RealSeconds(SecondsToWait);
        }
    }

    IEnumerator<Wait> Send(List<string> batch)
    {
        var post = Post(BulkAddress, new() { ["commands"] = batch.Select(Addressed) });
        yield return post;

        var reply = post.Succeeded ? PlainJson.ParseMap(post.Text) : null;
        if (reply?.GetValueOrDefault("success") is not true)
        {
            retryCount++;
            yield break;
        }

        retryCount = 0;
        store.Remove(batch);
        var results = reply.GetValueOrDefault("results") as List<object?> ?? [];
        foreach (var (command, result) in batch.Zip(results))
            if (Member(result, "status") is "retry")
                store.Add(command);
    }

    /// <summary>The mirror gets everything and decides the batch's fate; the service gets only the sample.</summary>
    IEnumerator<Wait> SendMirrored(List<string> batch)
    {
        var commands = batch.ConvertAll(Addressed);
        Post(BulkAddress, new() { ["commands"] = commands.Where(IsCommandSampled) });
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

    /// <summary>The token joins a command only on its way out, so that it is never stored.</summary>
    object? Addressed(string stored)
    {
        object? command = PlainJson.Parse(stored);
        if (Member(command, "data") is Dictionary<string, object?> data)
            data["project_id"] = projectToken;
        return command;
    }

    static bool IsCommandSampled(object? command)
    {
        if (Member(command, "name") is string and not AnalyticsClient.EventCommand)
            return true;
        if (Member(Member(command, "data"), "type") is string type)
            return ExponeaProvider.ShouldSentEvent(type);

        FWLogger.Info("Sender :: IsCommandSampled :: ERROR WHILE PARSING COMMAND");
        FWLogger.Info("Sender :: IsCommandSampled :: It has no event type");
        return true;
    }

    static object? Member(object? map, string key) => (map as Dictionary<string, object?>)?.GetValueOrDefault(key);

    static HttpTransfer Post(string address, Dictionary<string, object> body) =>
        Http.Send(
            new HttpCall(address, "POST") { Body = PlainJson.WriteBytes(body), ContentType = "application/json" }
        );
}
