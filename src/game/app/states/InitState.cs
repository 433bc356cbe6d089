/*
 * Runs the first stage of the start as a coroutine that spans many frames. Entering the state
 * checks the save's format, and only a readable save starts `UpdateCheck`, which prepares the
 * loading window, repeats the configuration request until it succeeds, and then either waits for
 * the internet or offers an update. The plugin's replies arrive as events that only set flags, and
 * the coroutine polls those flags once a frame. A save error or leaving the state ends the
 * coroutines and drops the event handlers through `StopRoutines`.
 */
using FWSDK;
using Keystane;
using Keystane.Data;
using Keystane.Localization;
using Keystane.Plugins;
using Keystane.States;
using Keystane.UI;
using Quiverhall.Game.App;
using UI.Init;
using LoadingWindow = UI.Common.LoadingWindow;

namespace GameStates;

/// <summary>
/// Takes the game from the framework's start to its first screen: the save check, the SDK's configuration, the update
/// and maintenance checks, the wait for every service, the asset bundles, and then the menu or the first lesson.
/// </summary>
public sealed partial class InitState : State
{
    /// <summary>
    /// Failed requests in a row that bring up the dialog: failures 1 to 3 each start another
    /// request at once, and the fourth shows the connection problem instead.
    /// </summary>
    const int RefreshesBeforeDialog = 4;

    /// <summary>The loading window, none until the update check has found it.</summary>
    LoadingWindow? loading;
    bool playerDataRequestSend;
    bool IsPMConfigReady;
    /// <summary>
    /// Set by either reply, while `IsPMConfigReady` is set by success alone. Ended but not ready
    /// therefore means a failure that `UpdateCheck` has yet to handle.
    /// </summary>
    bool IsPMConfigEndRefresh;
    bool wasGameServicesLogin;
    bool wasGameServicesLoginFinish;

    // The start's two waits, each only while it runs.
    Routine? waitForInternet;
    Routine? updateCheck;
    int configRefreshCount;
    bool wasOrvexInit;
    float startTime;
    SmartProperty<bool> loginToGameCenter = new(true);

    /// <summary>The player's A/B group is settled; the configuration patch waits for it.</summary>
    public bool IsABTestInitialized { get; private set; }

    protected override void OnEnter(IState? previousState)
    {
        base.OnEnter(previousState);
        var data = Core.Data;
        if (!data.IsDataFormatCorrect(data.DefaultContainerKey))
        {
            ShowSaveError();
            return;
        }
        // Subscribed only once the default container has passed its check, so this handler covers
        // errors reported later in the start.
        data.DataFormatError += DataOnDataFormatError;
        updateCheck = Core.EngineHost.StartCoroutine(UpdateCheck());
    }

    protected override void OnExit(IState? nextState)
    {
        base.OnExit(nextState);
        if (Core.GetService<IDataService>() is { } data)
            data.DataFormatError -= DataOnDataFormatError;
        StopRoutines();
    }

    /// <summary>The back key means nothing while the game starts.</summary>
    public override void ProcessBackRequest() { }

    /// <summary>
    /// Whichever container failed, the start halts before the dialog appears, so no coroutine goes
    /// on working with a broken save behind it.
    /// </summary>
    public void DataOnDataFormatError(string containerKey)
    {
        StopRoutines();
        ShowSaveError();
    }

    /// <summary>
    /// Flags are cleared and handlers added before the request goes out, so a reply raised during
    /// the call itself still counts. Each reply removes both handlers, which keeps repeated
    /// requests from stacking them up and counting one failure twice.
    /// </summary>
    public void RefreshConfig()
    {
        IsPMConfigReady = false;
        IsPMConfigEndRefresh = false;
        PluginManager.RefreshConfigSuccessEvent += OnPMConfigSuccessRefresh;
        PluginManager.RefreshConfigFailEvent += OnPMConfigFailRefresh;
        PluginManager.RefreshConfig();
    }

    public void OnPMConfigSuccessRefresh()
    {
        UnsubscribeRefresh();
        IsPMConfigReady = true;
        IsPMConfigEndRefresh = true;
    }

    public void OnPMConfigFailRefresh()
    {
        UnsubscribeRefresh();
        configRefreshCount++;
        IsPMConfigReady = false;
        IsPMConfigEndRefresh = true;
    }

