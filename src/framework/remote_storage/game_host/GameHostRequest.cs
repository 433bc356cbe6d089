using GameHost.Config;
using Keystane;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace GameHost;

/// <summary>Signs and posts single attempts, and reads their replies.</summary>
sealed class GameHostRequest(GameHostClientConfig config)
{
    readonly HashSet<HttpTransfer> pendingWebRequests = [];

    public void Send<T>(GameHostRequestArgs args, Action<T> callback)
        where T : GameHostResponse, new()
    {
        Sign(args.parameters);
        Log.Info($"Sending request '{args.requestName}' at '{Clock.RealTime}'...");
        HttpTransfer transfer = Http.Send(BuildCall(args));
        pendingWebRequests.Add(transfer);
        transfer.Completed += _ =>
        {
            pendingWebRequests.Remove(transfer);
            // The HTTP layer's error is said only when there is one: a line of its own that reads "Request error"
            // after every answered request would be taken for a fault.
            string received =
                $"Received response for request '{args.requestName}' at '{Clock.RealTime}' with response code '{transfer.Status}'.";
            Log.Info(
                string.IsNullOrEmpty(transfer.Error) ? received : $"{received}\nRequest error: '{transfer.Error}'."
            );
            callback(
                transfer.Succeeded
                    ? Read<T>(transfer)
                    : GameHostRequestError.Reply<T>(GameHostRequestError.WebRequestError, transfer.Error)
            );
        };
    }

    public void Abort()
    {
        foreach (HttpTransfer transfer in pendingWebRequests)
            transfer.Abort();
        pendingWebRequests.Clear();
    }

    static T Read<T>(HttpTransfer transfer)
        where T : GameHostResponse, new()
    {
        try
        {
            string text = GzipDownloadHandler.TextOf(transfer);
            // The reply to a session start carries the session's id.
            if (typeof(T) != typeof(StartSessionResponse))
                Log.Info($"Received data = \n{text}");
            string contentType = transfer.Header("Content-Type") ?? "";
            if (contentType.Contains("application/json"))
            {
                var reply = new T();
                reply.Deserialize(Json.GetPropertyTreeFromWholeJson(text));
                return reply;
            }
            Log.Error($"Invalid response content type '{contentType}'. Response text is:\n{text}");
        }
        catch (Exception error) when (error is InvalidDataException or InvalidJsonFormatException)
        {
            Log.Error(error.ToString());
        }
        return GameHostRequestError.Reply<T>(GameHostRequestError.InvalidResponseFormat);
    }

    void Sign(HttpForm form)
    {
        foreach (RequestParameter custom in config.customParameters)
            form.AddParameter(custom.key, custom.value);
        string nonce = SimpleGuid.NewGuid((int)config.randomStringLength);
        form.AddParameter("r", nonce);
        form.AddParameter(
            "auth",
            CryptographyUtility.MD5(
                string.Format(config.authenticationStringFormat, config.authenticationSecretKey, nonce)
            )
        );
    }

    HttpCall BuildCall(GameHostRequestArgs args)
    {
        Dictionary<string, string> headers = [];
        byte[] body = args.parameters.ToBytes();
        if (args.compressRequest && body.Length > 0 && GzipDownloadHandler.IsSupported)
            body = Compressed(body, headers);
        if (args.acceptCompressedResponse && GzipDownloadHandler.IsSupported)
            headers["Accept-Encoding"] = GzipDownloadHandler.Gzip;
        if (config.webRequestChunkedTransfer)
            headers["Transfer-Encoding"] = "chunked";
        return new HttpCall(string.Format(config.serverRequestUrlFormat, args.requestName), "POST")
        {
            Body = body,
            ContentType = HttpForm.ContentType,
            Headers = headers,
            Timeout = TimeSpan.FromSeconds(config.requestTimeoutSeconds),
        };
    }

    /// <summary>The gzip form of a body, marked as such; the plain body when packing it fails.</summary>
    static byte[] Compressed(byte[] body, Dictionary<string, string> headers)
    {
        try
        {
            byte[] packed = GzipDownloadHandler.Compress(body);
            Log.Info(
                $"Compressing request data. Data size after compression is {100f * packed.Length / body.Length:#}% of original size."
            );
            headers["Content-Encoding"] = GzipDownloadHandler.Gzip;
            return packed;
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"Exception while compressing request. Will send uncompressed data. For more details see the exception:\n{exception}"
            );
            return body;
        }
    }
}
