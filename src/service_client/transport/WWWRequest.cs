namespace ORVEX;

/// <summary>Posts a form. With retries, it posts it again every few seconds until one attempt completes.</summary>
public class WWWRequest(string adress, HttpForm? wwwForm, Action<string>? successHandler, ErrorHandler? errorHandler)
    : Request<string>(successHandler, errorHandler)
{
    private const int SecondsBetweenAttempts = 5;
    private const int LoggedBytes = 2000;

    public readonly string adress = adress;
    public readonly HttpForm? wwwForm = wwwForm;

    /// <summary>How many attempts may follow the first.</summary>
    public int maxRetries;

    private Routine? attempts;

    /// <summary>The body of the first attempt that completed.</summary>
    public string? response { get; private set; }

    public IReadOnlyDictionary<string, string>? responseHeaders { get; private set; }

    /// <summary>The address and the posted fields, one to a line, with the secret values masked.</summary>
    public override string ToString() =>
        wwwForm is null
            ? adress
            : $"{adress}\n{Secrets.MaskInForm(string.Join('\n', PostedFields(wwwForm, LoggedBytes)))}";

    protected static string[] PostedFields(HttpForm form, int firstBytes)
    {
        string body = form.ToString();
        return body[..Math.Min(body.Length, firstBytes)].Split('&', StringSplitOptions.RemoveEmptyEntries);
    }

    protected override void Send(RequestHandler<string> callback)
    {
        done = false;
        attempts?.Stop();
        if (maxRetries == 0)
            Attempt(WebConnection.timeout, callback);
        else
            attempts = WebConnection.Instance.StartRoutine(KeepTrying(callback));
    }

    /// <summary>Judges the first attempt that completed.</summary>
    protected virtual void OnDone(HttpTransfer www, RequestHandler<string> callback)
    {
        if (www.Failure == HttpFailure.Aborted)
            callback(false, "", ErrorType.Timeout, "time limit for the request reached!");
        else if (www.Error is { } error)
            callback(false, www.Text, ErrorType.HTTP, error);
        else
            callback(true, www.Text, ErrorType.Timeout, "");
    }

    private IEnumerator<Wait> KeepTrying(RequestHandler<string> callback)
    {
        for (int retries = 0; retries <= maxRetries && !done; retries++)
        {
            // Each attempt gets less time than the one before, so that they all give up together.
            Attempt((maxRetries - retries + 1) * SecondsBetweenAttempts, callback);
            yield return Wait.RealSeconds(SecondsBetweenAttempts);
        }
    }

    private void Attempt(int timeout, RequestHandler<string> callback) =>
        WebConnection.Send(
            www =>
            {
                if (done || ignoreResult)
                    return;
                done = true;
                response = www.Text;
                responseHeaders = www.Headers;
                OnDone(www, callback);
            },
            adress,
            timeout,
            wwwForm
        );
}
