using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// The rules of a bot match that only some matches meet: the player keeps playing matches in the second arena, the first
/// whose matches hold rounds of two bows, until the round in question comes up. Each match is entered as its arena
/// card's Play button enters it.
/// </summary>
public class MatchRulesJourney : Archer
{
    const int MaxMatches = 5;
    const int Arena = 1;

    [IsolatedFact]
    public void AShortBowRoundCountsDownAndItsTargetsDrainAway() =>
        LaunchAfterFirstLesson(() =>
        {
            bool countdownSeen = false,
                drainingSeen = false;
            PlayMatchesUntil(
                () => countdownSeen && drainingSeen,
                round =>
                {
                    if (round is not ParallelShortBowGameMode)
                        return false;
                    var hud = Core.UI.GetWindow<GameplayHudWindow>()!;
                    if (!countdownSeen && hud.shortBowTurnCounting.Owner.IsActiveInScene)
                    {
                        countdownSeen = true;
                        Screenshot("short-bow-countdown");
                    }
                    if (
                        !drainingSeen
                        && Scenes
                            .FindAll<HpBarCircle>()
                            .Any(bar => bar.Owner.IsActiveInScene && bar.currentBarHp < bar.maxBarHp * 0.8f)
                    )
                    {
                        drainingSeen = true;
                        Screenshot("short-bow-draining-target");
                    }
                    return false;
                }
            );
            Assert.True(countdownSeen, "No short-bow round counted down.");
            Assert.True(drainingSeen, "No short-bow target drained away.");
        });

    [IsolatedFact]
    public void AnIdleTurnTimesOutAndAShotAtTheSkyIsAPlainMiss() =>
        LaunchAfterFirstLesson(() =>
        {
            bool timedOut = false,
                skyMissed = false;
            PlayMatchesUntil(
                () => timedOut && skyMissed,
                round =>
                {
                    if (round is not TurnBasedGameMode { isTurnBasedGame: true } turns || !IsPlayersToShoot())
                        return false;
                    if (!timedOut)
                    {
                        // The player leaves the bow alone: the clock gives the turn away with no shot.
                        int scored = 0;
                        References!.MyPlayerBowReference.OnShootResult += (_, _) => scored++;
                        int turn = turns.currentFullTurn;
                        RunUntil(() => turns.whosTurn != WhosTurn.Player || turns.currentFullTurn != turn, limit: 40);
                        Run(0.5f);
                        Screenshot("idle-turn-timed-out");
                        Assert.Equal(0, scored);
                        timedOut = true;
                        return true;
                    }
                    if (!skyMissed && round.BowModeName == "LongBow")
                    {
                        int? points = null;
                        References!.MyPlayerBowReference.OnShootResult += (scored, _) => points ??= scored;
                        Press(LaneCentre);
                        MoveTo(LaneCentre + new Vector2(0, 600), 2f);
                        Screenshot("shot-at-the-sky");
                        Release();
                        RunUntil(() => points is not null, limit: 20);
                        Assert.Equal(0, points);
                        skyMissed = true;
                        return true;
                    }
                    return false;
                }
            );
            Assert.True(timedOut && skyMissed);
        });

    [IsolatedFact]
    public void ALevelMatchGoesToATieBreakInMillimetres() =>
        LaunchAfterFirstLesson(() =>
        {
            string? distance = null;
            int? partsShown = null;
            float summaryWatched = 0;
            PlayMatchesUntil(
                () => distance is not null && partsShown is not null,
                round =>
                {
                    if (round is TieBreakerLongBowGameMode)
                    {
                        // The scoreboard counts each arrow's distance from the middle, and the nearer wins.
                        if (distance is null && Labels.FirstOrDefault(label => label.EndsWith(" mm")) is { } shown)
                        {
                            distance = shown;
                            Screenshot("tie-break-millimetres");
                        }
                        return false;
                    }
                    // The player shoots well in the first round and not at all in the second, which the bot then
                    // takes: one round each.
                    if (
                        GameDIContainer.Instance?.GetReference<GameModesList>() is { } list
                        && list.GameModes.IndexOf(round) == 1
                    )
                    {
                        Run(0.5f);
                        return true;
                    }
                    return false;
                },
                () =>
                {
                    // The tie-break's summary shows both archers' long-bow parts, as every round's does.
                    if (
                        partsShown is not null
                        || Core.UI.GetWindow<RoundSummaryModal>() is not { IsVisible: true } summary
                        || summary.bowNameLabel.Text != "Tie-break"
                    )
                        return;
                    summaryWatched += 0.5f;
                    if (summaryWatched < 5f)
                        return;
                    var cards = summary.playerComponentsList.Concat(summary.opponentComponentsList);
                    partsShown = cards.Count(card =>
                        card.Owner.IsActiveInScene
                        && card.Owner.LocalScale.X > 0.99f
                        && card.CurrentOwnedComponent is not null
                    );
                    Screenshot("tie-break-summary");
                }
            );
            Assert.EndsWith(" mm", distance);
            Assert.Equal(8, partsShown);
        });

