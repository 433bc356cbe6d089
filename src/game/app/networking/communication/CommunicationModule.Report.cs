/*
 * Turns the end of a match into bookkeeping and a screen. ReportResult is the way in: unless the
 * battle is friendly, BookResult works out the points from the module's stake fields, moves the
 * local statistics and trophies, and then takes either the challenge path or the arena path to the
 * service. UpdateResultUI runs last, whether or not anything was booked. OnDisconnected sends a
 * connection lost outside a match down the same path. The saved unfinished-battle flag ties this
 * to the match's setup: it is set there and cleared on booking.
 */
using System.Globalization;
using Gameplay;
using GameStates;
using Modes;
using Modules;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;

namespace Keystane.Networking;

public partial class CommunicationModule
{
    /// <summary>Queues the round summary of a finished round.</summary>
    public void ReportRoundResult(EloWinner winner, int roundIndex, bool isLastRound) =>
        QueueRoundSummary(winner, roundIndex, isLastRound);

    /// <summary>
    /// Books a match result: league points and statistics, the arena's record, the report to the service and the
    /// league list, and then the result screen or, back in the menu, a dialog.
    /// </summary>
    public void ReportResult(GameEndResultArgs resultArgs, bool showResultScreen, bool saveData, int coinsGained)
    {
        // Before the saved data is loaded, or when the current mode is unknown, nothing is booked
        // or reported; the UI step at the end still runs.
        if (IsDataLoaded && GameModesConfig.Instance.GetGameMode(BettingManager.gameMode) is { } gameMode)
        {
            if (!gameMode.FriendlyBattle)
            {
                BookResult(gameMode, resultArgs, coinsGained);
                if (saveData)
                    Core.Data.SaveAll();
            }
            // Friendly battles reach this call too, since only booking and saving are skipped for
            // them.
            if (Client.initialized)
                MatchmakingManager.ReportResult();
        }
        UpdateResultUI(resultArgs, showResultScreen);
    }

    void BookResult(GameMode gameMode, GameEndResultArgs resultArgs, int coinsGained)
    {
        // Left set in the saved data, the flag would make LoadData count this match as a loss at
        // the next start.
        MarkUnfinishedBattle(false);
        SaveLeagueResult(CalculateResultPoints(resultArgs));
        if (gameMode.Challenge != GameMode.ChallengeType.None)
        {
            // League points and statistics have already moved by now, but a challenge leaves the
            // arena record and the cached league list alone and reports its own prize instead of
            // coinsGained.
            UpdateChallengeResult(gameMode, resultArgs.gameWinner);
            return;
        }
        DefinedProperties.AddMatchOnArena(GameStateData.CurrentLevel);
        DefinedProperties.ReportResultOnArena(GameStateData.CurrentLevel, resultArgs.gameWinner);
        CachedLeagueListModule leagues = Core.Require<CachedLeagueListModule>();
        leagues.StartSynchronization();
        if (Client.initialized)
        {
            Client.Instance.ReportArcheryBattleResult(
                currentOpponentId ?? "",
                resultArgs.gameWinner,
                currentRoomID,
                coinsGained,
                MatchmakingManager.noHighscore
            );
            GameStateData.GetArenaTrophies();
        }
        leagues.RefreshLeagueList();
    }

    /// <summary>
    /// Writes both sides' changes into resultArgs, which the result window later receives, and
    /// returns the player's. With winPoints 30 and opponentLosePoints -20, a win gives 30 and -20;
    /// a verdict that names neither side gives 0 and 0.
    /// </summary>
    int CalculateResultPoints(GameEndResultArgs resultArgs)
    {
        (resultArgs.playerPoints, resultArgs.opponentPoints) = resultArgs.gameWinner switch
        {
            EloWinner.Player => (winPoints, opponentLosePoints),
            EloWinner.Opponent => (losePoints, opponentWinPoints),
            _ => (0, 0),
        };
        return resultArgs.playerPoints;
    }

    /// <summary>The sign of the change, not the verdict, decides the statistic: a win worth nothing counts as a draw.</summary>
    void SaveLeagueResult(int points)
    {
        if (points < 0)
        {
            UpdateLocalLeagueStatus(points);
            BettingStatistics.Lose();
        }
        else if (points == 0)
            BettingStatistics.Draw(false);
        else
        {
            UpdateLocalLeagueStatus(winPoints);
            LeagueCalculator.promotionAllowed = true;
            BettingStatistics.Win();
        }
    }

