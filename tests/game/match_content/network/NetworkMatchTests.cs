using System.Text;
using Gameplay;
using Gameplay.Systems;
using Keystane;
using Keystane.Networking;
using Modes;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tests.App;
using Quiverhall.Game.Tests.Match.Flow;
using Quiverhall.Game.Tests.Rooms;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Network;

/// <summary>
/// A match against a person through the real message pipeline, state sync and connection watch; the other device is a
/// connection whose messages the test writes.
/// </summary>
public class NetworkMatchTests : MatchTest
{
    readonly FakeRoomConnection room = new() { IsMaster = true };
    MatchFlowFixture match = null!;

    GameNetworkData Network => match.Network;

    BaseGameMode Round => match.Rounds.Current!;

    IEnumerable<(int Id, object? P2, object? P3, object? P4)> Sent(MessageType type) =>
        room.Sent.Where(sent => sent.Id == (int)type).Select(sent => (sent.Id, sent.P2, sent.P3, sent.P4));

    void StartMatch(bool connected = true, string[]? rounds = null)
    {
        EnterStandardMatch(versusBot: false);
        if (rounds is not null)
            GameModesConfig.Instance.GetGameMode("StandardMode")!.Stakes[GameStateData.CurrentLevel].BowModes =
            [
                .. rounds.Select(round => new BowGameModeRound { bowGameModeName = round }),
            ];
        DefinedProperties.TutorialAI = false;
        // The rig's bows carry no parts, so the wind panel of a long-bow turn finds none that resists the wind.
        TolerateError("bow doesn't have part with windResistance");
        room.players = [new FakeRoomPlayer(1), new FakeRoomPlayer(2)];
        if (connected)
            Networking.Connect(room, ConnectionMode.RoomLink);
        match = new MatchFlowFixture(againstPerson: true);
        match.Initialize();
        if (!connected)
            return;
        match.StartFirstRound();
        match.Opponent.Loaded = true;
        Step();
    }

    /// <summary>The opponent's side of the match: its messages, delivered as the transport delivers them.</summary>
    void Receive(MessageType type, object? p2 = null, object? p3 = null, object? p4 = null) =>
        room.Receive((int)type, p2, p3, p4);

    static string Snapshot(SyncData data) => Convert.ToBase64String(Encoding.UTF8.GetBytes(data.Serialize()));

    static SyncData Decode(object? piece)
    {
        var data = new SyncData();
        data.Deserialize(Encoding.UTF8.GetString(Convert.FromBase64String((string)piece!)));
        return data;
    }

    /// <summary>This device lost its link and waits for the opponent's snapshot.</summary>
    void AwaitSnapshot() => Network.isReconnect = Network.waitingForSyncData = Network.StopTime = true;

    SyncData SnapshotFromOpponent(int turn, WhosTurn theirView, int theirScore, int myScore, int myShots = 0) =>
        new()
        {
            currentTurn = turn,
            whosTurn = theirView,
            whosStartedGame = WhosTurn.Player,
            senderPlayerScore = new()
            {
                ["cs"] = theirScore,
                ["tsd"] = 1,
                ["sdit"] = 0,
                ["ls"] = 0,
                ["sts"] = 0,
                ["hr"] = new Dictionary<string, object?>(),
                ["wr"] = 0,
            },
            reconnectPlayerScore = new()
            {
                ["cs"] = myScore,
                ["tsd"] = myShots,
                ["sdit"] = 0,
                ["ls"] = 0,
                ["sts"] = 0,
                ["hr"] = new Dictionary<string, object?>(),
                ["wr"] = 0,
            },
        };

