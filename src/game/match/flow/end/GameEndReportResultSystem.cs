/*
 * Settles a finished match for the local player. Execute splits the results: a quit goes through
 * HandleExitGame, which may report a loss and then leaves for the menu, and other results go
 * through the achievements and then ReportGameResult. That method gathers the scores, grants
 * rewards or a refund and sends the report inside one store transaction.
 * GameStateData.IsResultSent links the two paths, so that leaving after a sent result does not
 * report a loss as well.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.Networking;
using Keystane.Store;
using Modes;
using Modules;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Match;
using Quiverhall.Game.Progression;
using Quiverhall.Game.Tutorial;
using SolvaryStore;

namespace Gameplay.Systems;

/// <summary>
/// Reports a match result: achievements and challenges, the coins and chest of a win, crown progress, the refund of
/// a draw, and the report through the communication module, which also opens the result window.
/// </summary>
public class GameEndReportResultSystem(IEventBus eventBus) : MatchReactiveSystem<GameResultEvent>(eventBus)
{
    const string StandardMode = "StandardMode";

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public Gameplay.Commands.CommandQueueDictionary commandQueue = null!;

    protected override void Execute(List<GameResultEvent> entities) =>
        HandleEach(
            entities,
            result =>
            {
                // The return leaves only this handler, so HandleEach still marks the event
                // handled.
                if (result.PlayerQuit)
                {
                    HandleExitGame();
                    return;
                }
                ReportAchievementsAndChallenges(result.Winner);
                ReportGameResult(result.RoundResult, result.Winner, result.Disconnect);
            }
        );

    public void ReportAchievementsAndChallenges(EloWinner result)
    {
        // Without score data the last-game flag keeps its old value and no challenge is reported.
        if (sceneReferences.MyGamePlayer.ScoreData is not { } score)
            return;
        Core.Require<AchievementsController>().NotifyGameEnd(result, score.CurrentScore);
        Core.Require<AppModule>().IsLastGameWon = result == EloWinner.Player;
        if (selectedGameModes.gameMode?.Contains("Challenge", StringComparison.Ordinal) == true)
            ReportChallenge(result);
    }

    static void ReportChallenge(EloWinner result)
    {
        // A loss is not passed on to the challenges.
        var challenges = Core.Require<ChallengesController>();
        if (result == EloWinner.Player)
            challenges.ReportGameWon();
        else if (result == EloWinner.Draw)
            challenges.ReportGameDraw();
    }

    /// <summary>One store transaction, so that the rewards and the refund are saved at most once.</summary>
    public void ReportGameResult(EloWinner roundResult, EloWinner gameResult, bool disconnect)
    {
        IStoreService store = Core.Store;
        store.BeginTransaction();
        try
        {
            GameEndResultArgs args = GetGameEndResult(roundResult, gameResult, disconnect);
            TryToAddReward(gameResult, out int coinsGained);
            TryToUpdateCrownChestProgress();
            if (gameResult == EloWinner.Draw)
                TryReturnBet();
            // Set before the report, so a later SendGameResultAfterExit returns without sending a
            // loss.
            GameStateData.IsResultSent = true;
            commandQueue.IsOpened = true;
            Core.Require<CommunicationModule>().ReportResult(args, true, false, coinsGained);
        }
        finally
        {
            // In a finally block, so the transaction is closed even when a step above throws.
            store.EndTransaction();
        }
    }

    /// <summary>The result record with each round's scores, by bow, up to the current round.</summary>
    public GameEndResultArgs GetGameEndResult(EloWinner roundResult, EloWinner gameResult, bool disconnect)
    {
        var args = new GameEndResultArgs
        {
            roundWinner = roundResult,
            gameWinner = gameResult,
            disconnect = disconnect,
        };
        Score? mine = sceneReferences.MyGamePlayer.ScoreData;
        Score? theirs = sceneReferences.OpponentPlayer?.ScoreData;
        // Without both scores the record carries only the winners and the disconnect flag.
        if (mine is null || theirs is null)
            return args;
        // Clamped because the index can lie past the last round: index 3 with 3 modes gives 2, and
        // index 1 gives rounds 0 and 1. With no modes it is -1 and the loop does not run.
        int last = Math.Min(selectedGameModes.GetCurrentModeIndex(), selectedGameModes.GetModesCount() - 1);
        for (int index = 0; index <= last; index++)
        {
            if (selectedGameModes.GameModes[index] is not { } round)
                continue;
            bool tieBreak = round.BowModeName == "TieBreakerLongBow";
            bool current = round == selectedGameModes.Current;
            // The tie-break being played gets its own key, so it does not collide with an ordinary
            // round of the same bow.
            string key = tieBreak && current ? "playOff" : BowModeToLocaleKey(round.BowMode);
            (int myScore, int theirScore) = tieBreak
                ? current
                    ? (mine.TieBreakerBowScore, theirs.TieBreakerBowScore)
                    : (int.MaxValue, int.MaxValue)
                : (GetScoresForGameMode(round.BowMode, mine), GetScoresForGameMode(round.BowMode, theirs));
            // A tie-break that is not the current round carries int.MaxValue for both players in
            // place of a score.
            AddScore(args.playerScores, key, myScore);
            AddScore(args.opponentScores, key, theirScore);
        }
        return args;
    }

    static void AddScore(Dictionary<string, int> scores, string key, int value)
    {
        // The first score under a key stays; a second round with the same bow is logged as an
        // error and dropped.
        if (!scores.TryAdd(key, value))
            Log.ErrorFormat("Already contains {0}", key);
    }

    /// <summary>
    /// Gives -1 for a missing or unknown bow, which sets it apart from a round scored 0.
    /// </summary>
    public static int GetScoresForGameMode(BowMode? gameMode, Score playerScore) =>
        gameMode?.BowIndex switch
        {
            0 => playerScore.CompositeBowScore,
            1 => playerScore.LongBowScore,
            2 => playerScore.ShortBowScore,
            _ => -1,
        };

    /// <summary>The locale key of a round's bow; none for a round whose bow mode the tuning lacks.</summary>
    public static string BowModeToLocaleKey(BowMode? bowMode) =>
        bowMode?.BowIndex switch
        {
            0 => "compoundBow",
            1 => "longBow",
            2 => "shortBow",
            _ => "",
        };

    public void TryToAddReward(EloWinner gameWinner, out int coinsGained)
    {
        coinsGained = 0;
        // Only a win in the standard mode earns anything; otherwise coinsGained stays 0 and is
        // reported so.
        if (gameWinner != EloWinner.Player || selectedGameModes.gameMode != StandardMode)
            return;
        // The first win after the first match ends the menu tutorial; the flag set here keeps
        // later wins out of this block.
        if (!DefinedProperties.TutorialMenuPassed.Value && !BettingManager.isFirstMatch)
        {
            DefinedProperties.TutorialMenuPassed.Value = true;
            DefinedProperties.TutorialMenuSteps.Value = TutorialConfig.Instance.GetMenuStepIndex(
                "TutorialMenuFinished"
            );
        }
        int arena = DefinedProperties.TutorialAI ? 0 : GameStateData.CurrentLevel;
        // The first match adds no chest, but the coins below are still requested.
        if (!BettingManager.isFirstMatch)
            Core.Require<ChestsController>().TryAddChestAfterWinning(arena);
        coinsGained = Core.Require<AppModule>().TryAddSoftCurrencyRewardAfterMatch(StandardMode, arena);
    }

    public void TryToUpdateCrownChestProgress()
    {
        // Counts rounds won, not the match, so a lost or drawn standard match with 2 won rounds
        // still adds 2.
        int wins = sceneReferences.MyGamePlayer.ScoreData?.WinRounds ?? 0;
        if (wins > 0 && selectedGameModes.gameMode == StandardMode)
            Core.Require<ChestsController>().TryIncreaseCrownChestProgress(wins);
    }

    /// <summary>
    /// A drawn match gives the entry fee back, unless the match was the arena's free one. The free match is used up when
    /// it is entered, so an entry that cost nothing, free or paid by an advert or the subscription, gets nothing back.
    /// </summary>
    public void TryReturnBet()
    {
        int arena = DefinedProperties.TutorialAI ? 0 : GameStateData.CurrentLevel;
        // Comparing null with 0 gives false, so with no search service nothing counts as paid.
        bool paid = Port<IOpponentSearch>.Served?.TakePaidEntryFee() > 0;
        if (!paid || DefinedProperties.IsFreeMatchAvailableOnArena(arena))
            return;
        GameMode? row = GameModesConfig.Instance.GetGameMode(selectedGameModes.gameMode);
        if (row is null || arena < 0 || arena >= row.Stakes.Count)
            return;
        // The refund is the arena's entry fee from the stake table: "40" gives 40 coins, and a
        // missing or unreadable value gives none.
        if (
            int.TryParse(
                row.Stakes[arena].StakeDatas.GetValueOrDefault("entryFee"),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int fee
            )
        )
            Core.Store.AddCurrency("coins", fee);
    }

    public void HandleExitGame()
    {
        // Has to come before the resets below, because it still needs the tutorial flag of the
        // match being left.
        if (GameStateData.CurrentGameType == GameType.Standard && !GameStateData.IsWhileTutorial)
            SendGameResultAfterExit();
        LeaveForMenu();
        GameStateData.IsWhileTutorial = false;
        GameStateData.IsForcedEasiestAI = false;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = false;
        Core.Require<AppModule>().IsLastGameWon = false;
    }

    /// <summary>Leaving a match loses it, and the loss is reported once.</summary>
    public void SendGameResultAfterExit()
    {
        // True once either path has sent a result, so quitting from a match already reported
        // changes nothing here.
        if (GameStateData.IsResultSent)
            return;
        GameStateData.IsResultSent = true;
        sceneReferences.MyGamePlayer.HasLeftTheGame = true;
        Core.Require<AchievementsController>()
            .NotifyGameEnd(EloWinner.Opponent, sceneReferences.MyGamePlayer.ScoreData?.CurrentScore ?? 0);
        Core.Require<CommunicationModule>()
            .ReportResult(
                new GameEndResultArgs { gameWinner = EloWinner.Opponent, roundWinner = EloWinner.Opponent },
                false,
                true,
                0
            );
    }

    /// <summary>Shows the loading window and, whether it shows or not, goes back to the menu.</summary>
    internal static void LeaveForMenu()
    {
        if (Core.UI.DefinedWindows.LoadingWindow is { } loading)
            loading.Show(SwitchToMenu, SwitchToMenu);
        else
            SwitchToMenu();
    }

    static void SwitchToMenu() => Core.States.SwitchState("menu");
}
