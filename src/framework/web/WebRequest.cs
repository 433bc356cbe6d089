namespace Keystane.Web;

/// <summary>
/// One HTTP request. It ends with <see cref="Succeeded"/> or <see cref="Failed"/>, then <see cref="Executed"/>, in a
/// later frame. The engine's transfers always end on the main thread, whatever the two dispatch flags ask for.
/// </summary>
public class WebRequest(string url, IWebRequestPayload payload)
{
    public WebRequest(string url)
        : this(url, UrlEncodedPayload.CreateFromDictionary(null)) { }

    public event Action? Succeeded;
    public event Action? Failed;
    public event Action? Executed;

    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    public string Url => url;

    public string FullUrl => Payload.AttachToUri ? Url + Payload.Payload : Url;

    public IWebRequestPayload Payload { get; set; } = payload;

    public string ContentType { get; set; } = payload.ContentType;

    public string Method { get; set; } = payload.DefaultMethod;

    /// <summary>In milliseconds.</summary>
    public int Timeout { get; set; } = 10000;

    public string? Authorization { get; set; }

    public WebResponse? Response { get; private set; }

    public bool HasResponse => Response is not null;

    /// <exception cref="UriFormatException">The address is not one.</exception>
    public void Send()
    {
        var call = new HttpCall(new Uri(FullUrl).AbsoluteUri, Method)
        {
            Body = Payload.BinaryData,
            ContentType = ContentType,
            Timeout = TimeSpan.FromMilliseconds(Timeout),
        };
        if (!string.IsNullOrEmpty(Authorization))
            call.Headers["Authorization"] = Authorization;
        Http.Send(call, Finish);
    }

    void Finish(HttpTransfer transfer)
    {
        Response = new WebResponse
        {
            success = transfer.Succeeded,
            code = transfer.Status,
            message = transfer.Error,
            Text = transfer.Bytes.Length > 0 ? transfer.Text : null,
        };
        (transfer.Succeeded ? Succeeded : Failed).RaiseSafely();
        Executed.RaiseSafely();
    }
}

/// <summary>How a web request ended.</summary>
public class WebResponse
{
    public bool success;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int code;

    /// <summary>What went wrong.</summary>
    public string? message;

    /// <summary>The body, also of an error status; null when there was none.</summary>
    public string? Text { get; init; }
}
