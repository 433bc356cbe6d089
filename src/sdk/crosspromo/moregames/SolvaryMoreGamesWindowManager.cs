using FWSDK;
using Quiverhall.Engine.Ui;

namespace PM.MoreGames;

/// <summary>
/// The SDK's full-screen list of the studio's other games: a dimmed backdrop, a strip of sliding banners above a grid of
/// tiles, and the back key to leave. It opens once a first icon or banner is ready, and says whether it opened, failed
/// or closed.
/// </summary>
public sealed partial class SolvaryMoreGamesWindowManager : Behaviour
{
    const float iconLoadDelay = 0.01f;
    const int titleAndMarginHeight = 220;
    const int minScrollViewHeight = 200;
    const string WindowTemplate = "PluginManager/SolvaryMoreGames/SolvaryMoreGamesCanvas";
    const string TileTemplate = "PluginManager/SolvaryMoreGames/App";

    public required Canvas SMMoreGamecCanvas;
    public required ScrollView ScrollView;
    public required RectObject MoreGamesListTransform;
    public required Graphic Dimmer;
    public required SceneObject EventSystem;
    public RectObject? MoreGamesParent;
    public required LayoutItem ScrollViewLayout;
    public SceneObject? exitButton;
    public required AppBanner banner;
    public event Action? MoreGamesOpened;
    public event Action? MoreGamesFailed;
    public event Action? MoreGamesClosed;
    readonly bool isLandscape = Display.Width > Display.Height;
    int loadedIcons;
    int appsToLoad;
    int iconsFailedToLoad;
    List<AppIcon>? appIconsCreated;
    HashSet<string>? appIconsReadyToActivate;
    Routine? processMGList;
    Routine? showMoreGames;
    Routine? createAppObjects;
    Routine? waitForInstalledAppsUpdate;
    public bool isFenwright = true;

    public static SolvaryMoreGamesWindowManager Instance => GetInstance();

    /// <summary>The live window, or a new one from the template of the screen's orientation.</summary>
    public static SolvaryMoreGamesWindowManager GetInstance()
    {
        if (Scenes.Find<SolvaryMoreGamesWindowManager>() is { } live)
            return live;
        string orientation = Display.Width < Display.Height ? "Portrait" : "Landscape";
        var window =
            Catalog.Load<Template>(WindowTemplate + orientation).Instantiate(null).Get<SolvaryMoreGamesWindowManager>()
            ?? throw new InvalidOperationException($"\"{WindowTemplate}{orientation}\" holds no more-games window.");
        window.SetDimness();
        return window;
    }

    /// <summary>Tiles that failed to load, or whose application got installed, since the last load of applications.</summary>
    public int IconsFailedToLoad => iconsFailedToLoad;

    /// <summary>The tiles in their order; null when there are none.</summary>
    public IReadOnlyList<AppIcon>? Tiles => appIconsCreated;

    public void Initialize(SceneObject? parent)
    {
        if (parent is not null)
            Owner.SetParent(parent, keepWorldPose: false);
    }

    public void ShowMoreGames()
    {
        if (FWLogger.DEBUG)
        {
            FWLogger.Info("ShowMoreGames");
            FWLogger.Info($"Screen width x height: {Display.Width} x {Display.Height}");
            FWLogger.Info($"Native Screen width x height: {Display.Width} x {Display.Height}");
        }
        SMMoreGamecCanvas.Owner.SetActive(true);
        if (PMMGAppList.mgAppList is not { Count: > 0 } && PMMGAppList.mgBannerList is not { Count: > 0 })
        {
            OnMoreGamesFailed();
            return;
        }
        SetupBanner();
        if (appIconsCreated is not null)
            OnMoreGamesOpened();
        else
            LoadApps();
    }

    public void Exit()
    {
        SMMoreGamecCanvas.Enabled = false;
        OnMoreGamesClosed();
    }

    public int CountMoreGamesAppsToShow() => appsToLoad > 0 ? appsToLoad : appsToLoad = CountAppsToShow();

    /// <summary>The window's own input, on only while it is open, takes the back key before the game sees it.</summary>
    protected override void OnCreate()
    {
        if (EventSystem.Get<InputCapture>() is { } input)
            input.BackPressed = BackKeyReleased;
    }

    void BackKeyReleased()
    {
        if (SMMoreGamecCanvas.Enabled)
            Exit();
    }

    /// <summary>A game installed from the store page while away may have to leave the list.</summary>
    protected override void OnPause(bool paused)
    {
        if (!paused && SMMoreGamecCanvas.Enabled && SMMoreGamecCanvas.Owner.IsActive)
            waitForInstalledAppsUpdate = StartRoutine(WaitForInstalledAppsUpdate());
    }

    IEnumerator<Wait> WaitForInstalledAppsUpdate()
    {
        yield return Wait.EndOfFrame;
        OnInstalledAppsUpdated();
    }

    void OnInstalledAppsUpdated()
    {
        Log("OnInstalledAppsUpdated");
        if (!SMMoreGamecCanvas.Enabled || appIconsCreated is null)
            return;
        var installed = new List<AppIcon>();
        foreach (var tile in appIconsCreated)
        {
            if (!tile.IsAppInstalled() || showInstalledApps)
                tile.SetInstalledAppGraphics();
            else
                installed.Add(tile);
        }
        foreach (var tile in installed)
        {
            tile.AppWasInstalled(null);
            appsToLoad--;
        }
        if (installed.Count > 0)
            UpdateAppWindowHeight();
    }

    void SetDimness()
    {
        float alpha = Math.Clamp(DecimalParameter("PM_MG_DIMNESS", 0.8f), 0f, 1f);
        Dimmer.TweenAlpha(alpha, 0.01f).Unscaled();
        Log("[More Games] Set dimness: " + alpha);
    }

    static void Log(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }
}
