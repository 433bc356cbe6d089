using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>A screen test that starts only the services that a few of the game's windows need.</summary>
public abstract class GameGallery(Func<Quiverhall.Engine.Host, Quiverhall.Engine.Host>? adjust = null)
    : ScreenTest(adjust)
{
    /// <summary>The languages that the game ships, by the names that the settings choose them by.</summary>
    public static TheoryData<string> Languages => ["English", "German", "French", "Spanish", "Russian", "Arabic"];

    /// <summary>
    /// The modules that the menu's pages and windows look up as they set themselves up, which the game always runs: a
    /// test that loads the whole menu starts them too.
    /// </summary>
    public static Type[] MenuModules =>
        [
            typeof(ServerDateTimeService),
            typeof(Store.GameShopController),
            typeof(GameShopOffer.GameShopOfferController),
            typeof(GameShopOffer.LiveOpsDataModule),
            typeof(Quiverhall.Game.Rewards.LuckyWheelController),
            typeof(Quiverhall.Game.Rewards.SubscriptionController),
            typeof(Quiverhall.Game.SkillShot.SkillShotManagerModule),
            typeof(Quiverhall.Game.Entry.GameModeSelectController),
            typeof(Quiverhall.Game.Progression.AchievementsController),
            typeof(Quiverhall.Game.Progression.AvatarsController),
            typeof(Chests.ChestsController),
            typeof(Quiverhall.Game.Challenges.ChallengesController),
            typeof(Quiverhall.Game.Rewards.FreeRewardsController),
            typeof(Preregister.PreregisterController),
            typeof(Quiverhall.Game.Leagues.TiersController),
            typeof(Keystane.Networking.CachedLeagueListModule),
            typeof(Keystane.Networking.CommunicationModule),
            typeof(GameHost.GameHostClient),
            typeof(Modules.AppModule),
            typeof(Keystane.Assets.AssetsService),
            typeof(DownloadAssetsManagerSpace.DownloadAssetsManager),
        ];

    Quiverhall.Server.LocalServer? server;

    /// <summary>
    /// Starts the game's server on loopback, which the server's clock asks for the time as the game's does, and which
    /// hands out downloaded pictures; it stops with the test.
    /// </summary>
    protected Quiverhall.Server.LocalServer Serve(Quiverhall.Server.ServerOptions? options = null)
    {
        server = Quiverhall.Server.LocalServer.Start(
            options ?? new Quiverhall.Server.ServerOptions { DataFolder = Path.Combine(TempFolder, "server") }
        );
        Quiverhall.Engine.Network.Server = server.Address;
        return server;
    }

    protected override void CleanUp() => server?.Dispose();

    const string ManualFacade =
        """{"servicesFacade": {"initializeCoreAutomatically": false, "remoteConfigHandlerTypeName": ""}}""";

    /// <summary>
    /// The menus' services on the shipped tuning with both saves kept locally, a server's clock that tells the test's
    /// time unless the test serves its own, the modules that the game always runs
    /// and that need no server (the app's, the inventory, levels, achievements and avatars), and the named modules.
    /// </summary>
    protected void StartMenus(params Type[] modules) => StartMenusWith([], modules);

    /// <summary>The same, with configuration overlays such as remote parameters of the test plug-ins.</summary>
    protected void StartMenusWith(string[] overlays, params Type[] modules)
    {
        Start(
            [
                .. new Type[]
                {
                    typeof(EngineHostService),
                    typeof(UIService),
                    typeof(LocaleService),
                    typeof(DataService),
                    typeof(AudioService),
                    typeof(TestPluginsService),
                    typeof(SolvaryStore.StoreService),
                    typeof(GameHost.GameHostClient),
                    typeof(Modules.AppModule),
                    typeof(Items.Inventory),
                    typeof(Quiverhall.Game.Progression.LevelingController),
                    typeof(Quiverhall.Game.Progression.AchievementsController),
                    typeof(Quiverhall.Game.Progression.AvatarsController),
                }.Union(modules),
            ],
            [ProgressTest.LocalCloud, .. server is null ? [Devices.ClockOverlay] : Array.Empty<string>(), .. overlays]
        );
        LoadBundles(done => RunUntil(done));
    }

    /// <summary>
    /// Registers and loads the bundles as the game's start does before it leaves for the menu, where the downloads'
    /// module runs: the shipped ones are all there.
    /// </summary>
    public static void LoadBundles(Action<Func<bool>> runUntil)
    {
        if (Core.GetModule<DownloadAssetsManagerSpace.DownloadAssetsManager>() is not { } assets)
            return;
        Assert.True(assets.CheckAllAssetsDownloaded(ignoreArenaAssets: true));
        bool loaded = false;
        assets.StartLoadingAllAssets(() => loaded = true, null, () => Assert.Fail("The shipped bundles did not load."));
        runUntil(() => loaded);
    }

    /// <summary>Registers the menu's top bar, which the menu always shows over a screen shown here on its own.</summary>
    protected static void RegisterTopBar()
    {
        NameTheGuest();
        var bar = Quiverhall.Content.TopBarContent.Bar().Require<UI.Menu.TopBarHud>();
        Core.UI.RegisterWindow(bar);
        bar.TryInitialize();
    }

    /// <summary>
    /// Loads the menu scene as entering the menu does, so that its heads-up window, which holds the pages, is there
    /// under a screen shown here, as it always is in the game; the window stays hidden. It needs <see cref="MenuModules"/>.
    /// </summary>
    protected static UI.Menu.MenuHud LoadMenu()
    {
        NameTheGuest();
        Scenes.Load("Menu");
        Core.UI.LookForNewWindows();
        return Core.UI.RequireWindow<UI.Menu.MenuHud>();
    }

    /// <summary>
    /// Gives the player the name that the start's registration gives a guest before the menu comes, and that the
    /// top bar and the matches call the player by; a name already set is kept.
    /// </summary>
    protected static void NameTheGuest()
    {
        if (ORVEX.PlayerProfile.myNickname.Length == 0)
            ORVEX.PlayerProfile.myNickname = "Robin";
    }

    /// <summary>Adds the shared pictures' provider, which every menu scene holds, to the scene of a screen shown here.</summary>
    protected static void AddSpritesProvider() =>
        Scenes.Active.Add(Catalog.Load<Template>(Quiverhall.Content.SpritesProviderContent.Path).Build());

    /// <summary>The catalogue and the texts, without the rest of the game.</summary>
    protected void StartCatalogue() =>
        Start([typeof(EngineHostService), typeof(UIService), typeof(LocaleService), typeof(TestPluginsService)]);

    void Start(Type[] services, params string[] overlays)
    {
        bool? started = null;
        Core.Boot(new() { Services = services, ConfigOverlays = [ManualFacade, .. overlays] });
        Core.Initialize(result => started = result);
        RunUntil(() => started is not null);
    }
}
