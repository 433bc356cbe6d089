namespace Quiverhall.Engine;

/// <summary>Starts web requests. None of these throws; a transfer that cannot even start ends with an error.</summary>
public static class Http
{
    public static HttpTransfer Get(string address, Action<HttpTransfer>? done = null) =>
        Send(new HttpCall(address), done);

    public static HttpTransfer Post(string address, HttpForm form, Action<HttpTransfer>? done = null) =>
        Send(new HttpCall(address, "POST") { Body = form.ToBytes(), ContentType = HttpForm.ContentType }, done);

    /// <param name="done">Called on the main thread in a later frame, unless the transfer is aborted.</param>
    public static HttpTransfer Send(HttpCall call, Action<HttpTransfer>? done = null) => new(call, done);
}
