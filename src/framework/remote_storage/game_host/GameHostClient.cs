using GameHost.Config;
using Keystane;
using Keystane.Plugins;
using Keystane.Plugins.Sys;

namespace GameHost;

/// <summary>Sends named requests to the service that keeps the cloud save, within a session and with retries.</summary>
[RequiredServices(typeof(IEngineHostService), typeof(IPluginsService))]
public sealed class GameHostClient : AsyncCoreService
{
    static GameHostClientConfig? shared;

    readonly Dictionary<GameHostRequestArgs, Routine> retryRequests = [];
    GameHostClientConfig config = new();
    GameHostRequest? request;
    ISystem? system;
    string sessionId = "";
    int startSessionRetryCounter;
    int webRequestErrorRetryCounter;

    public event Action? WillStartSession;
    public event Action? SessionStartSucceeded;
    public event Action? SessionStartFailed;
    public event Action? WillValidateSession;
    public event Action? SessionValidationFinished;

    /// <summary>This and the next two events carry the name of the request.</summary>
    public event Action<string>? WillAutoretryRequest;
    public event Action<string>? SessionExpired;
    public event Action<string>? WebRequestError;

    public static string ValidateSessionRequestName => shared?.validateSessionRequest ?? "";

    public bool IsStartingSession { get; private set; }

    public bool IsValidatingSession { get; private set; }

    /// <summary>Starts a session first when there is none. Failures arrive as a reply too.</summary>
    public void SendRequest<T>(GameHostRequestArgs requestArgs, Action<T>? callback)
        where T : GameHostResponse, new()
    {
        // Callers outside the annotated code may pass nulls: they are reported, and nothing is sent.
        if (requestArgs is null)
            Exceptions.Throw(new ArgumentNullException(nameof(requestArgs)));
        else if (string.IsNullOrEmpty(requestArgs.requestName))
            Exceptions.Throw(new ArgumentNullException("requestArgs.requestName"));
        else if (requestArgs.parameters is null)
            Exceptions.Throw(new ArgumentNullException("requestArgs.parameters"));
        else if (sessionId.Length > 0)
            SendWithSession(requestArgs, callback);
        else
            StartSession(started =>
            {
                if (started)
                    SendWithSession(requestArgs, callback);
                else
                    callback?.Invoke(new T { error = GameHostRequestError.UnableToStartSession });
            });
    }

    public void StartSession(Action<bool>? callback = null) =>
        StartSession(new GameHostRequestArgs(config.startSessionRequest), callback);

    /// <summary>The caller hears nothing until a start succeeds or the retries stop.</summary>
    public void StartSession(GameHostRequestArgs requestArgs, Action<bool>? callback)
    {
        if (IsStartingSession)
        {
            Log.Warning("Cannot start session while it's being started.");
            callback?.Invoke(false);
            return;
        }
        WillStartSession?.Invoke();
        if (!config.requireSession)
        {
            FinishSessionStart(new StartSessionResponse { isSuccessful = true, sessionId = "dummySession" }, callback);
            return;
        }
        WatchBackground();
        SendRequestInternal<StartSessionResponse>(
            requestArgs,
            retryOnWebError: false,
            reply =>
            {
                IsStartingSession = false;
                if (!reply.isSuccessful && MayRetry(config.startSessionAutoretry, ref startSessionRetryCounter))
                    Retry(
                        requestArgs,
                        config.startSessionAutoretry,
                        "Retry StartSession request",
                        () => StartSession(requestArgs, callback)
                    );
                else
                    FinishSessionStart(reply, callback);
            }
        );
        IsStartingSession = true;
    }

    public void ValidateSession(Action<bool>? callback = null)
    {
        void Finish(bool isActive)
        {
            callback?.Invoke(isActive);
            SessionValidationFinished?.Invoke();
        }

        WillValidateSession?.Invoke();
        if (IsValidatingSession || IsStartingSession)
        {
            Log.Warning(
                IsValidatingSession
                    ? "Cannot validate session while it's being validated."
                    : "Cannot validate session while it's being started."
            );
            Finish(false);
            return;
        }
        if (!config.requireSession)
        {
            Finish(true);
            return;
        }
        IsValidatingSession = true;
        SendRequest<ValidateSessionResponse>(
            new GameHostRequestArgs(config.validateSessionRequest),
            reply =>
            {
                IsValidatingSession = false;
                Finish(reply.isSessionActive);
                if (!reply.isSessionActive)
                    SessionExpired?.Invoke(config.validateSessionRequest);
            }
        );
    }

