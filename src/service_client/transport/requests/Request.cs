namespace ORVEX;

/// <summary>Work that reports success or failure once each time it is sent, unless it is cancelled first.</summary>
public abstract class Request(Action? successHandler = null, Action? errorHandler = null)
{
    /// <summary>Set by cancelling: whatever the request still reports is dropped.</summary>
    public bool ignoreResult;

    public event Action? RequestSent;
    public event Action? RequestSucceeded = successHandler;
    public event Action? RequestFailed = errorHandler;
    public event Action? Canceled;

    /// <summary>How a typed request ended. The error type means nothing on success.</summary>
    public delegate void RequestHandler<in T>(bool isSuccessfull, T response, ErrorType errorType, string error);

    public bool done { get; protected set; }

    public void Send(Action<bool>? doneCallback = null)
    {
        OnSend(isSuccessful =>
        {
            if (ignoreResult)
                return;
            OnDone(isSuccessful);
            doneCallback?.Invoke(isSuccessful);
        });
        RequestSent?.Invoke();
    }

    public void Cancel()
    {
        if (done || ignoreResult)
            return;
        ignoreResult = true;
        Canceled?.Invoke();
    }

    /// <summary>Starts the work, which calls back once with its outcome.</summary>
    protected abstract void OnSend(Action<bool> doneCallback);

    private void OnDone(bool isSuccessful)
    {
        done = true;
        (isSuccessful ? RequestSucceeded : RequestFailed)?.Invoke();
    }
}

/// <summary>A request with a response. Its own two events are raised before the plain ones that they hide.</summary>
public abstract class Request<T>(Action<T>? successHandler = null, ErrorHandler? errorHandler = null) : Request
{
    public new event Action<T>? RequestSucceeded = successHandler;
    public new event ErrorHandler? RequestFailed = errorHandler;

    protected override void OnSend(Action<bool> doneCallback) =>
        Send(
            (isSuccessful, response, errorType, error) =>
            {
                if (ignoreResult)
                    return;
                OnDone(isSuccessful, response, errorType, error);
                doneCallback(isSuccessful);
            }
        );

    protected abstract void Send(RequestHandler<T> callback);

    private void OnDone(bool isSuccessful, T response, ErrorType errorType, string error)
    {
        done = true;
        if (isSuccessful)
            RequestSucceeded?.Invoke(response);
        else
            RequestFailed?.Invoke(errorType, error, this);
    }
}
