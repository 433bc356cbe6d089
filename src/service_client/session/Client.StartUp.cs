/*
 * Brings the session up after each start of the framework and takes it down again.
 * OnCoreInitialized subscribes to the framework's services; once the plugins are ready,
 * OnPluginsInitialized reads the parameters and starts InitRoutine, which waits for the saved data
 * and then calls TryInit until isInitialized is set. The first application information marks the
 * connection, and each one updates the configuration. Deinitialize resets the flags, so that the
 * next start passes through all stages again.
 */
using Keystane.Data;
using Keystane.Plugins;

namespace ORVEX;

public sealed partial class Client
{
    /// <summary>The seconds between two attempts to reach the service.</summary>
    public float initializationRetryTime = 10;

    private Routine? startUp;
    /// <summary>
    /// Undoes the subscriptions made by the latest OnCoreInitialized, those to the social account
    /// included.
    /// </summary>
    private Action? leaveFramework;

    public event Action? InitializationProcessStarted;
    public event Action? SessionStarted;
    public event Action? ConnectionWithServerEstablished;

    /// <summary>Starts a session at once, outside the queue.</summary>
    public Request StartSessionRequest(Action<StartSessionArgs>? callback)
    {
        Request request = ORVEXRequests.StartSession(callback);
        request.RequestSucceeded += () => SessionStarted?.Invoke();
        request.Send();
        return request;
    }

    public Request GetApplicationInfoRequest() =>
        requestQueue.Add(ORVEXRequests.GetApplicationInfo(GetApplicationInfoSuccessful));

    private void OnCoreInitialized()
    {
        Log.Info("core initialized");
        IPluginsService plugins = Core.Plugins;
        IDataService data = Core.Data;
        // Removes the handlers of the previous start first. If the framework hands out the same
        // service objects again, they would otherwise run twice for each event.
        leaveFramework?.Invoke();
        leaveFramework = FollowSocialAccount(plugins.Social.Facebook, plugins.Privacy);

        if (data.IsContainerInitialized(Saved.ContainerKey))
            OnContainerInitialized(Saved.ContainerKey);
        data.ContainerInitializationSucceeded += OnContainerInitialized;
        plugins.Initialized += OnPluginsInitialized;
        leaveFramework += () =>
        {
            data.ContainerInitializationSucceeded -= OnContainerInitialized;
            plugins.Initialized -= OnPluginsInitialized;
        };
        if (plugins.IsInitialized)
            OnPluginsInitialized();
    }

    private void Deinitialize()
    {
        // The flags have to fall before the next start: a leftover pluginsInitialized would end
        // OnPluginsInitialized at once, and a leftover isInitialized would end the retry loop
        // before its first attempt.
        connectedToServer = false;
        playerDataSet = false;
        MultiplayerState.isInitialized = false;
        MultiplayerState.pluginsInitialized = false;
        requestQueue.CancelAll();

        // Both routines read saved data, which is gone until the next start-up begins them afresh.
        startUp?.Stop();
        weeklyRefresh?.Stop();
    }

    private void OnPluginsInitialized()
    {
        // Both the event and the direct call in OnCoreInitialized can lead here. The flag lets
        // only the first one through until Deinitialize clears it.
        if (MultiplayerState.pluginsInitialized)
            return;
        MultiplayerState.pluginsInitialized = true;

        string? address = MultiplayerSettings.serverUrl = ORVEXUtil.Parameter("ORVEX_SERVER");
        string? id = MultiplayerSettings.applicationId = ORVEXUtil.Parameter("ORVEX_id");
        string? code = MultiplayerSettings.ORVEXCode = ORVEXUtil.Parameter("ORVEX_code");
        // If one parameter is missing, the routine is not started. The flag above is already set,
        // so the parameters are read again only after the framework has restarted.
        if (string.IsNullOrEmpty(address) || string.IsNullOrEmpty(id) || string.IsNullOrEmpty(code))
        {
            EngineLog.Error("ERROR : ORVEX parameters not set in plist");
            return;
        }

        Configuration.SetEnviroment(address, id, code);
        ORVEXUtil.GetRemoteParameters();
        if (!MultiplayerSettings.multiplayerBlocked)
            startUp = StartRoutine(InitRoutine());
    }

    private IEnumerator<Wait> InitRoutine()
    {
        InitializationProcessStarted?.Invoke();
        if (Saved.ContainerKey.Length == 0)
        {
            EngineLog.Error("BettingConfig : data container not set !!!!!\n ORVEX won't initialize");
            yield break;
        }

        while (!Core.Data.IsContainerInitialized(Saved.ContainerKey))
            yield return Wait.NextFrame;
        // Each pass is one attempt and does not wait for its reply. With the default of 10,
        // attempts are made after about 0, 10 and 20 seconds, until the player is confirmed.
        while (!MultiplayerState.isInitialized)
        {
            TryInit();
            yield return Wait.RealSeconds(initializationRetryTime);
        }
    }

    private void TryInit()
    {
        Log.Info($"TryInit, connectedToServer: {connectedToServer}, playerDataSet: {playerDataSet}");
        // Each call takes the next open step. On a cluster without a session id it starts a
        // session, whose reply calls this method again; with an id it asks for the application
        // information; once connected it sets the player's account.
        if (connectedToServer)
            SetPlayerAccount();
        else if (MultiplayerSettings.isCluster && string.IsNullOrEmpty(Configuration.SessionId))
            StartSessionRequest(_ => TryInit());
        else
            GetApplicationInfoRequest();
    }

    private void GetApplicationInfoSuccessful(GetApplicationInfoArgs args)
    {
        // Retries can bring several replies, and only the first one establishes the connection.
        // Its listeners run before the configuration below is applied, so they still see the
        // earlier calendar.
        if (!connectedToServer)
        {
            connectedToServer = true;
            SetPlayerAccount();
            GetAvatarsForBots();
            OnConnectionWithServerEstablished();
        }

        SetServerConfiguration(args);
    }

    private void OnConnectionWithServerEstablished() => ConnectionWithServerEstablished?.Invoke();

    private void GetAvatarsForBots() =>
        requestQueue.Add(ORVEXRequests.GetAvatarsForBots(bots => MultiplayerState.avatarsForBots = bots));

    private void SetServerConfiguration(GetApplicationInfoArgs args)
    {
        // On a cluster "prod" becomes "prod_cluster"; elsewhere it stays "prod", and other names
        // pass unchanged.
        MultiplayerSettings.firebaseDirectory =
            args.firebaseDirectory == "prod" && MultiplayerSettings.isCluster ? "prod_cluster" : args.firebaseDirectory;
        MultiplayerSettings.isAba = args.playerOrder is "abar" or "abas";
        MultiplayerSettings.leagueThresholds = args.leagueThresholds;
        MultiplayerState.Apply(args);
        // The old routine is stopped so that two never run side by side. The new one starts after
        // Apply, with the fresh values in place.
        weeklyRefresh?.Stop();
        weeklyRefresh = StartRoutine(RefreshWeekCoroutine());
    }

    /// <summary>
    /// Containers other than the client's own are ignored. Before the connection nothing is forced,
    /// because the start-up sets the account itself.
    /// </summary>
    private void OnContainerInitialized(string dataContainerKey)
    {
        // Data that is loaded again may belong to another player.
        if (connectedToServer && dataContainerKey == Saved.ContainerKey)
            ForceAccountChange(PlayerProfile.playerId);
    }
}
