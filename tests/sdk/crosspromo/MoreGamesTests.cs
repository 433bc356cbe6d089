/*
 * Covers the more-games window at three levels: how many games it would list, what opens and turns
 * on screen, and how the provider reports a show to its caller. Games and banners are registered
 * through PMMGAppList after StartSdk, and their pictures are put straight into the resource cache,
 * so nothing is downloaded. A game without a cached picture therefore stands for a failed icon.
 * Window and provider events are collected in the heard list, where their order is part of the
 * check.
 */
using PM.MoreGames;
using PMResources;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>Which games the more-games window lists, and how its provider ends a show.</summary>
public sealed class MoreGamesTests : SdkCoreTest
{
    readonly List<string> heard = [];

    /// <summary>
    /// Eight games are registered, yet 7 are counted without a limit, so one drops out in any case;
    /// hiding the two installed ones leaves 5. A limit that is empty, not a number or 0 means no
    /// limit, while 3 and 6 cut the list to that many.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", "", 7)]
    [InlineData("often", "", 7)]
    [InlineData("0", "", 7)]
    [InlineData("3", "", 3)]
    [InlineData("6", "false", 6)]
    [InlineData("", "false_installed", 5)]
    public void TheLimitAndTheInstalledGamesDecideHowManyAreListed(string limit, string flags, int listed)
    {
        Remote["PM_MG_MAX_APPS"] = limit;
        if (flags == "false")
            Remote["PM_MG_SHOW_NOT_INSTALLED_APPS_FIRST"] = "false";
        if (flags == "false_installed")
            Remote["PM_MG_SHOW_INSTALLED_APPS"] = "FALSE";
        StartSdk();
        Quiverhall.Phone.Handset.InstalledApps.Add("installed.one");
        Quiverhall.Phone.Handset.InstalledApps.Add("installed.two");
        foreach (string app in (string[])["a", "b", "c", "d", "e", "installed.one", "installed.two", "test.app"])
            PMMGAppList.AddMGApp(app, 0, app, "", 4);
        Assert.Equal(listed, SolvaryMoreGamesWindowManager.Instance.CountMoreGamesAppsToShow());
    }

    [IsolatedFact]
    public void MoreGamesAreCountedOnlyWhileTheyCouldBeShown()
    {
        Remote["MORE_GAMES_SEQUENCE"] = "B";
        StartSdk("B");
        foreach (string app in (string[])["a", "b", "c"])
            PMMGAppList.AddMGApp(app, 0, app, "", 4);

        // The count is 3 when nothing is showing, 0 while network B has its window up, and 0 again
        // offline even though that window has ended. The last count, taken inside the assertion,
        // shows that the 3 return with the connection.
        int free = PluginManager.CountMoreGames();
        PluginManager.ShowMoreGames();
        int underAnAdvert = PluginManager.CountMoreGames();
        Running("B").EndMoreGames();
        Network.IsReachable = false;
        int offline = PluginManager.CountMoreGames();
        Network.IsReachable = true;

        Assert.Equal((3, 0, 0, 3), (free, underAnAdvert, offline, PluginManager.CountMoreGames()));
    }

    /// <summary>Puts the games' pictures in the resource cache, as if they had been downloaded.</summary>
    static void Pictures(string prefix, params string[] apps)
    {
        // The cache key is the prefix joined to the app id, so the prefix decides whether the
        // picture serves as an icon or as a banner.
        foreach (string app in apps)
            PMNewResourceManager.AddResourceAsObject(PMNResourceType.texture, prefix + app, Texture.Solid(Color.White));
    }

