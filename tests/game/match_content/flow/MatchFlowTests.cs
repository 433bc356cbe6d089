using Gameplay;
using Gameplay.Commands;
using Gameplay.Player.AI;
using Gameplay.Systems;
using Keystane;
using Keystane.Networking;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tests.App;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>
/// A standard match against the bot on the shipped tuning, played round by round through the real round and match-end
/// systems on the virtual clock; the rounds' scores are set as the bows would have set them.
/// </summary>
public class MatchFlowTests : MatchTest
{
    MatchFlowFixture match = null!;

    void StartMatch() => match = StartBotMatch();

    /// <summary>Ends the current round with these scores, and lets the summary's countdown run out.</summary>
    void PlayRound(int mine, int theirs)
    {
        match.SetScores(mine, theirs);
        match.Bus.Fire(new SyncRoundResultEvent());
        Step(2);
        if (GameStateData.CurrentGameState == GameState.Finished)
            return;
        match.Bus.Fire(new ReadyToStartNextRoundEvent());
        Step(2);
    }

    EloWinner? Verdict => match.Results.LastOrDefault()?.Winner;

    [IsolatedFact]
    public void TwoRoundsToNoneEndTheMatchWithoutTheThirdAndTheResultIsBookedOnce()
    {
        StartMatch();

        PlayRound(30, 20);
        Assert.Equal(1, match.Rounds.GetCurrentModeIndex());
        PlayRound(25, 10);
        Run(2);

        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
        Assert.Single(match.Results);
        Assert.Equal(EloWinner.Player, Verdict);
        Assert.Equal("win", match.Results[0].Cause);
        Assert.Equal(2, match.Me.ScoreData!.WinRounds);
        Assert.Equal(1, DefinedProperties.GetMatchesOnArena(1));
        Assert.Equal(EloWinner.Player, DefinedProperties.GetLastResultOnArena(1));
        Assert.True(GameStateData.IsResultSent);

        match.Bus.Fire(new QuitGameRequestEvent());
        Run(2);
        Assert.Equal(1, DefinedProperties.GetMatchesOnArena(1));
    }

    [IsolatedFact]
    public void LevelRoundWinsGoToTheTieBreakWhichTheNearerShotWins()
    {
        StartMatch();

        PlayRound(30, 20);
        PlayRound(10, 40);
        Assert.Equal("TieBreakerLongBow", match.Rounds.Current?.BowModeName);
        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);

        // Millimetres from the middle: the lower wins.
        PlayRound(512, 37);
        Run(2);

