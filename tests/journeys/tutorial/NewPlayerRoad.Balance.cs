using Gameplay;
using Gameplay.UI;
using Items;
using Keystane;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using UI.Menu;
using Xunit.Abstractions;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The balance of the first half hour, measured: a new player takes the first lesson and the tour, then plays on in the
/// best arena that they have opened and can pay for, aiming at each target with a middling hand, upgrading a part as
/// soon as cards and coins allow. The game's clock is virtual, so the minutes are the player's, menus included.
/// </summary>
public partial class NewPlayerRoad
{
    const float PlayedMinutes = 40;

    record Played(int Arena, bool Won, float Minute, long Coins, int Trophies, string Shots);

    [IsolatedFact]
    public void AMiddlingArcherPlaysOnFromANewProfile()
    {
        TheFirstLessonTeachesTheLongBow();
        float tourEnded = Minutes;
        bool upgradedOnTheTour =
            Core.Require<Inventory>().OwnedComponents?.Value?.Any(owned => owned.Level > 0) == true;
        var random = new Random(11);
        var inventory = Core.Require<Inventory>();
        var played = new List<Played>();
        float? firstUpgrade = null;
        float? secondArena = null;
        int brokeAndBackIn = 0;
        while (Minutes < PlayedMinutes)
        {
            LeaveForHome();
            if (UpgradeAnyPart(inventory))
                firstUpgrade ??= Minutes;
            int opened = GameStateData.league ?? 0;
            if (opened >= 1)
                secondArena ??= Minutes;
            long coins = Core.Store.GetCurrencyCount("coins");
            int arena = Enumerable
                .Range(0, opened + 1)
                .LastOrDefault(
                    index => coins >= EntryFee(index) || DefinedProperties.IsFreeMatchAvailableOnArena(index),
                    -1
                );
            bool forAd = arena < 0;
            if (forAd)
            {
                // Out of coins: the first arena's card offers a match for watching a video, never for money.
                Assert.True(FirstArenaOffersAMatchForAVideo(), "A player with no coins had no way into a match.");
                brokeAndBackIn++;
                arena = 0;
            }
            // Later bows are taught where they first come up; this player has had those lessons.
            if (arena < TutorialConfig.Instance.bowModesOrder.Count)
                DefinedProperties.SetBowModeTutorialPassed(TutorialConfig.Instance.bowModesOrder[arena], true);
            Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, forAd);
            // An offer that pops up over the search is closed, as a player would close it.
            for (int second = 0; Core.States.CurrentState?.Key != "game"; second++)
            {
                Assert.True(second < 90, "No match began: " + string.Join(" | ", Labels));
                Run(1);
                if (CanTap("ui/close button"))
                    Tap("ui/close button");
            }
            bool won = PlayOnToTheResult(random, out string shots);
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            played.Add(
                new Played(
                    arena,
                    won,
                    Minutes,
                    Core.Store.GetCurrencyCount("coins"),
                    GameStateData.getArenasTrophiesArgs.Value?.score ?? 0,
                    shots
                )
            );
        }

