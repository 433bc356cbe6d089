/*
 * Applies a configuration once it has been read, and answers questions about it.
 * OnConfigurationRead leads the way: it sets the parameters, starts the consent and the providers,
 * marks the manager ready and raises the events, in that order. The first reading does all this
 * even when it failed. A later failure leaves the settings in force and only raises the fail
 * event.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action? PluginManagerIsReadyEvent;
    public event Action? RefreshConfigSuccessEvent;
    public event Action? RefreshConfigFailEvent;

    public virtual bool IsPluginManagerReady => isPMReady;

    public virtual bool IsConfigDownloaded => RemoteConfig.IsDownloaded;

    public virtual bool IsFirstSession => Session.IsFirstSession;

    public virtual string GetRemoteParameter(string key) => RemoteConfig.Get(key);

    public virtual string GetLocalParameter(string key) => LocalConfig.Get(key);

    public virtual string GetLocalParameterKey(string value) => LocalConfig.GetKey(value);

    public virtual void RefreshConfig() => RemoteConfig.Refresh();

    public virtual void RefreshConfig(IReadOnlyDictionary<string, string> parameters) =>
        RemoteConfig.Refresh(parameters);

    /// <summary>
    /// With 1.5 installed and 1.4 in the store this is true; with 1.4 in both it is false, while
    /// DoIHaveNewestVersion is true in both cases.
    /// </summary>
    public virtual bool IsInReview() => LocalConfig.ActualAppVersion > RemoteConfig.ActualVersionOnAppstore;

    public virtual bool DoIHaveNewestVersion() => LocalConfig.ActualAppVersion >= RemoteConfig.ActualVersionOnAppstore;

    public virtual bool IsFunctionalityEnable(PMFunctionality functionality) =>
        functionalityMatrix.Allows(functionality);

    public virtual bool IsFunctionalityEnableInReview(PMFunctionality functionality) =>
        functionalityMatrix.Allows(functionality);

    public virtual void InitProvidersManually() => Providers.StartProviders();

    public virtual void ChangeConsents() => Consents.ShowConsent(changeConsents: true);

    public static IReadOnlyDictionary<string, string> GetLocalParameters() =>
        instance?.LocalConfig.Parameters ?? new Dictionary<string, string>();

    /// <summary>A run without a configuration still gets its consent, its providers and its ready event.</summary>
    void OnConfigurationRead(bool succeeded)
    {
        // Taken before isPMReady is set below, because it decides both the setup after a failure
        // and the single ready event.
        bool isFirstReading = !isPMReady;
        if (succeeded || isFirstReading)
        {
            SetConfiguration();
            StartConsent();
        }
        // Raised after the setup, so subscribers read the new values. On the first reading they
        // still find isPMReady false.
        if (succeeded)
            ConfigurationWasChangedEvent.RaiseSafely();

        // Set before the ready event, so that a subscriber asking IsPluginManagerReady gets true.
        isPMReady = true;
        if (isFirstReading)
        {
            PMCameraControler.UpdateCamera();
            PluginManagerIsReadyEvent.RaiseSafely();
        }
        (succeeded ? RefreshConfigSuccessEvent : RefreshConfigFailEvent)?.Invoke();
    }

    void SetConfiguration()
    {
        // Comes first, so that the functionality matrix, the logging and the banner settings are
        // in place before any provider starts.
        SetMainParameters();
        Sequences.LoadSequences(RemoteConfig.RemoteParameters);
        CrossPromoStarter.OnConfiguration(this);
        MoreGamesFeed.OnConfiguration(this);
        // With "TRUE" the game itself must call InitProvidersManually. Otherwise this runs again
        // after each successful refresh, so StartProviders is called more than once in a run.
        if (LocalConfig.Get("initialize_providers_manually") != "TRUE")
            Providers.StartProviders();
        notifications.Configured.LoadNotificationsFromServer();
    }

    void SetMainParameters()
    {
        ApplyLogging(RemoteConfig.Get("PM_DEBUG_ON").AsBool() ?? FWLogger.DEBUG);
        functionalityMatrix.Apply(RemoteConfig);
        videos.SetConfiguration();
        FreePoints.SetConfiguration();
        Banners.SetConfiguration();
        LocalConfig.AppID = RemoteConfig.Get("PM_APP_appId").Or(LocalConfig.AppID);
        pmBackgroundDelayAd = RemoteConfig
            .Get("PM_BACKGROUND_AD_DELAY")
            .Updates(pmBackgroundDelayAd, DefaultBackgroundAdDelay);
        // When there is no number the earlier value stays: after 30 from one reading, a refresh
        // without the parameter still leaves 30.
        timeOfLaunch = RemoteConfig.Get("PM_II_LAUNCH_DELAY").AsInt() ?? timeOfLaunch;
        // Without parameters the stored settings of an earlier run are kept, not overwritten with
        // defaults.
        if (RemoteConfig.HasParameters)
            StoreFirstCrossPromoSettings();
    }

    static void ApplyLogging(bool isOn)
    {
        FWLogger.SetDebug(isOn);
        // A value that does not parse leaves the level as it was.
        if (Enum.TryParse(PluginManager.GetParameter("FWSDK_SHOW_LOGS"), ignoreCase: true, out ShowLogs level))
            FWLogger.LogsToShow = level;
    }

    /// <summary>The advert at start is decided before the next run has any configuration, so it reads these.</summary>
    void StoreFirstCrossPromoSettings()
    {
        // The two defaults differ: this setting is on unless it is exactly "FALSE", the video one
        // below is off unless it is exactly "TRUE".
        Preferences.SetString(
            "PM_CP_START_ON",
            PluginManager.GetParameter("PM_CP_START_ON") == "FALSE" ? "FALSE" : "TRUE"
        );
        Preferences.SetString(
            "PM_CP_START_IS_VIDEO",
            RemoteConfig.Get("PM_CP_START_IS_VIDEO") == "TRUE" ? "TRUE" : "FALSE"
        );
        if (RemoteConfig.Get("PM_CP_AFTER_WHICH_START").AsInt() is { } start)
            Preferences.SetInt("PM_CP_AFTER_WHICH_START", start);
    }

    void StartConsent()
    {
        // Once the consent has started, later readings leave it alone, even if PM_CONSENT_OFF has
        // changed since.
        if (Consents.ConsentsStart)
            return;

        if (RemoteConfig.Get("PM_CONSENT_OFF") == "TRUE")
            Consents.TurnConsentOff();
        else
            Consents.ConsentStart(
                RemoteConfig.Get("PM_CONSENT_ENDPOINT"),
                RemoteConfig.Get("PM_CONSENT_TIMOEUT"),
                RemoteConfig.Get("PM_CONSENT_STYLE")
            );
    }
}
