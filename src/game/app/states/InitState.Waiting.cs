/*
 * Polls once a frame until each service that start-up needs is ready, and then calls CheckAssets.
 * The order is consent, then cloud save and plug-ins, then the game-services login, which starts
 * the multiplayer client, and last the server clock and trophies. The login's callbacks and the
 * loop meet only in shared fields: the was... flags say which steps are done, and startTime is
 * when the current step began. When the time runs out, TimeOut starts the wait again, either at
 * once or from the dialog's button.
 */
using DataPointProvider;
using FWSDK;
using Gameplay;
using Keystane;
using Keystane.Plugins;
using Modules;
using ORVEX;
using Quiverhall.Game.App;
using UI.Init;

namespace GameStates;

// The wait for consent, the cloud save, the plug-ins, the game-services login, the multiplayer client, the server
// clock and the player's trophies; after 20 seconds without them the player is told what is missing.
public sealed partial class InitState
{
    /// <summary>
    /// Counted in seconds from startTime, which several steps set anew, so it limits a step and not
    /// the whole wait: if the login starts after 15 seconds, the limit moves to 35.
    /// </summary>
    const float ConnectionTimeout = 20f;
    const string GameServicesAlias = "GameServices";

    void StartWaitForInternet() => waitForInternet = Core.EngineHost.StartCoroutine(WaitForInternet());