        var report = new System.Text.StringBuilder();
        report.AppendLine(
            $"tour over at minute {tourEnded:0.0}, {(upgradedOnTheTour ? "with" : "without")} its upgrade; next upgrade at minute {firstUpgrade:0.0}"
        );
        report.AppendLine(
            $"second arena open at minute {secondArena:0.0}; matches entered for a video: {brokeAndBackIn}"
        );
        foreach (var group in played.GroupBy(match => match.Arena))
            report.AppendLine($"arena {group.Key + 1}: {group.Count(match => match.Won)} won of {group.Count()}");
        foreach (var match in played)
            report.AppendLine(
                $"  {match.Minute, 5:0.0} min  arena {match.Arena + 1}  {(match.Won ? "won " : "lost")}  {match.Coins, 6} coins  {match.Trophies, 5} trophies {match.Shots}"
            );
        Console.WriteLine(report);
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "quiverhall-balance.txt"), report.ToString());

        var first = played.Where(match => match.Arena == 0).ToList();
        var later = played.Where(match => match.Arena > 0).ToList();
        Assert.True(upgradedOnTheTour && tourEnded <= 10, report.ToString());
        Assert.True(secondArena is <= 30, report.ToString());
        // A handful of matches per arena is a small sample: the bounds are wide, and the figures are in the report.
        Assert.True(first.Count(match => match.Won) * 2 >= first.Count, report.ToString());
        if (later.Count >= 6)
            Assert.InRange(later.Count(match => match.Won) / (float)later.Count, 0.25f, 0.75f);
    }

    GameSceneReferences? lastMatch;

    /// <summary>Without a coin, the first arena's card still lets the player in, for a video and never for money.</summary>
    [IsolatedFact]
    public void APlayerWithNoCoinsStillGetsIntoAMatch() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitUntilGone("playAsGuest");
                LeaveForHome();
                Assert.Equal(0, Core.Store.GetCurrencyCount("coins"));
                Tap("Play");
                Tap("Start");
                WaitFor("Play free");
                Run(1);
                Screenshot("arena-card-without-coins");
                Tap("Play free");
                WaitFor("Watch to earn your reward");
                Tap("Collect reward");
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                Assert.Equal(0, GameStateData.CurrentLevel);
                Assert.Equal(0, Core.Store.GetCurrencyCount("coins"));
            },
            menuTourDone: true,
            history: () =>
            {
                // The first arena's first match is free; this player has had it.
                DefinedProperties.AddFreeMatchOnArena(0);
                Core.Store.AddCurrency("coins", -Core.Store.GetCurrencyCount("coins"));
            }
        );

    static float Minutes => Clock.UnscaledTime / 60;

    static int EntryFee(int arena) =>
        GameModesConfig.Instance.GetGameMode("StandardMode")?.Stakes is { } stakes && arena < stakes.Count
            ? stakes[arena].GetInt("entryFee")
            : int.MaxValue;

    /// <summary>Closes whatever the menu offers on the way back, so that the home page is the player's.</summary>
    void LeaveForHome()
    {
        for (int tries = 0; tries < 12; tries++)
        {
            Run(3);
            if (CanTap("Continue"))
                Tap("Continue");
            else if (CanTap("Confirm"))
                Tap("Confirm");
            else if (CanTap("Collect reward"))
                Tap("Collect reward");
            else if (CanTap("ui/close button"))
                Tap("ui/close button");
            else
                break;
        }
        if (CanTap("homeTab"))
            Tap("homeTab");
        Run(1);
        TendTheChests();
    }

    /// <summary>Opens what is ready, the crown and free chests included, and sets a locked chest unlocking.</summary>
    void TendTheChests()
    {
        foreach (string ready in (string[])["Open", "Collect"])
            if (CanTap(ready))
            {
                Tap(ready);
                Run(2);
                if (Sees("Watch to earn your reward"))
                    Tap("Collect reward");
                Run(2);
                if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                    OpenTheChest();
                LeaveForHomeOnce();
            }
        if (CanTap("Unlock") && !Core.Require<Chests.ChestsController>().IsAnyChestOpening())
        {
            Tap("Unlock");
            Run(1);
            if (CanTap("Start unlocking"))
                Tap("Start unlocking");
            Run(1);
            LeaveForHomeOnce();
        }
    }

    void LeaveForHomeOnce()
    {
        Run(1);
        if (CanTap("ui/close button"))
            Tap("ui/close button");
        Run(1);
    }

    /// <summary>Levels up the first part that has its cards and coins, as the parts page's badge invites.</summary>
    static bool UpgradeAnyPart(Inventory inventory)
    {
        foreach (var owned in inventory.OwnedComponents?.Value?.ToList() ?? [])
            if (owned.Component is { } part && inventory.CanComponentBeUpgraded(part))
                return inventory.Upgrade(part) == UpgradeResult.Upgraded;
        return false;
    }

    bool FirstArenaOffersAMatchForAVideo()
    {
        Tap("Play");
        Tap("Start");
        Run(2);
        bool offered = CanTap("Play free");
        Escape();
        Run(1);
        Escape();
        Run(1);
        return offered;
    }

    /// <summary>Plays each of the player's turns with a middling hand; returns whether the player won.</summary>
    bool PlayOnToTheResult(Random random, out string shots)
    {
        RunUntil(() => References is { } current && current != lastMatch);
        lastMatch = References;
        var scored = new System.Text.StringBuilder();
        References!.MyPlayerBowReference.OnShootResult += (points, _) =>
            scored.Append($" {Round?.BowModeName?[..4]} {points}");
        References.OpponentBowReference.OnShootResult += (points, _) => scored.Append($"/{points}");
        for (int second = 0; Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; second++)
        {
            Assert.True(second < 900, "The match did not end.");
            if (IsPlayersToShoot())
                AimedShot(Judged(random, misjudged: 0.35f, shaking: 0.15f));
            Run(1);
        }
        Run(2);
        shots = scored.ToString();
        return Core.UI.GetWindow<ResultModal>()!.Winner == EloWinner.Player;
    }
}
