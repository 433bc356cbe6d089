/*
 * Chooses which games and banners the window offers, builds the tiles and carries the window
 * through opening, failing and closing. After SetupBanner, LoadApps takes the result of Selection
 * and starts two routines: CreateAppObjects makes one tile at a time, while ShowMoreGamesWindow
 * checks every frame whether to open or give up. The two meet in shared counters: appsToLoad is
 * set here, while loadedIcons and iconsFailedToLoad rise as the tiles report back. Remote
 * parameters are read again at each use, so a changed value counts from the next selection.
 */
using System.Globalization;
using FWSDK;
using Quiverhall.Engine.Ui;

namespace PM.MoreGames;

public sealed partial class SolvaryMoreGamesWindowManager
{
    /// <summary>Below 1, no limit; a text that is no number counts as 0.</summary>
    static int maximumAppsToShow =>
        PluginManager.GetRemoteParameter("PM_MG_MAX_APPS") is not "" and var text ? WholeNumber(text) : -1;

    static bool showInstalledApps => Flag("PM_MG_SHOW_INSTALLED_APPS", true);

    static bool showNotInstalledAppsFirst => Flag("PM_MG_SHOW_NOT_INSTALLED_APPS_FIRST", true);

    static bool showBannersForInstalledApps => Flag("PM_SHOW_BANNERS_INSTALLED_APPS", false);

    /// <summary>
    /// A missing or negative limit lets the whole list through. Zero allows no banner, and so does
    /// a text that is no number, since WholeNumber turns it into 0.
    /// </summary>
    static int maximumBannersToShow(int listed) =>
        PluginManager.GetRemoteParameter("PM_MG_MAX_BANNERS") is not "" and var text
            ? WholeNumber(text) is >= 0 and var limit
                ? limit
                : listed
            : listed;

    static int WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>
    /// The default stands in only for an empty parameter. Any other text than "true", in whatever
    /// case, gives false, so "1" switches off even a flag whose default is true.
    /// </summary>
    static bool Flag(string key, bool missing) =>
        PluginManager.GetRemoteParameter(key) is not "" and var text
            ? text.Equals("true", StringComparison.OrdinalIgnoreCase)
            : missing;

    /// <summary>
    /// A text that does not parse gives 0, not the default; for "PM_MG_DIMNESS" that means a fully
    /// transparent backdrop instead of 0.8.
    /// </summary>
    static float DecimalParameter(string key, float missing) =>
        PluginManager.GetRemoteParameter(key) is not "" and var text
            ? float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                ? value
                : 0
            : missing;

    static string HostAppId => PluginManager.GetLocalParameter("appId");

    /// <summary>The banners of other games, not installed unless allowed, the first few of the list by priority.</summary>
    void SetupBanner()
    {
        var banners = new List<PMMGAppInfo>();
        if (PMMGAppList.mgBannerList is { Count: > 0 } listed)
            banners =
            [
                .. listed
                    .Where(app => app.appId != HostAppId)
                    .Where(app => showBannersForInstalledApps || !PluginManager.AppIsInstalled(app.appId))
                    .Take(maximumBannersToShow(listed.Count))
                    .OrderBy(app => app.priority),
            ];
        banner.StartBannerSequence(banners, SMMoreGamecCanvas.Rect);
    }

    (List<PMMGAppInfo> notInstalled, List<PMMGAppInfo> installed) Candidates()
    {
        // Lower priority numbers come first, and the stable sort keeps equal ones in list order.
        // The query is lazy and runs again for Except, which compares by reference; that works
        // because both runs yield the same PMMGAppInfo objects.
        var candidates = (PMMGAppList.mgAppList ?? [])
            .Where(app => app.appId != HostAppId)
            .OrderBy(app => app.priority);
        var installed = candidates.Where(app => PluginManager.AppIsInstalled(app.appId)).ToList();
        return ([.. candidates.Except(installed)], installed);
    }

    /// <summary>
    /// Orders the candidates and applies the limit, with installed games left out altogether when
    /// showInstalledApps is false. Its count becomes appsToLoad, on which both the failure test and
    /// the height of the list rest.
    /// </summary>
    List<PMMGAppInfo> Selection()
    {
        var (notInstalled, installed) = Candidates();
        int most = maximumAppsToShow;
        if (most < 1)
            return !showInstalledApps ? notInstalled
                : showNotInstalledAppsFirst ? [.. notInstalled, .. installed]
                : [.. installed, .. notInstalled];
        if (!showInstalledApps)
            return [.. notInstalled.Take(most)];
        // The preferred group fills the places first and the other gets what remains. With a limit
        // of 4, three games not installed and five installed, putting the former first gives 3 +
        // 1; with six not installed, no installed game appears.
        var (first, then) = showNotInstalledAppsFirst ? (notInstalled, installed) : (installed, notInstalled);
        var chosen = first.Take(most).ToList();
        return [.. chosen, .. then.Take(most - chosen.Count)];
    }

    int CountAppsToShow() => PMMGAppList.mgAppList is { Count: > 0 } ? Selection().Count : 0;

