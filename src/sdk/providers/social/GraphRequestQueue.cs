/*
 * Holds requests to the social network's graph and has one at a time under way. Add queues a
 * request and FBGraphRequest sends the head if nothing is running. FBAPICallback removes the head,
 * answers its handler and sends the next.
 */
using System.Globalization;
using Quiverhall.Phone.Social;

namespace FWSDK;

/// <summary>The method of a graph request.</summary>
public enum HTTPMethod
{
    GET,
    POST,
}

/// <summary>One question to the social network's graph.</summary>
readonly record struct GraphRequest(
    string path,
    HTTPMethod httpMethod,
    Action<string?, object?> completionHandler,
    Dictionary<string, object>? parameters
);

/// <summary>Sends graph requests one at a time, so that they are answered in the order of asking.</summary>
sealed class GraphRequestQueue
{
    public const string NoResult = "FB_RESULT_IS_EMPTY";

    readonly Queue<GraphRequest> requests = new();
    bool whileGraphRequestProgress;

    public void Add(GraphRequest request)
    {
        requests.Enqueue(request);
        FBGraphRequest();
    }

    void FBGraphRequest()
    {
        // The request is only peeked at: it stays at the head until its answer, where
        // FBAPICallback takes it off.
        if (whileGraphRequestProgress || !requests.TryPeek(out var request))
            return;

        whileGraphRequestProgress = true;
        var form = request.parameters is { Count: > 0 } given
            ? given.ToDictionary(
                pair => pair.Key,
                pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""
            )
            : null;
        var method = request.httpMethod == HTTPMethod.POST ? SocialMethod.Post : SocialMethod.Get;
        SocialSdk.Graph(request.path, method, FBAPICallback, form);
    }

    void FBAPICallback(SocialResult? result)
    {
        var handler = requests.Dequeue().completionHandler;
        // Cleared before the handler runs, so a request added inside it can be sent at once. The
        // call in the finally then finds the flag set and does nothing; it also keeps the queue
        // moving if the handler throws.
        whileGraphRequestProgress = false;
        try
        {
            if (PlainJson.ParseMap(result?.RawResult) is { } reply && !reply.ContainsKey("error"))
                handler(null, reply);
            else
                handler(result?.RawResult.Or(NoResult) ?? NoResult, null);
        }
        finally
        {
            FBGraphRequest();
        }
    }
}
