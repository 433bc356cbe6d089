using DataPointProvider;
using ExponeaEvents;
using FWSDK;
using GameHost;
using Gameplay;
using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using Keystane.Store;
using Keystane.Utility;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Presentation;

namespace Modules;

/// <summary>
/// What belongs to the application as a whole: engine defaults, the multiplayer client's start, the save-conflict
/// dialog, the restart on session expiry, and the coins a won match pays with their count for display.
/// </summary>
[RequiredModules(typeof(IDataService), typeof(GameHostClient))]
[InitializeAfterServices(typeof(IStoreService))]
public sealed partial class AppModule : CoreModule
{
    const string DefaultFontResource = "arial black";
    const string DefaultRegions = "eu,us,asia,jp,au,usw,sa,cae,kr,in";

    static bool isSessionValidating;

    /// <summary>The player's arena for live-operations targeting; it outlives restarts.</summary>
    public static int CachedLeague { get; private set; } = 1;

    public bool IsLastGameWon { get; set; }

    public DeviceData DeviceData { get; private set; } = new();

    public SmartProperty<int> LastDisplayedArena { get; private set; } = new(1);
    public SmartProperty<int> MaxDisplayedArena { get; private set; } = new(1);
    public SmartProperty<int> softCurrencyToShownAfterGame { get; private set; } = new();
    public SmartProperty<int> LeaguePointsAfterGameCount { get; private set; } = new();
    public SmartProperty<int> dailyRewardsAfterGameCount { get; private set; } = new();
    public SmartProperty<int> lastDailyRewardAfterGameTime { get; private set; } = new(-1);

    public bool IsDataLoaded { get; private set; }

    /// <summary>The saved state has loaded; only what waits for it listens.</summary>
    public event Action? OnDataLoaded;

    public static int GetPlayerArena() => CachedLeague;

    /// <summary>A player past the menu tutorial who has no league is given one once the client has their data.</summary>
    public static void InitMultiPlayer()
    {
        Betting.config.leagueManagedByClient = DefinedProperties.TutorialMenuPassed.Value;
        DefinedProperties.TutorialMenuPassed.ValueChanged -= OnMenuTutorialPassedChanged;
        DefinedProperties.TutorialMenuPassed.ValueChanged += OnMenuTutorialPassedChanged;
        ORVEXHandler.StartORVEXManager();
    }

    /// <summary>
    /// The menu waits for a league once the menu tutorial is passed, so a player who passes it during this session,
    /// by winning a match rather than through the lesson's end, asks for a league at once.
    /// </summary>
    static void OnMenuTutorialPassedChanged(bool passed)
    {
        if (!passed)
            return;
        Betting.config.leagueManagedByClient = true;
        if (Client.initialized && !PlayerProfile.isAssignedToLeague)
            Client.Instance.ManageLeagueRequest(null);
    }

    protected override void Initialize()
    {
        DeviceData = new DeviceData();
        TextUtility.DefaultFont = Catalog.Find<Font>(DefaultFontResource) ?? TextUtility.DefaultFont;
        ORVEXHandler.Initialized += OrvexHandlerOnInitialized;
        MultiplayerSettings.facebookPictureResolution = DeviceData.LowMemory ? 128 : 256;
        if (Core.GetService<GameHostClient>() is { } gameHost)
        {
            gameHost.SessionExpired += GameHostOnSessionExpired;
            gameHost.WillValidateSession += GameHostOnWillValidateSession;
            gameHost.SessionValidationFinished += GameHostOnSessionValidationFinished;
        }
        ExponeaWrapper.InitializeEvents();

        var data = Core.Data;
        data.DataConflict += DataOnDataConflict;
        Core.Plugins.GameServices.LoggedOut += GameServicesOnLoggedOut;
        if (data.IsContainerInitialized(data.DefaultCloudContainerKey))
            LoadData(data.DefaultCloudContainerKey);
        else
            data.ContainerInitializationSucceeded += LoadData;
        Core.EngineHost.ApplicationPause += EngineHostOnApplicationPause;
    }