    public IEnumerator<Wait> UpdateCheck()
    {
        yield return Wait.NextFrame;
        loginToGameCenter = Core.Data.GetProperty("Game-LoginToGameCenter", true, Core.Data.DefaultLocalContainerKey);
        yield return Wait.NextFrame;

        // A missing window or one of another type stops the start here with a clear message,
        // rather than at a later use of `loading`.
        loading =
            Core.UI.PredefinedWindows.LoadingWindow as LoadingWindow
            ?? throw new InvalidOperationException("The loading window is not the game's own.");
        BidirectionalText.Prepare();
        yield return Wait.NextFrame;

        Core.Plugins.SetGameState(Plugins.GameState.MainMenu);
        BadWordFilter.Load();
        yield return Wait.NextFrame;

        loading.ConnectingLabel.Owner.SetActive(true);
        RefreshConfig();
        while (!IsPMConfigReady)
        {
            if (IsPMConfigEndRefresh)
            {
                // Consumes the failure so that it is handled once. Without this the dialog would
                // be shown again every frame; with it the loop idles until the dialog's button
                // starts a new request.
                IsPMConfigEndRefresh = false;
                if (configRefreshCount < RefreshesBeforeDialog)
                    RefreshConfig();
                else
                    ShowConfigurationError();
            }
            yield return Wait.NextFrame;
        }

        // The console is served by the developer tools, which a build may leave out.
        if (Core.Plugins.Config.GetParameter("DEBUG_MODE", "FALSE") == "TRUE")
            Port<IDeveloperTools>.Served?.StartConsole();
        // Read only after the loop, because the version check and the parameters around it rely on
        // the fetched configuration.
        if (PluginManager.DoIHaveNewestVersion())
            StartWaitForInternet();
        else
            OfferUpdate();
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Below the minimum version the only button leads to the store, and nothing here continues the
    /// start. Otherwise button 0, "yes", opens the store and button 1, "no", goes on to the
    /// internet wait.
    /// </summary>
    void OfferUpdate()
    {
        string minimum = Core.Plugins.Config.GetParameter("ACTUAL_VERSION_FORCE_MIN", "0");
        if (AppVersion.IsBelowMinimum(PMNativeUtils.GetAppVersionString(), minimum))
            AppUpdateModal.ShowUpdate("newVersionForce", ["update"], [false], _ => OpenStorePage());
        else
            AppUpdateModal.ShowUpdate(
                "newVersionIsAvaliable",
                ["yes", "no"],
                [false, true],
                button =>
                {
                    if (button == 0)
                        OpenStorePage();
                    else if (button == 1)
                        StartWaitForInternet();
                }
            );
    }

    static void OpenStorePage() => Core.Plugins.Store.OpenApplicationStorePage();

    void ShowConfigurationError()
    {
        int code = GetErrorCode(false, false, false, false, false, false, false, false, false);
        ShowConnectionDialog(
            ConnectionProblemText(code, withDataPoint: false),
            () =>
            {
                // A fresh count allows another four attempts before the dialog returns; left at 4,
                // the next single failure would bring it back.
                configRefreshCount = 0;
                RefreshConfig();
            }
        );
        ExponeaEvents.ExponeaWrapper.LogConnectionProblem(code, false, false, false, false, false, false, false, false);
    }

    static string ConnectionProblemText(int code, bool withDataPoint)
    {
        string text = Core.Locale.GetString("NoInternetPopupText") + " ERROR CODE: " + code;
        if (withDataPoint && CloudDataPointId() is { } id)
            text += "\n\nID: " + id;
        return text;
    }

    /// <summary>
    /// Expects text that is already translated, hence `isLocaleKey: false`; only the title and
    /// button are looked up by key. The button index is ignored, as there is just one button.
    /// </summary>
    static void ShowConnectionDialog(string text, Action onButton)
    {
        var content = new MessageDialogContent
        {
            titleContent = new LocalizedText("cantConnect"),
            textContent = new LocalizedText(text, isLocaleKey: false),
            buttonsContent = [new LocalizedText("okText")],
        };
        Core.UI.PredefinedWindows.MessageDialog.Show(content, _ => onButton());
    }

    /// <summary>
    /// Shown without buttons or a handler, so the dialog offers no way on into the game.
    /// </summary>
    static void ShowSaveError()
    {
        var content = new MessageDialogContent
        {
            titleContent = new LocalizedText("error"),
            // The id usually lies in the very save that could not be read; without it there is nothing to quote.
            textContent = CloudDataPointId() is { Length: > 0 } id
                ? new LocalizedText(Core.Locale.GetStringFormat("saveErrorMessage", id), isLocaleKey: false)
                : new LocalizedText("saveErrorMessageNoId"),
            buttonsContent = [],
        };
        Core.UI.PredefinedWindows.MessageDialog.Show(content);
    }

    /// <summary>The id of the cloud save's data point, when the cloud container is up and stored remotely.</summary>
    static string? CloudDataPointId()
    {
        var data = Core.Data;
        string cloud = data.DefaultCloudContainerKey;
        // The container is tested first, so the provider is looked up only for an initialized one;
        // failing either test gives null, and callers then leave the id out.
        return
            data.IsContainerInitialized(cloud)
            && DataPointProvider.DataPoint.TryGetValidDataProvider(cloud, out var provider)
            ? provider.DataPointId
            : null;
    }

    void UnsubscribeRefresh()
    {
        PluginManager.RefreshConfigSuccessEvent -= OnPMConfigSuccessRefresh;
        PluginManager.RefreshConfigFailEvent -= OnPMConfigFailRefresh;
    }

    /// <summary>
    /// May run twice, as when a save error is followed by leaving the state: cleared fields are
    /// skipped, and removing an absent handler does nothing. Dropping the handlers also keeps a
    /// late reply from changing the flags.
    /// </summary>
    void StopRoutines()
    {
        UnsubscribeRefresh();
        waitForInternet?.Stop();
        waitForInternet = null;
        updateCheck?.Stop();
        updateCheck = null;
    }
}
