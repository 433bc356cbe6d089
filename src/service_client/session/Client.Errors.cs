/*
 * Turns failed requests into recovery steps and events. OnError logs the failure, reports a lost
 * network and then acts on the error code by renewing the session, emptying or blocking the queue,
 * or registering a guest again; a code it does not list has no further effect.
 * ResendUnlessAnswered is a separate handler for single reports and schedules another try itself.
 */
namespace ORVEX;

public sealed partial class Client
{
    private const float RetryTimeOfBusyService = 900;
    private const float SecondsBeforeResending = 10;

    public event Action? NetworkUnreachable;
    public event Action? ServerUnavailable;
    public event Action? PlayerBanned;

    /// <summary>For a player who asks to retry after a connection problem.</summary>
    public void TryAgain()
    {
        if (Network.IsReachable)
            requestQueue.MakeRequestFromQueue();
        else
            OnNetworkUnreachable();
    }

    public void OnNetworkUnreachable() => NetworkUnreachable?.Invoke();

    public void OnServerUnavailable()
    {
        // Puts the next initialization attempt on a retry time of 900 seconds, a quarter of an
        // hour.
        initializationRetryTime = RetryTimeOfBusyService;
        ServerUnavailable?.Invoke();
    }

    private void OnError(ErrorType errorType, string msg, Request request)
    {
        Log.Error(Describe(errorType, msg, request));
        if (!Network.IsReachable)
            OnNetworkUnreachable();

        switch (msg)
        {
            case ErrorCodes.SessionInvalid:
                StartSessionRequest(null);
                break;
            case ErrorCodes.ServerBusy or ErrorCodes.ServerDisabled:
                requestQueue.CancelAll();
                OnServerUnavailable();
                break;
            case ErrorCodes.PlayerNotExists:
                // The queue is emptied before the registration is added; the other way round the
                // registration would be cancelled too.
                requestQueue.CancelAll();
                GetGuestIdRequest(PlayerProfile.myNickname);
                break;
            case ErrorCodes.PlayerBanned:
                requestQueue.Block();
                PlayerBanned?.Invoke();
                break;
        }
    }

    private static string Describe(ErrorType errorType, string msg, Request request)
    {
        // Only errors of the service's own type have a message to look up; others are logged with
        // their raw text.
        string codeName = errorType == ErrorType.ORVEX ? ErrorCodes.GetErrorMessage(msg) : "";
        string reply = request is WWWRequest web
            ? $"\n{Secrets.MaskInJson(web.response ?? "")}\n{JsonSerializer.ToText(web.responseHeaders)}"
            : "";
        return $"ORVEX Request Failed:\nerror: {msg} {codeName} , errorType: {errorType}\n{request}{reply}";
    }

    /// <summary>Sends a result again until the service has answered it. Its stamp stays, so it counts only once.</summary>
    private void ResendUnlessAnswered(ErrorType errorType, string msg, Request request)
    {
        // An error code from the service is an answer and ends the resending, except for the two
        // that stand for no response and an unavailable server.
        if (errorType != ErrorType.ORVEX || msg is ORVEXRequest.NoResponse or ORVEXRequest.ServerUnavailable)
            DelayedSend(request, SecondsBeforeResending);
    }

    /// <summary>
    /// Sends the same request object, whose failure handler is still attached, so another failure
    /// schedules the next try.
    /// </summary>
    private void DelayedSend(Request request, float time) => this.After(time, () => request.Send());
}
