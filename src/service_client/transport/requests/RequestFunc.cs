namespace ORVEX;

/// <summary>A request that is built only when its turn comes, from the values of that moment.</summary>
public sealed class RequestFunc(Func<Request?> CreateRequest) : Request
{
    protected override void OnSend(Action<bool> doneCallback)
    {
        if (CreateRequest() is { } request)
            request.Send(doneCallback);
        else
            doneCallback(false);
    }
}
