/*
 * Keeps a clock by adding the time counted by a span source to the last date a server sent.
 * Startup, a manual refresh and a return from the background all end in RequestDateTime, which
 * lets one request be pending at a time. Attempt sends it through a request class named in the
 * config, and OnCompleted or OnFailed then finishes it or starts the wait for the next try. The
 * pending field stays set through that whole chain, waits included, and clearing it is what allows
 * a new request.
 */
using Keystane.ServerTime;
using Keystane.Utility;

namespace Keystane;

/// <summary>A clock that the device's date setting cannot move: the server's time plus the real time since it came.</summary>
[RequiredServices(typeof(IEngineHostService))]
#pragma warning disable CS0618 // Requirement records that name the old interface are met through it.
public sealed class ServerDateTimeService : CoreService, ServerDateTime
#pragma warning restore CS0618
{
    const string AlreadyPending = "[Server DateTime] Another request is already pending";

    RequestConfiguration? pending;
    ITimeRequest? attempt;
    Routine? retryWait;
    ISpanSource? spanSource;

    public event Action? ReceivedSuccessfully;
    public event Action? FailedToReceive;
    public event Action<string>? ParseError;

    public ServerDateTimeConfig Config { get; private set; } = new();

    public bool WasReceived { get; private set; }

    public DateTime Received { get; private set; }

    public DateTime Current => Received.AddSeconds(SecondsSinceTimeReceived);

    /// <summary>
    /// Without a span source the elapsed time is 0, so Current equals Received.
    /// </summary>
    public double SecondsSinceTimeReceived => spanSource?.SecondsSinceReceived ?? 0;

    public bool IsRequestPendingForDateSet => pending is not null;

    public void RefreshDateTimeFromServer(Action? success = null, Action? failure = null) =>
        RequestDateTime(
            new RequestConfiguration
            {
                successCallback = success,
                failureCallback = failure,
                retryInterval = Config.manualRetryInterval,
                retryAttemptsLeft = Config.manualRequestRetryAttempts,
            }
        );

    /// <summary>A refresh that is made only while the time has never been received.</summary>
    public void ResendDateTimeSetRequest(Action? success = null, Action? failure = null)
    {
        if (IsRequestPendingForDateSet)
            Refuse("[Server DateTime] Another request for is already pending", failure);
        else if (WasReceived)
            Refuse(
                "[Server DateTime] The time was already received. Use `RefreshDateTimeFromServer` to force refresh",
                failure
            );
        else
            RefreshDateTimeFromServer(success, failure);
    }

    /// <summary>
    /// The configuration is kept and its attempts are counted down in place, so passing the same
    /// object again starts with what is left of them.
    /// </summary>
    public void RequestDateTime(RequestConfiguration configuration)
    {
        if (IsRequestPendingForDateSet)
            Refuse(AlreadyPending, configuration.failureCallback);
        else
            Attempt(pending = configuration);
    }

    internal void ReportParseError(string text) => ParseError?.Invoke(text);

    protected override void Initialize()
    {
        (WasReceived, Received) = (false, DateTime.MinValue);
        Config = Core.Config.GetDeserializedPropertyTree<ServerDateTimeConfig>(ServerDateTimeConfig.ConfigKey);
        if (Config.updateOnBackFromBackground)
            Core.EngineHost.ApplicationPause += OnPause;
        RequestDateTime(
            new RequestConfiguration
            {
                retryInterval = Config.startupRetryInterval,
                retryAttemptsLeft = Config.startupRetryAttempts,
            }
        );
    }

    protected override void Deinitialize()
    {
        Core.EngineHost.ApplicationPause -= OnPause;
        // A late answer or retry must not reach the service after this, so the handler comes off
        // the last attempt and the wait is stopped. Clearing the pending request lets through the
        // one that a later Initialize makes.
        attempt?.Completed -= OnCompleted;
        retryWait?.Stop();
        pending = null;
    }

    /// <summary>
    /// The failure callback runs before the refused call returns; the pending request goes on, and
    /// FailedToReceive is not raised.
    /// </summary>
    static void Refuse(string reason, Action? failure)
    {
        Log.Warning(reason);
        failure?.Invoke();
    }

    void OnPause(bool paused)
    {
        if (!paused && !IsRequestPendingForDateSet)
            RefreshDateTimeFromServer();
    }

    void Attempt(RequestConfiguration request)
    {
        attempt = ReflectionUtility.CreateNamed<ITimeRequest>(Config.requestProcessor, this);
        if (attempt is null)
            Log.Error($"Could not create request of type {Config.requestProcessor}");
        // Subscribed before Send, so that an answer given during Send is not missed.
        attempt?.Completed += OnCompleted;
        if (attempt?.Send() != true)
            OnFailed(request);
    }

    void OnCompleted(ITimeRequest answer)
    {
        if (pending is not { } request)
            return;
        if (answer.ReceivedDate is not { } date)
        {
            OnFailed(request);
            return;
        }
        (Received, WasReceived, pending) = (date, true, null);
        // A span source counts from its creation, so each received date needs a new one. Pending
        // is already cleared, so the callbacks below may ask for the time again.
        spanSource = ReflectionUtility.CreateNamed<ISpanSource>(Config.spanSource);
        request.successCallback?.Invoke();
        ReceivedSuccessfully?.Invoke();
    }

    void OnFailed(RequestConfiguration request)
    {
        // The count includes the send that has just failed: 2 drops to 1 and a second send
        // follows, then 1 drops to 0 and the request fails after two sends. A negative count is
        // not lowered, so it never reaches 0 and the retries go on.
        if (request.retryAttemptsLeft > 0)
            request.retryAttemptsLeft--;
        if (request.retryAttemptsLeft != 0)
        {
            retryWait = Routine.Start(RetryLater(request));
            return;
        }
        pending = null;
        Log.Info("Server Date Time request failed");
        request.failureCallback?.Invoke();
        FailedToReceive?.Invoke();
    }

    IEnumerator<Wait> RetryLater(RequestConfiguration request)
    {
        yield return Wait.RealSeconds(request.retryInterval);
        Attempt(request);
    }
}
