namespace ORVEX;

/// <summary>A call to one operation of the service, whose reply is an envelope around data or an error code.</summary>
public class ORVEXRequest : WWWRequest
{
    internal const string NoResponse = "no response";
    internal const string ServerUnavailable = "orvex server unavailable";
    private const string Unreadable = "parsing failed";

    public ORVEXRequest(URL url, HttpForm wwwForm, Action? successHandler, ErrorHandler? errorHandler)
        : this(GetURL(url), wwwForm, successHandler, errorHandler) { }

    public ORVEXRequest(string adress, HttpForm wwwForm, Action? successHandler, ErrorHandler? errorHandler)
        : this(adress, wwwForm, _ => successHandler?.Invoke(), errorHandler) { }

    public ORVEXRequest(URL url, HttpForm wwwForm, Action<JsonMap?>? dataHandler, ErrorHandler? errorHandler)
        : this(GetURL(url), wwwForm, dataHandler, errorHandler) { }

    public ORVEXRequest(string adress, HttpForm wwwForm, Action<JsonMap?>? dataHandler, ErrorHandler? errorHandler)
        : base(adress, wwwForm, null, errorHandler)
    {
        RequestSucceeded = dataHandler;
        r = GetR(wwwForm);
    }

    /// <summary>Gives the text of the request and of the exception when a reply could not be used.</summary>
    public static event Action<string, string>? ParsingFailed;

    /// <summary>Gives the reply's data object.</summary>
    public new event Action<JsonMap?>? RequestSucceeded;

    /// <summary>The stamp by which the service knows this request.</summary>
    public string? r { get; }

    public static string GetURL(URL url) => $"{Configuration.ServerUrl}/api/{url}";

    public static string? GetR(HttpForm wwwForm) =>
        PostedFields(wwwForm, 100) is [['r', '=', .. var stamp], ..] ? stamp : null;

    protected static void OnParsingFailed(string request, string exeption)
    {
        EngineLog.Error($"OnParsingFailed: {request} \nException: {exeption}\n\n\n\n");
        ParsingFailed?.Invoke(request, exeption);
    }

    /// <summary>Takes the data of a successful reply; false when it is not what the operation returns.</summary>
    protected virtual bool OnSuccess(JsonMap? result) => true;

    protected override void OnDone(HttpTransfer www, RequestHandler<string> callback)
    {
        if (!www.Succeeded)
        {
            base.OnDone(www, callback);
            return;
        }

        string? error = OpenEnvelope(www.Text);
        callback(error is null, www.Text, ErrorType.ORVEX, error ?? "");
    }

    /// <returns>Why the request failed, or null after its data was handed to the handlers.</returns>
    private string? OpenEnvelope(string body)
    {
        if (body.Length == 0)
            return NoResponse;

        JsonMap envelope = PlainJson.ParseMap(body) ?? [];
        switch (envelope.GetValueOrDefault("Ss"))
        {
            case true:
                Log.Info($"ORVEX Success!\n{Secrets.MaskInJson(body)}");
                return Deliver(envelope.GetValueOrDefault("Data"));
            case false:
                string code = JsonSerializer.TextOf(envelope.GetValueOrDefault("Err"));
                Log.Info($"ORVEX Error!\n{code}");
                return code;
            default:
                Log.Info(Secrets.MaskInJson(body));
                return ServerUnavailable;
        }
    }

    private string? Deliver(object? data)
    {
        if (data is not (null or JsonMap))
        {
            OnParsingFailed(ToString(), "The reply's data is not an object.");
            return Unreadable;
        }

        if (!OnSuccess(data as JsonMap))
            return Unreadable;
        RequestSucceeded?.Invoke(data as JsonMap);
        return null;
    }
}

/// <summary>A call whose reply data is mapped onto a record.</summary>
public sealed class ORVEXRequest<T>(
    string adress,
    HttpForm wwwForm,
    Action<T>? successCallback,
    ErrorHandler? errorHandler
) : ORVEXRequest(adress, wwwForm, dataHandler: null, errorHandler)
    where T : class
{
    public ORVEXRequest(
        URL url,
        HttpForm wwwForm,
        Action<T>? successCallback,
        ErrorHandler? errorHandler,
        int maxRetries
    )
        : this(GetURL(url), wwwForm, successCallback, errorHandler) => this.maxRetries = maxRetries;

    /// <summary>Gives the record, after the callback and before the events that this one hides.</summary>
    public new event Action<T>? RequestSucceeded;

    protected override bool OnSuccess(JsonMap? result)
    {
        bool mapped = false;
        try
        {
            T? record = JsonSerializer.Deserialize<T>(result);
            mapped = true;

            // Operations with a record always send one; a handler that trips over its absence is reported below.
            Announce(record!);
        }
        catch (Exception exception)
        {
            OnParsingFailed(ToString(), exception.ToString());
        }

        return mapped;
    }

    private void Announce(T record)
    {
        successCallback?.Invoke(record);
        RequestSucceeded?.Invoke(record);
    }
}