    [IsolatedFact]
    public void ASnapshotNobodyAskedForChangesNothing()
    {
        StartMatch();
        match.SetScores(12, 7);

        Receive(MessageType.SyncDataResponse, Snapshot(new SyncData { cannotSync = true }), true, true);
        Receive(MessageType.SyncDataResponse, Snapshot(SnapshotFromOpponent(5, WhosTurn.Player, 90, 0)), true, true);
        Step(3);

        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);
        Assert.Equal((12, 7), (match.Me.ScoreData!.CurrentScore, match.Opponent.ScoreData!.CurrentScore));
        Assert.Equal(0, Round.currentTurn);
    }

    [IsolatedFact]
    public void WhatArrivesBehindTheSnapshotIsKeptAndWhatCameBeforeIsSuperseded()
    {
        StartMatch();
        AwaitSnapshot();

        Receive(MessageType.RoundResultSync, 5);
        Receive(MessageType.SyncDataResponse, Snapshot(SnapshotFromOpponent(0, WhosTurn.Opponent, 20, 3)), true, true);
        Receive(MessageType.RoundResultSync, 31);
        Step(3);

        Assert.False(Network.waitingForSyncData || Network.isReconnect || Network.StopTime);
        Assert.Equal(31, match.Opponent.ScoreData!.CurrentScore);
        Assert.True(match.Opponent.ScoreSynced);
        Assert.Equal(3, match.Me.ScoreData!.CurrentScore);
        Assert.Contains(Sent(MessageType.GameInit), sent => sent.P2 is 0 && sent.P4 is null);
    }

    [IsolatedFact]
    public void ASnapshotInPiecesIsAppliedOnTheLastOneAndTurnsAreSeenFromHere()
    {
        StartMatch();
        AwaitSnapshot();
        string text = Snapshot(SnapshotFromOpponent(0, WhosTurn.Player, 44, 0));
        int half = text.Length / 2;

        Receive(MessageType.SyncDataResponse, text[..half], true, false);
        Step(2);
        Assert.True(Network.waitingForSyncData);
        Receive(MessageType.SyncDataResponse, text[half..], false, true);
        Step(2);

        Assert.False(Network.waitingForSyncData);
        Assert.Equal(44, match.Opponent.ScoreData!.CurrentScore);
        // The opponent says the turn is its own, which here is the opponent's.
        Assert.Equal(WhosTurn.Opponent, Round.whosTurn);
        Assert.Equal(WhosTurn.Opponent, Round.whosStartedGame);
    }

    [IsolatedFact]
    public void ASnapshotOneTurnAheadEndsTheMissedTurnHereAndTakesOnlyTheScores()
    {
        StartMatch();
        Round.whosTurn = WhosTurn.Opponent;
        int turn = Round.currentTurn;
        AwaitSnapshot();

        Receive(
            MessageType.SyncDataResponse,
            Snapshot(SnapshotFromOpponent(turn + 1, WhosTurn.Opponent, 18, 0)),
            true,
            true
        );
        Step(3);

        Assert.Equal(turn + 1, Round.currentTurn);
        Assert.Equal(18, match.Opponent.ScoreData!.CurrentScore);
        Assert.Empty(Sent(MessageType.TurnEnd));
    }

    [IsolatedFact]
    public void ASnapshotOneTurnBehindGetsTheLostTurnEndAgainAndTheLocalShotStays()
    {
        StartMatch();
        match.Me.ScoreData!.ReportScore(9, 1, 1, false);
        Network.SendTurnEnd(WhosTurn.Player, 4.5f, 0, 0);
        Round.currentTurn = 1;
        Round.whosTurn = WhosTurn.Opponent;
        room.Sent.Clear();
        AwaitSnapshot();

        Receive(
            MessageType.SyncDataResponse,
            Snapshot(SnapshotFromOpponent(0, WhosTurn.Opponent, 6, 0, myShots: 0)),
            true,
            true
        );
        Step(3);

        Assert.Equal((1, WhosTurn.Opponent), (Round.currentTurn, Round.whosTurn));
        Assert.Equal(9, match.Me.ScoreData.CurrentScore);
        Assert.Equal([((int)MessageType.TurnEnd, (object?)0, (object?)4.5f, (object?)0)], Sent(MessageType.TurnEnd));
    }

    /// <summary>
    /// The clock of the device that was away stood still, the other's ran on: the turn's time left is taken from the
    /// snapshot. An older peer's snapshot carries none, and the clock here stays as it is.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3.5f)]
    [InlineData(new object?[] { null })]
    public void ARejoinTakesTheTurnsTimeLeftFromTheSnapshot(float? theirs)
    {
        StartMatch();
        Round.whosTurn = WhosTurn.Opponent;
        float mine = Round.TimeLeft;
        AwaitSnapshot();
        SyncData snapshot = SnapshotFromOpponent(Round.currentTurn, WhosTurn.Player, 0, 0);
        snapshot.timeLeft = theirs;

        Receive(MessageType.SyncDataResponse, Snapshot(snapshot), true, true);
        Step();

        Assert.Equal(theirs ?? mine, Round.TimeLeft, 0.1f);
    }

    [IsolatedFact]
    public void TheSnapshotCarriesTheTimeLeftOnTheClockHere()
    {
        StartMatch();
        Round.FullTime += 7;

        Receive(MessageType.SyncDataRequest);
        Step();

        float turnTime = ((TurnBasedGameMode)Round).GetMaxTurnTime();
        Assert.Equal(turnTime - 7, Decode(Sent(MessageType.SyncDataResponse).Single().P2).timeLeft ?? -1, 0.1f);
    }

    /// <summary>A turn that began there while this device was away began here at the same moment of the match clock.</summary>
    [IsolatedFact]
    public void ASnapshotOneTurnAheadStartsTheNextTurnsClockWhenItStartedThere()
    {
        StartMatch();
        Round.whosTurn = WhosTurn.Opponent;
        AwaitSnapshot();
        SyncData snapshot = SnapshotFromOpponent(Round.currentTurn + 1, WhosTurn.Opponent, 0, 0);
        snapshot.timeLeft = 4f;

        Receive(MessageType.SyncDataResponse, Snapshot(snapshot), true, true);
        Step();
        float started = Networking.timestamp;
        RunUntil(() => Round.whosTurn == WhosTurn.Player);

        Assert.Equal(4f - (Networking.timestamp - started), Round.TimeLeft, 0.1f);
    }

    /// <summary>
    /// The other device rejoined at the end of round 0 and asks for what was said there. A TurnEnd does not name its
    /// round: one of round 0 comes before the round's end, one of round 1 after the readiness that starts round 1
    /// there, and one of an earlier round, which would end a turn of the same number in the wrong round, not at all.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, "TurnEnd RoundResultSync NextRoundCanBeStarted")]
    [InlineData(1, "RoundResultSync NextRoundCanBeStarted TurnEnd")]
    [InlineData(-1, "RoundResultSync NextRoundCanBeStarted")]
    public void ARoundsEndSaidAgainCarriesTheLastTurnEndOnlyIntoItsOwnRound(int turnEndRound, string said)
    {
        StartMatch();
        Network.lastSentRoundResult = (0, 30);
        Network.lastReadyForRound = 1;
        Network.lastSentTurnEnd = ((int)WhosTurn.Player, 4.5f, 1, turnEndRound);
        room.Sent.Clear();

        Receive(MessageType.SyncDataRequest, 0);
        Step(2);

        Assert.Equal(said, string.Join(' ', room.Sent.Select(sent => (MessageType)sent.Id)));
    }

    [IsolatedFact]
    public void NobodysTurnInTheSnapshotOrHereLeavesTheTurnAsItIs()
    {
        StartMatch();
        Round.whosTurn = WhosTurn.Player;
        AwaitSnapshot();

        Receive(
            MessageType.SyncDataResponse,
            Snapshot(SnapshotFromOpponent(Round.currentTurn, WhosTurn.None, 0, 0)),
            true,
            true
        );
        Step(3);

        Assert.Equal(WhosTurn.Player, Round.whosTurn);
    }

    [IsolatedFact]
    public void AtARoundsEndTheBookedSideGivesTheSnapshotAndARejoinThereSaysTheEndAgain()
    {
        StartMatch();
        match.Me.ScoreSynced = true;
        Network.lastSentRoundResult = (0, 30);

        // The other side has not booked the round yet: the snapshot tells it how the round ended here.
        Receive(MessageType.SyncDataRequest);
        Step(2);
        Assert.False(Decode(Sent(MessageType.SyncDataResponse).Single().P2).cannotSync);
        Assert.Contains(Sent(MessageType.RoundResultSync), sent => sent is { P2: 30, P3: 0 });

        Network.isReconnect = true;
        room.Join(room.players[0]);
        Step(3);

        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);
        Assert.False(Network.isReconnect || Network.waitingForSyncData);
        Assert.Equal(2, Sent(MessageType.RoundResultSync).Count());
        Assert.Equal(0, Sent(MessageType.SyncDataRequest).Single().P2);
    }

    /// <summary>
    /// The other side ended its match while this one still counted down to the second round, as when the two judged
    /// the first round apart: the match has ended here too, and the summary's countdown must not leave the player
    /// waiting for a readiness that never comes, in front of the result.
    /// </summary>
    [IsolatedFact]
    public void AMatchThatEndedWhileItsSummaryCountedDownWaitsForNoRival()
    {
        StartMatch(rounds: ["LongBow", "ParallelShortBow", "TieBreakerLongBow"]);
        match.Me.ScoreData!.SetScore(20);
        match.Bus.Fire(new SyncRoundResultEvent());
        Step(2);
        Receive(MessageType.RoundResultSync, 25, 0);
        Step(3);
        Receive(MessageType.GameEnd);
        Step(3);
        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);

        match.Bus.Fire(new ReadyToStartNextRoundEvent());
        Step(2);
        Assert.Empty(Sent(MessageType.NextRoundCanBeStarted));
        Assert.False(match.Me.ReadyToStartRound);
    }

    /// <summary>
    /// Both results of the first round are in, and this side says that it is ready for the second, after the other
    /// side's readiness when <paramref name="otherReadyFirst"/>.
    /// </summary>
    void BookTheFirstRoundAndSayReady(bool otherReadyFirst)
    {
        match.Me.ScoreData!.SetScore(20);
        match.Bus.Fire(new SyncRoundResultEvent());
        Step(2);
        Receive(MessageType.RoundResultSync, 25, 0);
        Step(3);
        if (otherReadyFirst)
            Receive(MessageType.NextRoundCanBeStarted, 1);
        match.Bus.Fire(new ReadyToStartNextRoundEvent());
        Step(2);
    }

    /// <summary>
    /// Both sides said "ready" at once and both links dropped: this side's readiness came through and began the second
    /// round there, the other's was lost. Asked for a snapshot here, at the first round's end, this side asks for that
    /// round's end again instead of refusing, and the readiness said again starts the round.
    /// </summary>
    [IsolatedFact]
    public void LeftAtARoundsEndThatTheOtherHasLeftTheSideAsksForItsReadinessAgain()
    {
        StartMatch();
        BookTheFirstRoundAndSayReady(otherReadyFirst: false);
        Network.isReconnect = true;
        room.Join(room.players[0]);
        Step(2);
        room.Sent.Clear();

        Receive(MessageType.SyncDataRequest);
        Step(2);
        Assert.Empty(Sent(MessageType.SyncDataResponse));
        Assert.Equal(0, Sent(MessageType.SyncDataRequest).Single().P2);

        Receive(MessageType.NextRoundCanBeStarted, 1);
        Step(3);
        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);
        Assert.False(match.Me.ScoreSynced || match.Me.HasLeftTheGame);
    }

    /// <summary>
    /// The other half of the same drop: this side began the second round and rejoined, waiting for a snapshot. The
    /// other device, still at the first round's end, asks for it again: this side says its readiness again and goes on
    /// at once, and a refusal that comes afterwards, or the snapshot's time limit, no longer gives the match up.
    /// </summary>
    [IsolatedFact]
    public void RejoinedARoundAheadTheSideSaysItsReadinessAgainAndGoesOn()
    {
        StartMatch();
        BookTheFirstRoundAndSayReady(otherReadyFirst: true);
        Assert.False(match.Me.ScoreSynced);
        Network.isReconnect = Network.StopTime = true;
        room.Join(room.players[0]);
        Step(2);
        Assert.True(Network.waitingForSyncData);
        room.Sent.Clear();

        Receive(MessageType.SyncDataRequest, 0);
        Step(2);
        Assert.Contains(Sent(MessageType.NextRoundCanBeStarted), sent => sent.P2 is 1);
        Assert.False(Network.waitingForSyncData || Network.isReconnect || Network.StopTime);

        Receive(MessageType.SyncDataResponse, Snapshot(new SyncData { cannotSync = true }), true, true);
        Run(7);
        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);
        Assert.False(match.Me.HasLeftTheGame);
    }

    /// <summary>
    /// After a rejoin each side says again its round's result, its readiness and its last turn end. What came already,
    /// or belongs to a round that is over, must change nothing.
    /// </summary>
    [IsolatedFact]
    public void ResultsReadinessAndTurnEndsSaidAgainAfterARejoinAreIgnored()
    {
        // The second round takes turns, so that a turn end said again has a turn to end.
        StartMatch(rounds: ["LongBow", "CompositeBow", "TieBreakerLongBow"]);
        match.Me.ScoreData!.SetScore(20);
        match.Bus.Fire(new SyncRoundResultEvent());
        Step(2);
        Receive(MessageType.RoundResultSync, 25, 0);
        Step(3);
        Assert.Equal(1, match.Rounds.GetCurrentModeIndex());
        var wins = (match.Me.ScoreData.WinRounds, match.Opponent.ScoreData!.WinRounds);
        Assert.Equal((0, 1), wins);

        // The first round's result again, as it stood and with another score: the round stays as it was judged.
        Receive(MessageType.RoundResultSync, 25, 0);
        Receive(MessageType.RoundResultSync, 90, 0);
        Step(3);
        Assert.Equal(1, match.Rounds.GetCurrentModeIndex());
        Assert.Equal(wins, (match.Me.ScoreData.WinRounds, match.Opponent.ScoreData.WinRounds));

        // Both ready: the second round starts; the readiness said again must not stand for the next round's.
        match.Bus.Fire(new ReadyToStartNextRoundEvent());
        Receive(MessageType.NextRoundCanBeStarted, 1);
        Step(3);
        Assert.False(match.Me.ScoreSynced || match.Opponent.ReadyToStartRound);
        Receive(MessageType.NextRoundCanBeStarted, 1);
        Receive(MessageType.RoundResultSync, 25, 0);
        Step(3);
        Assert.False(match.Opponent.ReadyToStartRound || match.Opponent.ScoreSynced);

        // The opponent's turn ends once, however often its end is said.
        Round.whosTurn = WhosTurn.Opponent;
        int turn = Round.currentTurn;
        Receive(MessageType.TurnEnd, (int)WhosTurn.Player, 3f, turn);
        Step(2);
        Assert.Equal(turn + 1, Round.currentTurn);
        Receive(MessageType.TurnEnd, (int)WhosTurn.Player, 3f, turn);
        Step(2);
        Assert.Equal(turn + 1, Round.currentTurn);

        // Booked the second round here: a late repeat of the readiness for it must not start the third.
        match.Me.ScoreData.SetScore(30);
        match.Bus.Fire(new SyncRoundResultEvent());
        Step(2);
        Receive(MessageType.NextRoundCanBeStarted, 1);
        Step(2);
        Assert.False(match.Opponent.ReadyToStartRound);
    }

    /// <summary>
    /// The opponent's equipment comes after both bows were built for the arena: its bow is built from it, so that the
    /// first round's summary shows the rival's parts as the later rounds do.
    /// </summary>
    [IsolatedFact]
    public void TheOpponentsEquipmentComingAfterTheBowsWereBuiltBuildsItsBow()
    {
        StartMatch();
        Quiverhall.Engine.Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        var inventory = Core.Require<Items.Inventory>();
        var equipped = inventory.GetEquippedOwnedComponentsList(false);
        match.Me.SetBow(equipped);
        match.Opponent.SetBow(null);
        match.Opponent.Loaded = false;
        Assert.Null(match.Opponent.Bow.CurrentComponentsList);

        Receive(MessageType.GameInit, null, inventory.GetComponentsStringFromList(equipped), null);
        Step(2);

        Assert.True(match.Opponent.Loaded);
        Assert.Equal(
            equipped.Select(bow => bow.Select(part => part.Name)),
            match.Opponent.Bow.CurrentComponentsList!.Select(bow => bow.Select(part => part.Name))
        );
    }

    /// <summary>
    /// The first GameInit loads the opponent and is answered; the device that is not the master takes the master's
    /// seed, clock base and start time from it, the master keeps its own. A second GameInit changes nothing.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstGameInitLoadsTheOpponentAndOnlyTheOtherDeviceTakesTheMastersSeed(bool master)
    {
        room.IsMaster = master;
        StartMatch();
        match.Opponent.Loaded = false;
        int ownSeed = GameStateData.RandomSeed;
        DateTime ownStart = Network.syncStartDateTime;
        int answersBefore = Sent(MessageType.GameInit).Count();
        string init = new GameInitData { randomSeed = ownSeed + 17, networkTimestamp = 3.5f }.Serialize();

        Receive(MessageType.GameInit, init, "", "2026-12-30 10:00:00.0000000");
        Step(2);

        Assert.True(match.Opponent.Loaded);
        Assert.Equal(answersBefore + 1, Sent(MessageType.GameInit).Count());
        Assert.Equal(master ? ownSeed : ownSeed + 17, GameStateData.RandomSeed);
        Assert.Equal(master ? ownStart : new DateTime(2026, 12, 30, 10, 0, 0), Network.syncStartDateTime);
        var answer = new GameInitData();
        answer.Deserialize(Sent(MessageType.GameInit).Last().P2);
        Assert.Equal(GameStateData.RandomSeed, answer.randomSeed);

        int seed = GameStateData.RandomSeed;
        Receive(
            MessageType.GameInit,
            new GameInitData { randomSeed = seed + 5 }.Serialize(),
            "",
            "2026-12-31 10:00:00.0000000"
        );
        Step(2);
        Assert.Equal(answersBefore + 1, Sent(MessageType.GameInit).Count());
        Assert.Equal(seed, GameStateData.RandomSeed);
    }

    /// <summary>Ends the match here on its last round, the opponent's result having come and its own maybe not gone.</summary>
    /// <param name="meanwhile">Runs once both results are in, before the match takes them.</param>
    void EndOnTheLastRound(Action? meanwhile = null)
    {
        while (match.Rounds.GetCurrentModeIndex() < match.Rounds.GetModesCount() - 1)
            match.Rounds.GoToNextMode();
        match.Container.Fetch(Round);
        Round.Initialize(false);
        int last = match.Rounds.GetCurrentModeIndex();
        match.Me.ScoreData!.SetScore(20);
        match.Bus.Fire(new SyncRoundResultEvent());
        Receive(MessageType.RoundResultSync, 25, last);
        meanwhile?.Invoke();
        Run(2);
        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
        Assert.Single(match.Results);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndedMatchStaysInItsRoomUntilTheOpponentEndsAndSaysItsLastResultAgainMeanwhile(bool opponentEnds)
    {
        StartMatch();
        EndOnTheLastRound();
        int last = match.Rounds.GetCurrentModeIndex();
        room.Sent.Clear();

        // The opponent lost its link as the result left, came back and asks for the last round's end again.
        Receive(MessageType.SyncDataRequest, last);
        Receive(MessageType.TurnEnd, (int)WhosTurn.Player, 3f, 0);
        Step(2);
        Assert.Equal(
            [(P2: (object?)20, P3: (object?)last)],
            Sent(MessageType.RoundResultSync).Select(s => (s.P2, s.P3))
        );
        Assert.Equal(0, room.Disconnects);

        if (opponentEnds)
            Receive(MessageType.GameEnd);
        Run(opponentEnds ? 1 : GameNetworkData.TIME_TO_WAIT_FOR_OPPONENT_END + 1);
        Assert.Equal(1, room.Disconnects);
        Assert.Single(match.Results);
    }

    /// <summary>
    /// Both links dropped as the last result left: the other device, once back, waits for it in vain unless this one
    /// comes back too. The ended match rejoins its room, whether the link went before the end was taken here or while
    /// the end waits, and says the result again; its own result stands.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndedMatchWhoseLinkDropsRejoinsItsRoomAndSaysItsLastResultAgain(bool beforeTheEnd)
    {
        int rejoins = 0;
        Quiverhall.Engine.Catalog.Replace<Quiverhall.Engine.Template>(
            Networking.ConnectorTemplate,
            () =>
                new Quiverhall.Engine.Template(() =>
                {
                    rejoins++;
                    return new Quiverhall.Engine.SceneObject("connector");
                })
        );
        ExpectError("carries no room connection");
        StartMatch();
        Preferences.SetString("RTNetReconnectingRoomName", "glade");
        // Gone before the end was taken, the link is found lost by the end itself.
        EndOnTheLastRound(beforeTheEnd ? () => Networking.Disconect("gone with the result", true) : null);
        int last = match.Rounds.GetCurrentModeIndex();
        room.Sent.Clear();

        if (!beforeTheEnd)
            room.Lose("LinkClosed");
        Step(3);
        Assert.Equal(1, rejoins);
        Assert.Empty(Sent(MessageType.RoundResultSync));

        Networking.Connect(room, ConnectionMode.RoomLink);
        room.Join(room.players[0]);
        Step(2);

        Assert.Equal(
            [(P2: (object?)20, P3: (object?)last)],
            Sent(MessageType.RoundResultSync).Select(s => (s.P2, s.P3))
        );
        Assert.False(match.Me.HasLeftTheGame || Network.isReconnect);
        Assert.Single(match.Results);
    }

    [IsolatedFact]
    public void ARejoinAsksForTheSnapshotAndGivesUpWhenNoneComesInSixSeconds()
    {
        StartMatch();
        Network.isReconnect = true;

        room.Join(room.players[0]);
        Step(2);
        Assert.Single(Sent(MessageType.SyncDataRequest));
        Assert.True(Network.waitingForSyncData);
        Run(6.5f);

        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
        Assert.True(match.Me.HasLeftTheGame);
    }

    [IsolatedFact]
    public void ALostLinkThatCannotBeRejoinedGivesTheMatchUp()
    {
        StartMatch();
        Preferences.Delete("RTNetReconnectingRoomName");

        room.Lose("LinkClosed");
        Run(3);

        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
        Assert.True(match.Me.HasLeftTheGame);
        Assert.False(Network.isReconnect);
        Assert.Single(match.Results);
    }

    [IsolatedFact]
    public void AMatchWhoseRoomIsGoneAtTheStartEndsAsADisconnection()
    {
        StartMatch(connected: false);
        Run(3);

        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
        Assert.True(Core.Require<CommunicationModule>().disconnectedDuringMatchmaking);
        Assert.Single(match.Results);
    }

    [IsolatedFact]
    public void AFinishedRoundEndsItsLastTurnOnceThoughTheClockRunsOn()
    {
        StartMatch();
        var round = new CompositeBowGameMode { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Opponent };
        match.Container.Fetch(round);
        round.Initialize(false);
        round.currentFullTurn = 99;
        round.FullTime = 1000;

        round.HandleTime();
        round.HandleTime();
        round.HandleTime();

        Assert.Single(Sent(MessageType.TurnEnd));
        Assert.Equal(1, round.currentTurn);
    }

    /// <summary>
    /// A message whose values are not of the types that it carries is refused whole, with a logged error: a turn end
    /// ends no turn, and a start without the master's time loads nothing, so that a sound one that follows is taken.
    /// </summary>
    [IsolatedFact]
    public void AMalformedMessageIsRefusedWholeWithALoggedError()
    {
        room.IsMaster = false;
        StartMatch();
        match.Opponent.Loaded = false;
        Round.whosTurn = WhosTurn.Opponent;
        int turn = Round.currentTurn;
        ExpectError("Unable to cast the values of a TurnEnd from the peer (Int32, Int32, Int32)");
        ExpectError("Unable to cast the values of a GameInit from the peer (String, String, nothing)");
        string init = new GameInitData { randomSeed = 5, networkTimestamp = 3.5f }.Serialize();

        Receive(MessageType.TurnEnd, (int)WhosTurn.Player, 3, turn);
        Receive(MessageType.GameInit, init, "", null);
        Step(2);
        Assert.Equal(turn, Round.currentTurn);
        Assert.False(match.Opponent.Loaded);

        Receive(MessageType.GameInit, init, "", "2026-12-30 10:00:00.0000000");
        Step(2);
        Assert.True(match.Opponent.Loaded);
        Assert.Equal(5, GameStateData.RandomSeed);
    }

    [IsolatedFact]
    public void UnknownIdsWrongTypesAndBrokenTextFromThePeerLeaveTheMatchRunning()
    {
        StartMatch();
        Round.whosTurn = WhosTurn.Opponent;
        int turn = Round.currentTurn;
        TolerateError("Something goes wrong during processing recieved message");
        TolerateError("entities[i].MessageData=");
        TolerateError("JSON error");
        TolerateError("Keystane.Exceptions.Throw");
        TolerateError("Unable to cast");
        TolerateError("   at ");
        TolerateError("Object reference not set");

        Receive((MessageType)99, "what");
        Receive((MessageType)(-4));
        Receive(MessageType.TurnEnd, 0, 3, turn);
        Receive(MessageType.TurnEnd, "0", 3f, turn);
        Receive(MessageType.Release, "{not json");
        Receive(MessageType.Release, 5);
        Receive(MessageType.Pull, "x", "y");
        Receive(MessageType.PullUpdate, "long");
        Receive(MessageType.Emoticon, 2.5f);
        Receive(MessageType.GameInit, "{]", 7, 8);
        Receive(MessageType.RoundResultSync, "lots");
        Receive(MessageType.TargetStartRecalculate, null, null);
        Receive(MessageType.SyncDataRequest, 1, 2, 3);
        Step(3);
        AwaitSnapshot();
        Receive(MessageType.SyncDataResponse, "%%%", "yes", null);
        Receive(MessageType.SyncDataResponse, Convert.ToBase64String("[1,2]"u8.ToArray()), true, true);
        Step(3);

        Assert.NotEqual(GameState.Finished, GameStateData.CurrentGameState);
        Assert.Equal(turn, Round.currentTurn);
        Assert.Empty(Network.messagesQueue);
        Network.waitingForSyncData = Network.isReconnect = Network.StopTime = false;
        Receive(MessageType.TurnEnd, (int)WhosTurn.Player, 3f, turn);
        Step(2);
        Assert.Equal(turn + 1, Round.currentTurn);
    }
}

public class SyncChunkTests
{
    [Theory]
    [InlineData(10000, new[] { 10000 })]
    [InlineData(10001, new[] { 10000, 1 })]
    [InlineData(25000, new[] { 10000, 10000, 5000 })]
    public void TheSyncTextIsCutIntoPiecesOfTenThousand(int length, int[] pieces)
    {
        string text = string.Concat(Enumerable.Range(0, length).Select(index => (char)('a' + index % 26)));

        var chunks = MessageSyncDataRequestReceivedSystem.Chunks(text).ToList();

        Assert.Equal(pieces, chunks.Select(chunk => chunk.Piece.Length));
        Assert.Equal(text, string.Concat(chunks.Select(chunk => chunk.Piece)));
        Assert.Equal(
            chunks.Select((_, index) => (index == 0, index == chunks.Count - 1)),
            chunks.Select(chunk => (chunk.First, chunk.Last))
        );
    }
}