    /// <summary>
    /// Three wins in a row complete the first streak achievement: its progress pops up over the match's end, and the
    /// achievements window pays its gems once.
    /// </summary>
    [IsolatedFact]
    public void AnAchievementPopsUpAndPaysOnce() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                var achievements = Core.Require<Quiverhall.Game.Progression.AchievementsController>();
                bool poppedUp = false;
                bool pictured = false;
                PlayMatchesUntil(
                    () => achievements.CompletedAchievements.Value.Contains("WinGamesStreak_1"),
                    _ => false,
                    watch: () =>
                    {
                        if (
                            Core.UI.GetWindow<Quiverhall.Game.Progression.AchievementNotification>()
                            is not { IsVisible: true }
                        )
                            return;
                        if (!poppedUp)
                        {
                            poppedUp = true;
                            // It waits for the menu, and lies over none of the match's screens.
                            Assert.True(
                                Core.States.CurrentState?.Key != "game",
                                "The achievement's popup came up in the match."
                            );
                        }
                        // Pictured once the match's loading screen has gone from under it.
                        if (!pictured && Screenshots.Unsettled() is [])
                        {
                            pictured = true;
                            Screenshot("achievement-popped-up");
                        }
                    }
                );
                Assert.True(poppedUp, "No achievement's progress popped up.");
                if (
                    !pictured
                    && Core.UI.GetWindow<Quiverhall.Game.Progression.AchievementNotification>() is { IsVisible: true }
                )
                {
                    Settle();
                    Screenshot("achievement-popped-up");
                }
                Assert.Contains("WinGamesStreak_1", achievements.CompletedAchievements.Value);
                // The menu's own popups come first; the player closes them.
                for (int popup = 0; popup < 6; popup++)
                {
                    Run(2);
                    if (CanTap("ui/close button"))
                        Tap("ui/close button");
                    else if (CanTap("Confirm"))
                        Tap("Confirm");
                    else if (CanTap("Continue"))
                        Tap("Continue");
                }
                Tap("achievements");
                WaitFor("Achievements");
                Run(1);
                long gems = Core.Store.GetCurrencyCount("gems");
                Screenshot("achievement-to-collect");
                for (int collected = 0; collected < 10 && CanTap("Collect"); collected++)
                {
                    Tap("Collect");
                    Run(1);
                }
                // Each completed achievement paid its gems, once.
                var paid = achievements.Config.Achievements.Where(achievements.IsClaimed);
                Assert.Contains("WinGamesStreak_1", achievements.ClaimedRewardAchievements.Value);
                Assert.Equal(gems + paid.Sum(achievement => achievement.reward), Core.Store.GetCurrencyCount("gems"));
                Assert.False(CanTap("Collect"), "An achievement could be collected twice.");
            },
            menuTourDone: true
        );

    /// <summary>
    /// Plays whole matches in the first arena until <paramref name="done"/>. Each second, <paramref name="look"/>
    /// sees the round first and says whether it has taken the player's turn itself; otherwise a steady hand shoots.
    /// </summary>
    void PlayMatchesUntil(Func<bool> done, Func<BaseGameMode, bool> look, Action? watch = null)
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
        Core.Store.AddCurrency("coins", 1000);
        for (int match = 0; match < MaxMatches && !done(); match++)
        {
            Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(Arena, false);
            for (int second = 0; Core.States.CurrentState?.Key != "game"; second++)
            {
                Assert.True(second < 90, "No match began: " + string.Join(" | ", Labels));
                Run(1);
                if (CanTap("ui/close button"))
                    Tap("ui/close button");
            }
            RunUntil(() => References is not null && GameStateData.CurrentGameState != GameState.Finished);
            for (int second = 0; Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; second++)
            {
                Assert.True(second < 900, "The match did not end.");
                watch?.Invoke();
                if (Round is { } round && GameStateData.CurrentGameState != GameState.Finished && look(round))
                    continue;
                // A sure hand, which allows for the drop and the wind: it wins its rounds.
                if (IsPlayersToShoot())
                    AimedShot(AllowingForDropAndWind);
                Run(0.5f);
            }
            for (int tenth = 0; tenth < 30; tenth++)
            {
                Run(0.1f);
                watch?.Invoke();
            }
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            for (int tenth = 0; tenth < 30; tenth++)
            {
                Run(0.1f);
                watch?.Invoke();
            }
        }
    }
}
