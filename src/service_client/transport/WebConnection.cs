namespace ORVEX;

/// <summary>The persistent object on which posts and their waits run.</summary>
public sealed class WebConnection : Behaviour
{
    /// <summary>The seconds that a post, or a watched request, may take.</summary>
    public const int timeout = 10;

    private static WebConnection? instance;

    public static WebConnection Instance => instance ??= PersistentObject.With<WebConnection>("ORVEXWebConnection");

    public static void Send(Action<HttpTransfer> callback, string url, HttpForm? form) =>
        Send(callback, url, timeout, form);

    public static void Send(Action<HttpTransfer> callback, string url, int timeout, HttpForm? form) =>
        Instance.StartRoutine(SendRequest(callback, url, timeout, form));

    /// <summary>Cancels a request that has no time-out of its own if it has not completed in time.</summary>
    public static void MonitorRequest(Request request) => Instance.After(timeout, request.Cancel);

    private static IEnumerator<Wait> SendRequest(Action<HttpTransfer> callback, string url, int timeout, HttpForm? form)
    {
        HttpTransfer transfer = Http.Send(
            new HttpCall(url, "POST")
            {
                Body = form?.ToBytes() ?? [],
                ContentType = HttpForm.ContentType,
                Timeout = TimeSpan.FromSeconds(timeout),
            }
        );
        yield return transfer;
        callback(transfer);
    }
}
