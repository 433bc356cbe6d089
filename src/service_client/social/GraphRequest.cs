namespace ORVEX;

/// <summary>A question to the social network. It is cancelled when no answer comes, so that it cannot hold up the queue.</summary>
/// <param name="path">What is asked.</param>
/// <param name="read">Takes the answer, and tells whether it held what was asked.</param>
internal sealed class GraphRequest(string path, Func<JsonMap, bool> read) : Request
{
    protected override void OnSend(Action<bool> doneCallback)
    {
        WebConnection.MonitorRequest(this);
        Core.Plugins.Social.Facebook.GraphRequest(
            path,
            (error, result) => doneCallback(string.IsNullOrEmpty(error) && result is JsonMap answer && read(answer))
        );
    }
}