        Assert.Single(match.Results);
        Assert.Equal(EloWinner.Opponent, Verdict);
        Assert.Equal(3, match.Rounds.GetModesCount());
        Assert.Equal(-1, match.Me.ScoreData!.WinRounds - match.Bot.ScoreData!.WinRounds);
    }

    /// <summary>
    /// The result record holds each round's scores under its bow, the rounds played only, and the tie-break under its
    /// own key when it was played.
    /// </summary>
    [IsolatedTheory]
    [InlineData(new[] { 30, 25 }, new[] { 20, 10 }, new[] { "longBow", "shortBow" })]
    [InlineData(new[] { 30, 10, 12 }, new[] { 20, 25, 40 }, new[] { "longBow", "shortBow", "playOff" })]
    public void TheResultHoldsTheScoresOfTheRoundsPlayed(int[] mine, int[] theirs, string[] keys)
    {
        StartMatch();
        for (int round = 0; round < mine.Length; round++)
            PlayRound(mine[round], theirs[round]);
        Run(2);
        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);

        var report = new GameEndReportResultSystem(match.Bus)
        {
            sceneReferences = match.References,
            selectedGameModes = match.Rounds,
        };
        GameEndResultArgs result = report.GetGameEndResult(EloWinner.Player, EloWinner.Player, false);

        Assert.Equal(keys, result.playerScores.Keys);
        Assert.Equal(mine, keys.Select(key => result.playerScores[key]));
        Assert.Equal(theirs, keys.Select(key => result.opponentScores[key]));
    }

    /// <summary>While the connection is restored the clock is not trusted: the turn counts as begun a second after it was sent.</summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurnStartingDuringAReconnectionTimesItselfFromItsOwnStamp(bool reconnecting)
    {
        StartMatch();
        match.Network.isReconnect = reconnecting;
        BaseGameMode round = match.Rounds.Current!;
        new StartNewTurnCommand(WhosTurn.Opponent, null, 500f, updateCamera: false).StartNewTurn();
        float now = reconnecting ? 501f : Networking.timestamp;
        Assert.Equal(round.FullTime + 1 + 500f - now, round.currentTurnTime, 3);
        Assert.Equal(WhosTurn.Opponent, round.whosTurn);
    }

    /// <summary>A bot whose first four parts all add damage has nowhere to put the level budget, and keeps their levels.</summary>
    [IsolatedFact]
    public void ABotWithNoAdjustablePartSkipsTheLevelShare()
    {
        StartMatch();
        var fixedPart = new Items.Component { Name = "heavy", Damage = [5, 6, 7] };
        Items.OwnedComponent[] parts = [.. Enumerable.Range(0, 4).Select(_ => new Items.OwnedComponent(fixedPart))];
        match.References.OpponentBowReference.CurrentComponentsList = [parts, parts, parts];
        int bow = match.Rounds.Current!.BowIndex;
        Assert.True(Core.Require<Items.Inventory>().GetEquippedOwnedComponentsValue(bow) > 0, "No budget to share.");
        var setting = match.Container.GetReference<AIBehaviourSetting>();
        Assert.NotNull(setting);
        var roundEnd = new HandleRoundEndSystem(match.Bus)
        {
            sceneReferences = match.References,
            selectedGameModes = match.Rounds,
            aiBehaviourSetting = setting,
        };
        roundEnd.AdjustBotComponentsLevels("win", bow);
        Assert.All(parts, part => Assert.Equal(0, part.Level));
    }

    /// <summary>
    /// The bot's score is on this device, so against the bot the round is judged in the frame that it ends, and the
    /// wait for the opponent's result, which would show the waiting bar after a second, is stopped at once.
    /// </summary>
    [IsolatedFact]
    public void AgainstTheBotARoundIsJudgedInTheFrameItEndsWithoutWaiting()
    {
        StartMatch();
        match.SetScores(30, 20);

        match.Bus.Fire(new SyncRoundResultEvent());
        Step();

        Assert.Equal(1, match.Rounds.GetCurrentModeIndex());
        Assert.Equal(1, match.Me.ScoreData!.WinRounds);
        Assert.Null(match.References.syncResultWaitCoroutine);
    }

    [IsolatedFact]
    public void ADrawnRoundCountsForBoth()
    {
        StartMatch();

        PlayRound(20, 20);
        PlayRound(35, 10);
        Run(2);

        Assert.Equal(EloWinner.Player, match.Results.Single().Winner);
        Assert.Equal((2, 1), (match.Me.ScoreData!.WinRounds, match.Bot.ScoreData!.WinRounds));
    }

    /// <summary>Leaving a started standard match loses it once; leaving a lesson or a match of another kind reports nothing.</summary>
    [IsolatedTheory]
    [InlineData(GameType.Standard, false, true)]
    [InlineData(GameType.Standard, true, false)]
    [InlineData(GameType.Skillshot, false, false)]
    public void LeavingAStartedMatchLosesItOnce(GameType gameType, bool lesson, bool lost)
    {
        StartMatch();
        GameStateData.IsGameStarted = true;
        GameStateData.CurrentGameType = gameType;
        GameStateData.IsWhileTutorial = lesson;

        match.Bus.Fire(new QuitGameRequestEvent());
        match.Bus.Fire(new QuitGameRequestEvent());
        Run(1);

        Assert.False(GameStateData.IsGameStarted);
        Assert.Equal(lost, match.Me.HasLeftTheGame);
        Assert.Equal(lost ? 1 : 0, DefinedProperties.GetMatchesOnArena(1));
        Assert.Equal(lost ? EloWinner.Opponent : null, DefinedProperties.GetLastResultOnArena(1));
    }

    /// <summary>
    /// With inverted scoring, as in the tie-break, the nearer shot is the better one, a miss puts nobody ahead, and any
    /// hit beats a player who missed or has yet to shoot.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, 20, 15, 6, true)]
    [InlineData(false, 20, 15, 5, false)]
    [InlineData(false, 20, 25, 0, false)]
    [InlineData(true, 20, 15, 3, true)]
    [InlineData(true, 20, 15, 5, false)]
    [InlineData(true, 20, 25, -1, false)]
    [InlineData(true, -1, 0, 400, true)]
    [InlineData(true, 0, 0, 400, true)]
    [InlineData(true, 0, 0, -1, false)]
    public void ABotThatMustLoseKnowsWhichShotWouldPutItAhead(
        bool tieBreak,
        int mine,
        int theirs,
        int points,
        bool ahead
    )
    {
        StartMatch();
        if (tieBreak)
            match.Rounds.Current = match.Rounds.GameModes.First(round => round?.BowModeName == "TieBreakerLongBow");
        match.SetScores(mine, theirs);

        var handler = new AIStandardModeHandler(match.Bot);

        Assert.Equal(ahead, handler.WillOpponentBeatPlayer(points));
    }

    sealed class PlannedBot(object context) : AIStandardModeHandler(context)
    {
        public float PullAt => nextPullTime;
        public float ReleaseAt => nextSwipeTime;
    }

    /// <summary>The release is planned after the reaction and the aiming time, and never before the draw is done.</summary>
    [IsolatedTheory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, 3f, 3f)]
    public void TheBotsReleaseComesNoEarlierThanTheEndOfItsDraw(float reaction, float aiming, float afterReaction)
    {
        StartMatch();
        AIData difficulty = match.Container.GetReference<AIBehaviourSetting>()!.CurrentAiData;
        (difficulty.MinReactionTime, difficulty.MaxReactionTime) = (reaction, reaction);
        (difficulty.MinAimingTime, difficulty.MaxAimingTime) = (aiming, aiming);
        var bot = new PlannedBot(match.Bot);

        bot.RandomizeAimingTime(true);

        float draw = bot.GetPullTime();
        Assert.True(draw > 0, "The bow draws in no time.");
        Assert.Equal(MathF.Max(afterReaction, draw), bot.ReleaseAt - bot.PullAt, 3);
    }

    [IsolatedTheory]
    [InlineData(10f, 5f, 4.5f)]
    [InlineData(10f, 2f, 10f)]
    [InlineData(3f, 5f, 3f)]
    public void AShortBowReleaseAfterEveryTargetIsDownMovesEarlierWhenThereIsTime(
        float wait,
        float longest,
        float planned
    )
    {
        StartMatch();

        var handler = new AIShortBowModeHandler(match.Bot);

        Assert.Equal(planned, handler.DecreaseSwipeTimeIfTooLongToWait(wait, longest), 4);
    }
}