    void LoadApps()
    {
        if (PMMGAppList.mgAppList is not { Count: > 0 } apps)
        {
            Log("Can't LoadApps, mgAppList is empty.");
            ScrollViewLayout.Owner.SetActive(false);
            // With no applications the window can still open for its banners alone.
            // appIconsCreated stays null here, which makes EveryIconFailed true, so the outcome
            // depends on the banner.
            showMoreGames = StartRoutine(ShowMoreGamesWindow());
            return;
        }
        Log("LoadApps/filter: " + apps.Count);
        iconsFailedToLoad = 0;
        var selection = Selection();
        if (selection.Count == 0)
        {
            OnMoreGamesFailed();
            return;
        }
        // The list, the waiting set and the expected count are in place before either routine
        // starts, because the tiles report into them and ShowMoreGamesWindow judges failure by
        // them.
        appIconsCreated = [];
        appIconsReadyToActivate = [];
        appsToLoad = selection.Count;
        ScrollViewLayout.Owner.SetActive(true);
        showMoreGames = StartRoutine(ShowMoreGamesWindow());
        createAppObjects = StartRoutine(CreateAppObjects(selection));
    }

    IEnumerator<Wait> CreateAppObjects(List<PMMGAppInfo> selection)
    {
        var template = Catalog.Load<Template>(TileTemplate + (isLandscape ? "Landscape" : "Portrait"));
        foreach (var app in selection)
        {
            var tile = template.Instantiate(MoreGamesListTransform).Require<AppIcon>();
            tile.Owner.LocalScale = Vector3.One;
            tile.appFrame?.SetActive(false);
            // The tile joins the list before its icon is requested, since AppIconLoaded looks
            // there for the tile whose frame it should switch on.
            appIconsCreated?.Add(tile);
            tile.SetAndLoad(app);
            yield return Wait.RealSeconds(iconLoadDelay);
        }
    }

    /// <summary>
    /// Opens once an icon or the first banner is up. When every icon has failed and no banner is coming, it fails
    /// instead of waiting for good, so that the game gets its touches back.
    /// </summary>
    IEnumerator<Wait> ShowMoreGamesWindow()
    {
        while (true)
        {
            // Both lists become null through ClearMGAppList, for example when a newly fetched
            // document cannot be parsed while this routine is waiting.
            if (PMMGAppList.mgAppList is null && PMMGAppList.mgBannerList is null)
            {
                OnMoreGamesFailed();
                yield break;
            }
            if (loadedIcons > 0 || banner.isSetUp)
            {
                OnMoreGamesOpened();
                yield break;
            }
            if (EveryIconFailed && banner.HasNothingToShow)
            {
                OnMoreGamesFailed();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Without tiles it is true only if there are no applications to load. Otherwise failures are
    /// held against the full selection, not against the tiles made so far: with appsToLoad at 3,
    /// two failures keep the window waiting while the third tile is still to come.
    /// </summary>
    bool EveryIconFailed =>
        appIconsCreated is null
            ? PMMGAppList.mgAppList is not { Count: > 0 }
            : appsToLoad > 0 && iconsFailedToLoad >= appsToLoad;

    /// <summary>
    /// Reached from ShowMoreGamesWindow, or straight from ShowMoreGames when tiles already exist.
    /// The enabled canvas is what marks the window as open for the back key and for the refresh
    /// after a pause.
    /// </summary>
    void OnMoreGamesOpened()
    {
        EventSystem.SetActive(true);
        UpdateAppWindowHeight();
        SMMoreGamecCanvas.Enabled = true;
        MoreGamesListTransform.AnchoredPosition = Vector2.Zero;
        MoreGamesOpened?.Invoke();
        Log("[More Games] More games showed");
    }

    /// <summary>An empty tile list is dropped too, so that the next show loads the applications again.</summary>
    void OnMoreGamesFailed()
    {
        EventSystem.SetActive(false);
        SMMoreGamecCanvas.Owner.SetActive(false);
        processMGList?.Stop();
        showMoreGames?.Stop();
        createAppObjects?.Stop();
        banner.StopBannerSequence();
        RemoveAppIcons();
        appIconsCreated = null;
        MoreGamesFailed?.Invoke();
        EngineLog.Warning("More Games failed!");
    }

    void OnMoreGamesClosed()
    {
        SMMoreGamecCanvas.Enabled = false;
        EventSystem.SetActive(false);
        createAppObjects?.Stop();
        processMGList?.Stop();
        banner.StopBannerSequence();
        showMoreGames?.Stop();
        SMMoreGamecCanvas.Owner.SetActive(false);
        RemoveAppIcons();
        MoreGamesClosed?.Invoke();
        Log("More Games closed");
    }

    void RemoveAppIcons()
    {
        if (appIconsCreated is not { Count: > 0 } tiles)
            return;
        foreach (var tile in tiles)
            tile.Owner.Destroy();
        tiles.Clear();
        // Reset so that the next ShowMoreGamesWindow waits for a new icon instead of opening on
        // the count of the destroyed tiles.
        loadedIcons = 0;
        appIconsCreated = null;
    }
}
