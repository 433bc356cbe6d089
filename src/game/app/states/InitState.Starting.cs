/*
 * Takes start-up from the finished wait to the menu or the first lesson. CheckAssets loads the
 * bundles, downloading them first if needed, and both ways end in StartGame. That settles the
 * tutorial's progress, the analytics and the A/B group, and then calls Proceed for a returning
 * player. On a first launch it shows the welcome window instead, which calls Proceed itself once
 * shown.
 */
using ABTests;
using DownloadAssetsManagerSpace;
using ExponeaEvents;
using FWSDK;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Game.App;
using UI.Init;

namespace GameStates;

// The last steps: the asset bundles, the analytics identity, the tutorial's checkpoint and the A/B group, then away.
public sealed partial class InitState
{
    public void CheckAssets()
    {
        var assets = Core.Require<DownloadAssetsManager>();
        // Arena bundles are left out of both the check and the download, so start-up does not wait
        // for them.
        if (assets.CheckAllAssetsDownloaded(ignoreArenaAssets: true))
            assets.StartLoadingAllAssets(OnLoadAssetsComplete, null, OnAssetsFailed);
        else
            assets.StartDownloadingAllAssets(OnDownloadAssetsComplete, null, ignoreArenaAssets: true, OnAssetsFailed);
    }

    public void OnDownloadAssetsComplete() =>
        Core.Require<DownloadAssetsManager>().StartLoadingAllAssets(OnLoadAssetsComplete, null, OnAssetsFailed);

    public void OnLoadAssetsComplete() => StartGame();

    /// <summary>A bundle that will not come is a connection problem: the player is told, and the button retries.</summary>
    void OnAssetsFailed()
    {
        // Only the multiplayer client and the social SDK are read afresh; the other flags are
        // passed as held. With just the client missing, the code is 1023 - 128 = 895.
        int code = GetErrorCode(true, true, true, true, true, true, ORVEXHandler.IsInitialized(), true, true);
        ShowConnectionDialog(ConnectionProblemText(code, withDataPoint: true), CheckAssets);
    }

    public void StartGame()
    {
        Log.Info("Player ID: " + ORVEXRequests.playerID);
        RestoreTutorialToCheckPointIfNeeded();
        MigrateTutorialProgressFromOlderVersion();
        PluginManager.CacheVideo("OVERALL");
        // The player is identified before the attributes are updated and before InitializeABTests,
        // which may log an experiment.
        Exponea.Identify(ORVEXRequests.playerID ?? "");
        ExponeaWrapper.Initialized = true;
        ExponeaWrapper.UpdateCommonAttributes();
        // FirstLaunch must still hold its old value here and in the check below, since Proceed
        // sets it to false.
        InitializeABTests(DefinedProperties.FirstLaunch.Value);
        if (!DefinedProperties.FirstLaunch.Value)
        {
            Proceed();
            return;
        }
        if (loading is not null)
            ((IWindow)loading).HideWithoutTransition();
        // The interface's configuration preloads the start window; a build that does not is wired wrong.
        if (Core.UI.GetWindow<InitWindow>() is { } start)
            start.ShowWithoutTransition();
        else
            Log.Error("The start window is not loaded: the interface's configuration must preload it.");
        ORVEXHandler.ReportScore(0, null, null, "trophies");
    }

    public void RestoreTutorialToCheckPointIfNeeded() => TutorialProgress.RestoreToCheckPoint();

    public void MigrateTutorialProgressFromOlderVersion() => TutorialProgress.MigrateFromOlderVersion();

    public void InitializeABTests(bool isFirstLaunch)
    {
        var config = ABTestsRemoteHandlerConfig.Instance;
        var test = config.ABTest;
        var groups = DefinedProperties.ABTestsStatus.Value;
        // A group already stored for this test is kept, so a player is drawn at most once. Someone
        // who has launched before the test reached them is marked NotApplied, and no experiment is
        // logged for them.
        if (!string.IsNullOrEmpty(test.ID) && test.enableOnAndroid && !groups.ContainsKey(test.ID))
        {
            if (isFirstLaunch)
            {
                var group = DrawGroup(config.isNotAppliedGroupPartOfTest);
                groups[test.ID] = group;
                ExponeaWrapper.LogExperiment(test.ID, group);
            }
            else
                groups[test.ID] = TestStatus.NotApplied;
        }
        IsABTestInitialized = true;
    }

    /// <summary>
    /// Without the not-applied group the draw is between Control, above 0.5, and Pass, for 0.5 and
    /// below.
    /// </summary>
    static TestStatus DrawGroup(bool notAppliedTakesPart) =>
        notAppliedTakesPart ? (TestStatus)Chance.Range(0, 3)
        : Chance.Range(0f, 1f) > 0.5f ? TestStatus.Control
        : TestStatus.Pass;

    /// <summary>Leaves start-up: to the menu, or into the first lesson for a player who has not had it.</summary>
    public static void Proceed()
    {
        DefinedProperties.FirstLaunch.Value = false;
        int firstBowMode = TutorialProgress.FirstBowMode;
        // The menu is also the way out when the lesson cannot be entered, even if it has not been
        // passed.
        if (DefinedProperties.GetBowModeTutorialPassed(firstBowMode) || !TutorialProgress.CanEnterLesson)
        {
            Core.States.SwitchState("menu");
            return;
        }
        // The bow is stored before the lesson is entered, so that it is already set when the
        // lesson starts.
        DefinedProperties.TutorialCurrentBowmodeIndex.Value = firstBowMode;
        TutorialProgress.EnterLesson();
    }
}