    [IsolatedFact]
    public void TheWindowOpensOnTheFirstIconAndDropsTheTilesWhoseIconsFail()
    {
        StartSdk();
        foreach (string app in (string[])["a", "b", "c"])
            PMMGAppList.AddMGApp(app, 0, app, "", 4);
        // The second game's icon is nowhere to be had.
        Pictures(PMMGAppList.II_PREFIX, "a", "c");
        var window = SolvaryMoreGamesWindowManager.Instance;
        window.MoreGamesOpened += () => heard.Add("opened");
        window.MoreGamesFailed += () => heard.Add("failed");

        window.ShowMoreGames();
        Run(1);

        // One opened event and no failure: a missing icon costs its own tile, not the whole
        // window.
        Assert.Equal(["opened"], heard);
        Assert.True(window.SMMoreGamecCanvas.Enabled);
        Assert.Equal(1, window.IconsFailedToLoad);
        Assert.Equal(
            [("a", true), ("c", true)],
            window.Tiles!.Select(tile => (tile.AppId, tile.appFrame?.IsActive ?? false))
        );

        // A tap opens an installed game, and the store page of one that is not.
        Quiverhall.Phone.Handset.InstalledApps.Add("c");
        // Game c was marked as installed after the window had opened, so the tile must look this
        // up when it is pressed and not when it is built.
        foreach (AppIcon tile in window.Tiles!)
            tile.Press();
        Assert.Equal(["c"], Quiverhall.Phone.Journal.Of("handset.openApp").Select(entry => (string)entry.Subject!));
        Assert.Single(
            Quiverhall.Phone.Journal.Of("handset.open"),
            entry => ((string)entry.Subject!).Contains("id=a", StringComparison.Ordinal)
        );
    }

    [IsolatedFact]
    public void WithBannersAloneTheStripTurnsThemInOrderAtTheRefreshRate()
    {
        Remote["PM_MG_REFRESH_RATE"] = "2";
        StartSdk();
        // No game is added to the list itself, which is why the scroll view is expected to be
        // inactive.
        foreach (string app in (string[])["x", "y"])
            PMMGAppList.AddMGBanner(app, 0, 4);
        Pictures(PMMGAppList.IB_PREFIX, "x", "y");
        var window = SolvaryMoreGamesWindowManager.Instance;
        window.MoreGamesOpened += () => heard.Add("opened");

        window.ShowMoreGames();
        var shown = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            Run(0.5f);
            shown.Add(window.banner.appId);
        }

        Assert.Equal(["opened"], heard);
        Assert.False(window.ScrollViewLayout.Owner.IsActive);
        // Samples are taken every 0.5 and the rate is 2, so a banner stays for 2 / 0.5 = 4
        // samples; twelve samples make three turns, x, y and x again.
        Assert.Equal(
            [("x", 4), ("y", 4), ("x", 4)],
            shown.Aggregate(
                new List<(string App, int Samples)>(),
                (runs, app) =>
                {
                    // Folds the samples into runs: x, x, y becomes (x, 2), (y, 1). The list
                    // pattern does not match an empty list, so the first sample starts a run.
                    if (runs is [.., var last] && last.App == app)
                        runs[^1] = (app, last.Samples + 1);
                    else
                        runs.Add((app, 1));
                    return runs;
                }
            )
        );
    }

    [IsolatedFact]
    public void WithNothingToListTheShowFailsAfterItsFrameAndTheNextOneIsTakenAgain()
    {
        StartSdk();
        var provider = Assert.IsType<SMMoreGamesProvider>(Platform.Providers["MG"]);
        provider.TouchesEnableEvent += () => heard.Add("touches on");
        provider.TouchesDisableEvent += () => heard.Add("touches off");
        provider.AdFailEvent += () => heard.Add("failed");
        bool windowFailed = false;
        SolvaryMoreGamesWindowManager.Instance.MoreGamesFailed += () => windowFailed = true;

        // The window fails inside this call, yet the provider still answers true and holds its own
        // failure back until the next frame.
        Assert.True(provider.ShowMoreGames("menu"));
        Assert.True(windowFailed);
        Assert.False(SolvaryMoreGamesWindowManager.Instance.SMMoreGamecCanvas.Owner.IsActive);
        // Until that frame has passed the provider counts as busy: it refuses the second request
        // without raising another event.
        Assert.False(provider.ShowMoreGames("menu"));
        Assert.Equal(["touches off"], heard);
        Step();
        // Touches come back before the failure is reported, so a handler of the failure finds them
        // already on.
        Assert.Equal(["touches off", "touches on", "failed"], heard);
        Assert.True(provider.ShowMoreGames("menu"));
        Assert.False(provider.ShowAd("menu"));
    }
}
