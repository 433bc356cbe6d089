using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The road from launch to the first screen, and what the player sees when it is blocked.</summary>
public class BootTests : ReturningPlayer
{
    [IsolatedFact]
    public void ANewPlayerBootsIntoTheFirstLesson()
    {
        Launch();
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
        Assert.True(Gameplay.GameStateData.IsWhileTutorial);
        WaitFor("Welcome, archer!");
        Run(3);
        Assert.NotNull(Quiverhall.Game.Match.GameDIContainer.Instance?.GetReference<Gameplay.GameModesList>()?.Current);
        Assert.False(Keystane.Core.UI.DefinedWindows.LoadingWindow?.IsVisible);
        Screenshot("first-lesson");
        // The hand comes up with its fingertip on the button that starts the lesson.
        var hud = Keystane.Core.UI.RequireWindow<Gameplay.UI.TutorialHud>();
        Run(4);
        Screenshot("first-lesson-hand");
        var tip = hud
            .continueButtonTapHereObject.Subtree()
            .OfType<Quiverhall.Engine.RectObject>()
            .First(item => item.Name == "Fingertip");
        var touch = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(tip).Center;
        var button = hud
            .continueButton.Subtree()
            .OfType<Quiverhall.Engine.RectObject>()
            .First(item => item.Get<Quiverhall.Engine.Ui.Control>() is not null);
        var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(button);
        Assert.True(area.Contains(touch), $"The hand's fingertip at {touch} points beside the button at {area}.");
        // The lesson has begun: the loading window is gone and the match runs.
        Assert.IsNotType<UI.Common.LoadingWindow>(Keystane.Core.UI.GetTopHistoryWindow());
        Assert.Equal(Gameplay.GameState.Enabled, Gameplay.GameStateData.CurrentGameState);
    }