    public IEnumerator<Wait> WaitForInternet()
    {
        bool showPopup = true;
        playerDataRequestSend = false;
        startTime = Clock.RealTime;
        var serverTime = Core.Require<ServerDateTimeService>();
        // Maintenance ends the coroutine without a retry, so start-up stays at the popup.
        if (Core.Plugins.Config.GetParameter("IS_MAINTENANCE", "FALSE").ToUpperInvariant() == "TRUE")
        {
            AppUpdateModal.ShowMaintenance();
            yield break;
        }
        yield return Wait.NextFrame;

        var data = Core.Data;
        while (true)
        {
            bool consent = ConsentManager.Instance.ConsentsReady;
            // Checked first in each pass, with showPopup as the previous pass left it: that tells
            // whether the player hears of the delay.
            if (Clock.RealTime - startTime >= ConnectionTimeout)
            {
                TimeOut(showPopup, consent, serverTime);
                yield break;
            }
            if (!consent)
            {
                // A player still busy with the consent form is not shown a connection error; the
                // wait just restarts when the time is up.
                showPopup = false;
                yield return Wait.NextFrame;
                continue;
            }
            showPopup = true;
            if (data.IsContainerInitialized(data.DefaultCloudContainerKey) && Core.Plugins.IsInitialized)
            {
                showPopup = false;
                if (!wasGameServicesLogin && StartGameServicesLogin())
                {
                    yield return Wait.NextFrame;
                    continue;
                }
                // Until the login is finished, the else branch moves startTime on in each pass, so
                // a slow sign-in or an open alert does not time out.
                if (wasGameServicesLoginFinish)
                {
                    showPopup = true;
                    // The order matters: TrophiesArrived sends the request, and it is reached only
                    // once the clock and the client are ready.
                    if (serverTime.WasReceived && ORVEXHandler.IsInitialized() && TrophiesArrived())
                    {
                        loading?.ConnectingLabel.Owner.SetActive(false);
                        yield return Wait.NextFrame;
                        waitForInternet = null;
                        CheckAssets();
                        yield break;
                    }
                }
                else
                    startTime = Clock.RealTime;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Starts the login step; true when it waits for the platform's answer.</summary>
    bool StartGameServicesLogin()
    {
        // An existing login is taken as a success at once. Otherwise the platform is asked only if
        // loginToGameCenter is set, and without it the step ends here with no login.
        startTime = Clock.RealTime;
        wasGameServicesLogin = true;
        var services = Core.Plugins.GameServices;
        if (services.IsLoggedIn())
            GameServicesOnLoginSuccess();
        else if (loginToGameCenter.Value)
        {
            // Subscribed before LogIn, so that an answer given during the call is not missed.
            services.LoginSuccess += GameServicesOnLoginSuccess;
            services.LoginFail += GameServicesOnLoginFail;
            services.LogIn();
            return true;
        }
        else
            FinishGameServicesLogin();
        return false;
    }

    /// <summary>Asks for the trophies once; true when the reply is there and the player's league is settled.</summary>
    bool TrophiesArrived()
    {
        // A reply that is already there counts as sent, so no new request is made.
        bool arrived = GameStateData.getArenasTrophiesArgs.Value is not null;
        if (arrived)
            playerDataRequestSend = true;
        if (!playerDataRequestSend)
        {
            startTime = Clock.RealTime;
            playerDataRequestSend = true;
            GameStateData.GetArenaTrophies();
        }
        // The league matters only after the menu tutorial: a player still in it needs just the
        // reply.
        return arrived && (PlayerProfile.isAssignedToLeague || !DefinedProperties.TutorialMenuPassed.Value);
    }

    void TimeOut(bool showPopup, bool consent, ServerDateTimeService serverTime)
    {
        var data = Core.Data;
        bool cloud = data.IsContainerInitialized(data.DefaultCloudContainerKey);
        bool plugins = Core.Plugins.IsInitialized;
        bool time = serverTime.WasReceived;
        bool client = ORVEXHandler.IsInitialized();
        // Reported only: the wait itself does not test the league status, nor the social SDK's
        // flag.
        bool leagueStatus = PlayerProfile.dartsLeagueStatus is not null;
        bool leagueCondition = !DefinedProperties.TutorialMenuPassed.Value || PlayerProfile.isAssignedToLeague;
        int code = GetErrorCode(
            true,
            consent,
            cloud,
            plugins,
            wasGameServicesLoginFinish,
            time,
            client,
            leagueStatus,
            leagueCondition
        );

        // Cleared before the retry, which stores the new coroutine in the same field; clearing it
        // afterwards would lose the handle that GameServicesOnLoginSuccess stops.
        waitForInternet = null;
        if (showPopup)
            ShowConnectionDialog(ConnectionProblemText(code, withDataPoint: true), RetryWaitForInternet);
        else
            RetryWaitForInternet();
        ExponeaEvents.ExponeaWrapper.LogConnectionProblem(
            code,
            true,
            consent,
            time,
            client,
            cloud,
            leagueStatus,
            wasGameServicesLoginFinish,
            leagueCondition
        );
        EngineLog.Error(
            $"No connection: Time Module-{time} ORVEX-{client} Core DataPoint-{cloud} DartsLeagueStatus-{leagueStatus} "
                + $"GameServicesLogin-{wasGameServicesLoginFinish}  IsPlayerAssignedToLeague-{PlayerProfile.isAssignedToLeague}  "
                + $"Consent: {consent} Facebook: {FacebookInitialized()}"
        );
    }

    /// <summary>
    /// Makes TrophiesArrived ask again if no reply has come. The login flags stay, so a finished
    /// login is not repeated.
    /// </summary>
    void RetryWaitForInternet()
    {
        playerDataRequestSend = false;
        StartWaitForInternet();
    }

    /// <summary>Bit i tells that readiness flag i held; the social SDK's flag (bit 6) is read here.</summary>
    public static int GetErrorCode(
        bool config,
        bool consent,
        bool dataPoint,
        bool plugins,
        bool gameServicesLogin,
        bool serverTime,
        bool orvex,
        bool leagueStatus,
        bool leagueCondition
    )
    {
        // The position in this list is the bit number, so moving an entry changes the meaning of
        // the codes. All ten flags give 1023, and a missing server time alone, bit 5, gives 1023 -
        // 32 = 991.
        bool[] flags =
        [
            config,
            consent,
            dataPoint,
            plugins,
            gameServicesLogin,
            serverTime,
            FacebookInitialized(),
            orvex,
            leagueStatus,
            leagueCondition,
        ];
        int code = 0;
        for (int bit = 0; bit < flags.Length; bit++)
            if (flags[bit])
                code |= 1 << bit;
        return code;
    }

    // A build without the device's plug-ins has no social network to wait for.
    static bool FacebookInitialized() => Core.GetService<IPluginsService>()?.Social.Facebook.IsInitialized == true;

    public void FinishGameServicesLogin()
    {
        // Several login outcomes lead here, and the guard keeps the multiplayer client from being
        // started twice.
        if (wasOrvexInit)
            return;
        wasOrvexInit = true;
        startTime = Clock.RealTime;
        AppModule.InitMultiPlayer();
        wasGameServicesLoginFinish = true;
    }

    public void GameServicesOnLoginSuccess()
    {
        startTime = Clock.RealTime;
        loginToGameCenter.Value = true;
        UnsubscribeLogin();
        string cloud = Core.Data.DefaultCloudContainerKey;
        // A save that already carries the alias needs no linking, so the login ends at once;
        // otherwise it stays open until the callback below.
        if (DataPoint.HasAlias(cloud, GameServicesAlias))
        {
            FinishGameServicesLogin();
            return;
        }
        DataPoint.AssignAlias(
            cloud,
            GameServicesAlias,
            (successful, restart) =>
            {
                if (successful && !restart)
                    FinishGameServicesLogin();
                else if (successful)
                {
                    // The wait is stopped before Core is taken down, as its loop reads Core's
                    // services in each pass.
                    waitForInternet?.Stop();
                    waitForInternet = null;
                    Core.Deinitialize(Core.Initialize);
                }
                else
                    Core.UI.PredefinedWindows.MessageDialog.Show(
                        "googlePlayAlert",
                        "failedToConnectYourSaveToGooglePlay",
                        ["okText"],
                        _ => FinishGameServicesLogin()
                    );
            }
        );
    }

    public void GameServicesOnLoginFail()
    {
        // With this off, a later StartGameServicesLogin does not call LogIn; a success turns it on
        // again.
        loginToGameCenter.Value = false;
        UnsubscribeLogin();
        FinishGameServicesLogin();
    }

    /// <summary>
    /// Either answer removes both handlers. Removing one that was not added does nothing, so the
    /// path of an existing login may call this too.
    /// </summary>
    void UnsubscribeLogin()
    {
        var services = Core.Plugins.GameServices;
        services.LoginSuccess -= GameServicesOnLoginSuccess;
        services.LoginFail -= GameServicesOnLoginFail;
    }
}