    /// <summary>Moves the cached trophies by a match's change and unlocks the arenas that the new total reaches.</summary>
    public static void UpdateLocalLeagueStatus(int change)
    {
        // Without a change or cached trophies nothing moves, and LeaguePointsAfterGameCount keeps
        // its earlier value.
        if (change == 0 || GameStateData.getArenasTrophiesArgs.Value is not { } trophies)
            return;
        trophies.score += change;
        // A level outside the array changes only the total score.
        if (
            trophies.trophies is { } arenas
            && GameStateData.CurrentLevel >= 0
            && GameStateData.CurrentLevel < arenas.Length
        )
            arenas[GameStateData.CurrentLevel].userTrophies += change;
        if (Core.GetModule<AppModule>() is { } app)
            app.LeaguePointsAfterGameCount.Value = change;
        // Compares the total already moved above: a score of 95 with a change of 30 is 125 and
        // unlocks an arena that requires 100. The loop ends at the shorter list, and a falling
        // score locks nothing again.
        var infos = MultiplayerState.archeryArenaInfos ?? [];
        // A reply may come without arenas.
        for (int i = 0; i < (trophies.trophies?.Length ?? 0) && i < infos.Length; i++)
            if (trophies.score >= infos[i].requiredTophies)
                trophies.trophies![i].unlocked = true;
    }

    void UpdateChallengeResult(GameMode gameMode, EloWinner winner)
    {
        // A prize that is missing or not a plain integer leaves goldGained at 0: "250" gives 250,
        // but "1,000" fails because NumberStyles.Integer accepts no group separators.
        int.TryParse(
            gameMode.GameModesDatas.GetValueOrDefault("prize"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int goldGained
        );
        if (Client.initialized)
            Client.Instance.ReportArcheryBattleResult(
                currentOpponentId ?? "",
                winner,
                currentRoomID,
                goldGained,
                MatchmakingManager.noHighscore
            );
        if (
            winner == EloWinner.Player
            && DefinedProperties.TutorialAI
            && BettingManager.isFirstMatch
            && BettingManager.forceBot
            && Client.initialized
        )
            Client.Instance.AddLeaguePointsRequest(
                Quiverhall.Game.Challenges.ChallengesController.LeaguePointsMultiplier(gameMode),
                null
            );
    }

    void UpdateResultUI(GameEndResultArgs resultArgs, bool showResultScreen)
    {
        // The search is hidden only in the menu, and the call tells whether there was one to hide.
        // If not, control falls through and the result window may still be queued.
        if (StateKey == "menu" && HideOpponentSearch())
        {
            // The menu's state is served by the menus, which a match run on its own lacks.
            Port<IMenuState>.Served?.PlayMenuMusic();
            Core.UI.PredefinedWindows.MessageDialog.Show("disconnected", "opponentLeft", ["okText"]);
            return;
        }
        if (showResultScreen)
            QueueResultWindow(resultArgs);
    }

    void MarkUnfinishedBattle(bool unfinished)
    {
        // The property is null until LoadData has fetched it, and until then marking does nothing.
        if (unfinishedBattle is not null)
            unfinishedBattle.Value = unfinished;
    }

    void OnDisconnected(string reason)
    {
        StopRoomJoinWait();
        bool switching = Core.States.IsSwitchingState;
        string? key = StateKey;
        // In these two cases the match state has not been reached, so the loss is remembered for
        // later.
        if (switching || key == "menu")
            disconnectedDuringMatchmaking = true;
        // A running switch or match books nothing here. From the menu the loss goes on to be
        // reported as a disconnect, saved, with no coins and no result screen.
        if (switching || key == "game")
            return;
        HideLoadingWindow();
        ReportResult(new GameEndResultArgs { disconnect = true }, false, true, 0);
        if (Networking.connection is not null)
            Networking.Disconect();
    }

    void NetworkingOnPlayerDisconnectedEvent(IPlayer player)
    {
        if (Networking.connectionState == ConnectionStatus.NotConnected)
            return;
        // Before the match is entered, the opponent's departure ends the whole connection; once
        // the state has settled on "game", nothing is done here.
        if (Core.States.IsSwitchingState || StateKey == "menu")
        {
            disconnectedDuringMatchmaking = true;
            Networking.Disconect();
        }
    }
}