    [IsolatedFact]
    public void AReturningPlayerBootsIntoTheMenu() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            Screenshot("menu-after-boot");
            Assert.True(Sees("homeTab"));
            AnalyticsKnowThePlayer();
        });

    /// <summary>
    /// A save that can no longer be read stops the start with a message that says so, and asks for no id that it has
    /// none of to give: the id lies in the very save that was lost.
    /// </summary>
    [IsolatedFact]
    public void ADamagedSaveSaysSoAndAsksForNoIdThatItCannotGive()
    {
        Launch();
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
        Keystane.Core.Data.SaveAllImmediately();
        Run(1);
        // The saved containers, cut short and garbled as a torn write leaves them.
        var chunks = Quiverhall
            .Engine.Preferences.Keys.Where(key => key.StartsWith("chunk_", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(chunks);
        var garbled = new Dictionary<string, string>();
        foreach (string key in chunks)
        {
            string saved = Quiverhall.Engine.Preferences.GetString(key);
            Quiverhall.Engine.Preferences.SetString(key, garbled[key] = saved[..(saved.Length / 2)] + "AAAA");
        }
        Assert.True(Quiverhall.Engine.Preferences.Save());
        Relaunch(
            () =>
            {
                string message = Keystane.Core.Locale.GetString("saveErrorMessageNoId");
                WaitFor(message);
                Run(1);
                Screenshot("damaged-save");
                Assert.DoesNotContain(Labels, label => label.TrimEnd().EndsWith(':'));
                Assert.False(Sees("homeTab"));
                // The message says that the save is kept as it was, for support to look at: nothing writes over it.
                Run(5);
                foreach (var (key, value) in garbled)
                    Assert.Equal(value, Quiverhall.Engine.Preferences.GetString(key));
            },
            killed: true,
            first: () =>
            {
                // What the data service logs of the save that it could not read, and of what it then leaves undone.
                ExpectError("Saved invalid data dump");
                TolerateError("not a valid Base-64");
                TolerateError("initialization of data container used by it failed");
                TolerateError("Saving is not possible after data has been corrupted");
            }
        );
    }

    /// <summary>The analytics profile carries the player's balances, bows, chests and progress as the menu shows them.</summary>
    void AnalyticsKnowThePlayer()
    {
        string[] keys =
        [
            "coins_balance",
            "gems_balance",
            "user_level",
            "wins_total",
            "matches_total",
            "coins_collected",
            "gems_collected",
            "1st_bow_power",
            "2nd_bow_power",
            "3rd_bow_power",
            "victory_chest",
            "new_cards_collected",
            "total_cards_collected",
            "chest_slots_occupied",
            "quiverhall_uid",
            "win_streak",
            "loose_streak",
            "best_win_streak",
            "average_rarity",
            "xp_balance",
            "xp_next_level",
            "xp_overall",
            "tier",
            "upgrades_avaliable",
            "active_offer",
            "sets_common",
            "sets_rare",
            "sets_epic",
            "sets_legendary",
            "max_trophies",
            "venue_max",
            "advertising_id",
        ];
        string sent = Logged.LastOrDefault(entry => entry.Message.Contains("EXPONEA common parameters")).Message ?? "";
        Assert.All(keys, key => Assert.Contains("[" + key + ", ", sent));
        var attributes = ExponeaEvents.ExponeaWrapper.GetCommonAtributes();
        Assert.Equal(Keystane.Core.Store.GetCurrencyCount("coins"), attributes["coins_balance"]);
        Assert.Equal(1, attributes["user_level"]);
        Assert.All(["1st_bow_power", "2nd_bow_power", "3rd_bow_power"], key => Assert.True((int)attributes[key] > 0));
        Assert.True((int)attributes["new_cards_collected"] > 0);
        Assert.Equal(attributes["new_cards_collected"], attributes["total_cards_collected"]);
        Assert.True((int)attributes["sets_common"] > 0, "The starting bows are whole common sets.");
        Assert.Equal("0_leagueWood", attributes["tier"]);
    }

    [IsolatedFact]
    public void MaintenanceHoldsTheStartWithNoWayOn()
    {
        RemoteParameters["IS_MAINTENANCE"] = "true";
        Launch();
        WaitFor("We'll be back soon");
        Run(1);
        Screenshot("maintenance");
        Escape();
        Run(25);
        Assert.True(Sees("We'll be back soon"));
        Assert.False(Sees("homeTab"));
    }

    [IsolatedFact]
    public void AForcedUpdateNeverCloses()
    {
        RemoteParameters["ACTUAL_VERSION_ON_APPSTORE"] = "2.0";
        RemoteParameters["ACTUAL_VERSION_FORCE_MIN"] = "1.5";
        Launch();
        WaitFor("Update to keep playing");
        // Once it has come in whole, as the player reads it.
        Run(1);
        Screenshot("forced-update");
        Tap("Update");
        Tap("Back to the game");
        Escape();
        Tap("Back to the game");
        Run(2);
        Assert.True(Sees("Update to keep playing"));
        Assert.False(Sees("homeTab"));
    }

    [IsolatedFact]
    public void AnOfferedUpdateCanBeDeclined()
    {
        RemoteParameters["ACTUAL_VERSION_ON_APPSTORE"] = "1.1";
        Launch();
        WaitFor("Update now?");
        Run(1);
        Screenshot("offered-update");
        Tap("No");
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
    }

    [IsolatedFact]
    public void AFailedConnectionSaysSoAndRecoversOnRetry()
    {
        Server.Stop();
        Launch();
        WaitFor("Can't connect", limit: 120);
        Run(1);
        Screenshot("cannot-connect");
        // Without the server's time every timed screen would count from year 1: the start holds before any of them.
        var clock = Keystane.Core.Require<Keystane.ServerDateTimeService>();
        Assert.False(clock.WasReceived);
        Assert.Equal(1, clock.Current.Year);
        Assert.Equal("init", Keystane.Core.States.CurrentState?.Key);
        Server.Restart();
        Tap("OK");
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game", limit: 120);
    }

    [IsolatedFact]
    public void AServerLostAfterTheConfigurationIsToldWithWhatIsMissingAndTheStartGoesOnOnRetry()
    {
        TolerateError("Request Failed");
        TolerateError("No connection");
        // The offer of an update comes once the configuration is in; the server goes away while it is read.
        RemoteParameters["ACTUAL_VERSION_ON_APPSTORE"] = "1.1";
        Launch();
        WaitFor("Update now?");
        Server.Stop();
        Tap("No");
        // Without the server the save cannot be tied to the phone's game services; the player goes on without.
        WaitFor("could not be linked");
        Tap("OK");
        WaitFor("Can't connect", limit: 60);
        Run(1);
        Screenshot("cannot-connect-after-configuration");
        // The code has a bit for each thing that came: the configuration did, the multiplayer service did not.
        string text = Labels.First(label => label.Contains("ERROR CODE"));
        int code = int.Parse(
            System.Text.RegularExpressions.Regex.Match(text, @"ERROR CODE: (\d+)").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
        Assert.Equal(1, code & 1);
        Assert.Equal(0, code & 128);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("No connection:", StringComparison.Ordinal));
        Server.Restart();
        Tap("OK");
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game", limit: 120);
    }
}