    protected override void Deinitialize()
    {
        ORVEXHandler.Initialized -= OrvexHandlerOnInitialized;
        GameStateData.getArenasTrophiesArgs.ValueChanged -= PlayerProfileOnDartsLeagueStatusChanged;
        if (Core.GetService<IDataService>() is { } data)
        {
            data.ContainerInitializationSucceeded -= LoadData;
            data.DataConflict -= DataOnDataConflict;
        }
        if (Core.GetService<IPluginsService>() is { } plugins)
            plugins.GameServices.LoggedOut -= GameServicesOnLoggedOut;
        if (Core.GetService<GameHostClient>() is { } gameHost)
        {
            gameHost.SessionExpired -= GameHostOnSessionExpired;
            gameHost.WillValidateSession -= GameHostOnWillValidateSession;
            gameHost.SessionValidationFinished -= GameHostOnSessionValidationFinished;
        }
        if (Core.GetService<IEngineHostService>() is { } host)
            host.ApplicationPause -= EngineHostOnApplicationPause;
        ExponeaWrapper.DeinitializeEvents();
    }

    public void LoadData(string containerKey)
    {
        var data = Core.Data;
        string cloud = data.DefaultCloudContainerKey;
        if (containerKey != cloud)
            return;
        GameStateData.getArenasTrophiesArgs.ValueChanged += PlayerProfileOnDartsLeagueStatusChanged;
        PlayerProfileOnDartsLeagueStatusChanged(GameStateData.getArenasTrophiesArgs.Value);
        data.ContainerInitializationSucceeded -= LoadData;
        softCurrencyToShownAfterGame = data.GetProperty("Game-SoftCurrencyToShownAfterGame", 0, cloud);
        dailyRewardsAfterGameCount = data.GetProperty("Game-DailyRewardsAfterGameCount", 0, cloud);
        lastDailyRewardAfterGameTime = data.GetProperty("Game-LastDailyRewardAfterGameTime", -1, cloud);
        LeaguePointsAfterGameCount = data.GetProperty("Game-LeaguePointsAfterGameCount", 0, cloud);
        LastDisplayedArena = data.GetProperty("Game-LastDisplayedArena", 1, cloud);
        MaxDisplayedArena = data.GetProperty("Game-MaxDisplayedArena", LastDisplayedArena.Value, cloud);
        string regions = Core.Plugins.Config.GetParameter("AVAILABLE_REGIONS", DefaultRegions);
        PlayerProfile.regions = [.. regions.Split(',')];
        IsDataLoaded = true;
        OnDataLoaded?.Invoke();
    }

    public void OrvexHandlerOnInitialized()
    {
        ORVEXHandler.Initialized -= OrvexHandlerOnInitialized;
        GameStateData.GetArenaTrophies();
    }

    public void GameHostOnWillValidateSession()
    {
        var states = Core.States;
        // No state is current only before the first is entered, which is no menu either.
        if (isSessionValidating || states.CurrentState?.Key != "menu" || states.IsSwitchingState)
            return;
        isSessionValidating = true;
        Core.Activity.Enter();
    }

    public void GameHostOnSessionValidationFinished()
    {
        if (!isSessionValidating)
            return;
        isSessionValidating = false;
        Core.Activity.Exit();
    }

    /// <summary>Restarts the whole game from its start-up, unless it is starting, playing, switching or showing an advert.</summary>
    public void GameHostOnSessionExpired(string message)
    {
        var states = Core.States;
        if (states.CurrentState is not { Key: not "init" and not "game" } || states.IsSwitchingState)
            return;
        if (Core.Plugins.Ads.Video.IsShowing || Core.Input.EventSystem is null)
            return;
        isSessionValidating = false;
        Tween.KillAll();
        Core.Deinitialize(Core.Initialize);
    }

    public void GameServicesOnLoggedOut() =>
        DataPoint.ClearAlias(Core.Data.DefaultCloudContainerKey, "GameServices", null);

    public void EngineHostOnApplicationPause(bool pause)
    {
        if (!pause)
            PluginManager.RefreshConfig();
    }
}