    /// <summary>The aborted requests are never answered.</summary>
    public void AbortRequest()
    {
        request?.Abort();
        IsStartingSession = IsValidatingSession = false;
    }

    protected override void Initialize(Action<bool> callback)
    {
        shared = config = Core.Config.GetDeserializedPropertyTree<GameHostClientConfig>(GameHostClientConfig.ConfigKey);
        request = new GameHostRequest(config);
        if (config.startSessionOnInitialize)
            StartSession(callback);
        else
            callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        AbortRequest();
        (shared, request) = (null, null);
        system?.BackFromBackground -= OnBackFromBackground;
        system = null;
        foreach (Routine retry in retryRequests.Values)
            retry.Stop();
        retryRequests.Clear();
        callback();
    }

    void FinishSessionStart(StartSessionResponse reply, Action<bool>? callback)
    {
        startSessionRetryCounter = 0;
        if (reply.isSuccessful)
            sessionId = reply.sessionId;
        callback?.Invoke(reply.isSuccessful);
        (reply.isSuccessful ? SessionStartSucceeded : SessionStartFailed)?.Invoke();
    }

    void SendWithSession<T>(GameHostRequestArgs args, Action<T>? callback)
        where T : GameHostResponse, new()
    {
        if (config.requireSession)
            args.parameters.AddParameter("sessid", sessionId);
        SendRequestInternal(args, retryOnWebError: true, callback);
    }

    void SendRequestInternal<T>(GameHostRequestArgs args, bool retryOnWebError, Action<T>? callback)
        where T : GameHostResponse, new()
    {
        if (request is null)
        {
            Log.Error(
                $"Calling GameHostRequest '{args.requestName}' after it was deinitialized. This should never happen."
            );
            return;
        }
        if (IsStartingSession)
        {
            Log.Warning($"Cannot send request '{args.requestName}' while session is being started");
            callback?.Invoke(GameHostRequestError.Reply<T>(GameHostRequestError.EstablishingSessionError));
            return;
        }
        request.Send<T>(
            args,
            reply =>
            {
                if (
                    reply.error == GameHostRequestError.WebRequestError
                    && retryOnWebError
                    && MayRetry(config.webRequestErrorAutoretry, ref webRequestErrorRetryCounter)
                )
                    Retry(
                        args,
                        config.webRequestErrorAutoretry,
                        $"Retry request '{args.requestName}'",
                        () => SendRequestInternal(args, retryOnWebError, callback)
                    );
                else
                    Deliver(args.requestName, reply, callback);
            }
        );
    }

    void Deliver<T>(string requestName, T reply, Action<T>? callback)
        where T : GameHostResponse
    {
        webRequestErrorRetryCounter = 0;
        callback?.Invoke(reply);
        if (reply.error == GameHostRequestError.InvalidSession)
            SessionExpired?.Invoke(requestName);
        else if (reply.error == GameHostRequestError.WebRequestError)
            WebRequestError?.Invoke(requestName);
    }

    bool MayRetry(RequestAutoretryConfig rule, ref int failures) =>
        IsInitialized && rule.retryRequestOnFailure && (++failures < rule.retryLimit || rule.retryLimit == 0);

    void Retry(GameHostRequestArgs args, RequestAutoretryConfig rule, string announcement, Action attempt)
    {
        IEnumerator<Wait> AfterDelay()
        {
            yield return Wait.RealSeconds(rule.retryDelaySeconds);
            retryRequests.Remove(args);
            Log.Info(announcement);
            attempt();
        }

        retryRequests[args] = Routine.Start(AfterDelay());
        WillAutoretryRequest?.Invoke(args.requestName);
    }

    void WatchBackground()
    {
        if (system is not null)
            return;
        system = Core.Plugins.System;
        system.BackFromBackground += OnBackFromBackground;
    }

    void OnBackFromBackground()
    {
        if (IsInitialized && !IsStartingSession && !IsValidatingSession)
            ValidateSession();
    }
}
