using System.Text;
using Items;
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The opponent rejoined and asks where the match stands: answer with a snapshot, or say that none can be given.</summary>
public class MessageSyncDataRequestReceivedSystem(IEventBus eventBus)
    : MessageHandlerSystem(eventBus, MessageType.SyncDataRequest)
{
    /// <summary>The most characters that one SyncDataResponse carries.</summary>
    public const int ChunkLength = 10000;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Handle(MessageData message)
    {
        if (!MessagePayload.TryRead(message, out SyncDataRequestPayload request))
            return;
        if (request.FinishedRound is int finished)
            OnRoundEndRequestReceived(finished);
        else
            OnSyncDataRequestReceived();
    }

    /// <summary>
    /// The other device rejoined after it had booked the round with index <paramref name="finished"/>: this one says
    /// again what it said at that round's end, if anything, and goes on as it was.
    /// </summary>
    public void OnRoundEndRequestReceived(int finished)
    {
        EngineLog.Info($"The opponent rejoined at the end of round {finished + 1}; saying it again");
        if (gameNetworkData is not { } data)
            return;
        if (!data.isReconnect)
            ReconnectionModal.Find()?.OpponentRejoined();
        // A turn end of the next round comes after the readiness, which lets the other device start that round.
        data.ResendTurnEnd(finished);
        data.ResendRoundEnd(finished);
        data.ResendTurnEnd(finished + 1);
        if (
            data is { isReconnect: true, waitingForSyncData: true }
            && SyncState.HasBegunRoundAfter(finished, data, sceneReferences)
        )
            ResumeAheadOfTheRoundEnd(data);
    }

    /// <summary>
    /// Rejoined in the round after the one that the other device is still ending: the other has played nothing since,
    /// so there is nothing for a snapshot to bring. This device goes on as it stands; its readiness, and its turn end in
    /// the new round if it has one, said again just now, bring the other device after it.
    /// </summary>
    void ResumeAheadOfTheRoundEnd(GameNetworkData data)
    {
        EngineLog.Info("Rejoined a round ahead of the opponent; going on without a snapshot");
        GoOnAsItStands(data);
    }

    /// <summary>Ends this device's rejoin without a snapshot: its waits stop, and the match goes on as it stands here.</summary>
    void GoOnAsItStands(GameNetworkData data)
    {
        if (sceneReferences is { } references)
        {
            references.StopCoroutineIfPossible(references.syncDataWaitCoroutine);
            references.syncDataWaitCoroutine = null;
            references.StopCoroutineIfPossible(references.connectionProblemLostCoroutine);
            references.connectionProblemLostCoroutine = null;
        }
        data.waitingForSyncData = data.isReconnect = data.StopTime = false;
        data.reconnectionTimeStart = 0;
        ReconnectionModal.Find()?.Reconnected();
    }

    public void OnSyncDataRequestReceived()
    {
        if (GameStateData.CurrentGameState == GameState.Finished)
            return;
        if (gameNetworkData is { isReconnect: true, waitingForSyncData: true } && SyncState.CanBeTaken(sceneReferences))
        {
            ResolveWhileBothRejoin();
            return;
        }
        // Booked here, not yet there: the round stands as it ended here, and the snapshot tells the other device its end.
        if (gameNetworkData is { isReconnect: false } data && SyncState.IsAheadAtRoundEnd(sceneReferences))
        {
            ReconnectionModal.Find()?.OpponentRejoined();
            SendSyncData();
            data.ResendRoundEnd(selectedGameModes.GetCurrentModeIndex());
            return;
        }
        // Both results are in here, so the other device has begun the next round on this one's readiness and then lost
        // the link: what is missing is its own readiness, which it is asked to say again with its round's end.
        if (SyncState.IsBehindAtRoundEnd(sceneReferences) && gameNetworkData.lastSentRoundResult is var (finished, _))
        {
            EngineLog.Info($"Asked for a snapshot at the end of round {finished + 1}, which the opponent has left");
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.SyncDataRequest, finished, null, null);
            return;
        }
        // A snapshot holds turns and scores only; it cannot stand in for a start or a round's end that the other side missed.
        if (gameNetworkData is { isReconnect: true } || !SyncState.CanBeTaken(sceneReferences))
        {
            EngineLog.Info(
                gameNetworkData is { isReconnect: true }
                    ? "Asked for a snapshot while rejoining; none can be given"
                    : $"Asked for a snapshot in state {GameStateData.CurrentGameState}; none can be given"
            );
            SendCannotSyncData();
            return;
        }
        ReconnectionModal.Find()?.OpponentRejoined();
        if (gameNetworkData is not null)
            gameNetworkData.StopTime = false;
        SendSyncData();
    }

    /// <summary>
    /// Both players lost the link and are back in the room, each waiting for the other's snapshot: the master's match
    /// stands. The master resumes as if it had stayed and answers; the other asks again, since its first request may
    /// have come while the master's seat stood empty, and takes the master's snapshot.
    /// </summary>
    void ResolveWhileBothRejoin()
    {
        if (sceneReferences is not { } references || gameNetworkData is not { } data)
            return;
        if (!Networking.isMasterClient)
        {
            EngineLog.Info("Both sides rejoined; asking the master for its snapshot again");
            PlayerConnectedReactSystem.AskForSnapshot(references, eventBus);
            return;
        }
        EngineLog.Info("Both sides rejoined; the master's snapshot stands");
        GoOnAsItStands(data);
        SendSyncData();
    }

    public void SendCannotSyncData() => SendSyncData(new SyncData { cannotSync = true });

    public void SendSyncData()
    {
        if (selectedGameModes.Current is not { } round || sceneReferences is null)
            return;
        SendSyncData(
            new SyncData
            {
                currentTurn = round.currentTurn,
                whosTurn = round.whosTurn,
                whosStartedGame = round.whosStartedGame,
                equipmentData = SyncState.Equipment(sceneReferences.MyGamePlayer),
                reconnectPlayerScore = SyncState.Serialize(sceneReferences.OpponentPlayer?.ScoreData),
                senderPlayerScore = SyncState.Serialize(sceneReferences.MyGamePlayer.ScoreData),
                cricketStartNumberScore = 0,
                timestamp = Networking.timestamp,
                timeLeft = round.TimeLeft,
            }
        );
    }

    /// <summary>Base64 of the UTF-8 JSON, cut into pieces of at most <see cref="ChunkLength"/> characters.</summary>
    public static void SendSyncData(SyncData syncData)
    {
        foreach ((string piece, bool first, bool last) in Chunks(syncData))
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.SyncDataResponse, piece, first, last);
    }

    public static IEnumerable<(string Piece, bool First, bool Last)> Chunks(SyncData syncData) =>
        Chunks(Convert.ToBase64String(Encoding.UTF8.GetBytes(syncData.Serialize())));

    public static IEnumerable<(string Piece, bool First, bool Last)> Chunks(string text)
    {
        int count = Math.Max(1, (text.Length + ChunkLength - 1) / ChunkLength);
        for (int index = 0; index < count; index++)
        {
            int start = index * ChunkLength;
            yield return (
                text.Substring(start, Math.Min(ChunkLength, text.Length - start)),
                index == 0,
                index == count - 1
            );
        }
    }
}

/// <summary>The snapshot arrives in pieces; once the last is in, the rejoined device takes the match from it.</summary>
public class MessageSyncDataResponseReceivedSystem(IEventBus eventBus)
    : MessageHandlerSystem(eventBus, MessageType.SyncDataResponse)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Handle(MessageData message) =>
        ReceiveSyncData(message.param2, message.param3, message.param4);

    public void ReceiveSyncData(object? param2, object? param3, object? param4)
    {
        // Unasked, a snapshot could overwrite scores and turns at any moment, or force a forfeit.
        if (gameNetworkData is not { waitingForSyncData: true } data)
            return;
        ConcatReceivedMessage(param2, param3, param4, out bool lastChunk);
        if (!lastChunk)
            return;
        sceneReferences.StopCoroutineIfPossible(sceneReferences.syncDataWaitCoroutine);
        if (sceneReferences is not null)
            sceneReferences.syncDataWaitCoroutine = null;
        string text = Encoding.UTF8.GetString(Convert.FromBase64String(data.reconnectionData));
        ProcessReceivedData(text);
    }

    public void ConcatReceivedMessage(object? param2, object? param3, object? param4, out bool lastChunk)
    {
        lastChunk = false;
        if (
            gameNetworkData is not { } data
            || !MessagePayload.TryRead(
                MessageType.SyncDataResponse,
                param2,
                param3,
                param4,
                out SyncDataResponsePayload chunk
            )
        )
            return;
        if (chunk.First)
            data.reconnectionData = "";
        lastChunk = chunk.Last;
        if (chunk.Piece is { } piece)
            data.reconnectionData += piece;
    }

    public void ProcessReceivedData(string data)
    {
        var snapshot = new SyncData();
        snapshot.Deserialize(data);
        if (snapshot.cannotSync)
        {
            if (gameNetworkData is { } network)
                network.waitingForSyncData = network.isReconnect = false;
            ReconnectionModal.GiveUp(eventBus, "the opponent cannot give a snapshot");
            return;
        }
        UpdateLocalState(snapshot);
        SendGameInitMessage();
    }

    public void UpdateLocalState(SyncData responsedData)
    {
        if (selectedGameModes.Current is not { } round || sceneReferences is not { } references)
            return;
        int behind = responsedData.currentTurn - round.currentTurn;
        if (behind == 1)
            // The opponent's turn ended while this device was away: end it here too, so that camera and wind follow.
            round.HandleTurnEnd(true, TurnEndedAt(round, responsedData.timeLeft));
        else if (behind == -1)
            // This device's own turn end was lost with the link: say it again, and keep the turn as it stands here.
            gameNetworkData.ResendTurnEnd(selectedGameModes.GetCurrentModeIndex());
        else
            ApplyTurn(round, responsedData);
        if (references.OpponentPlayer?.ScoreData is { } opponentScore && responsedData.senderPlayerScore.Count > 0)
            opponentScore.Deserialize(responsedData.senderPlayerScore);
        if (references.MyGamePlayer.ScoreData is { } myScore && responsedData.reconnectPlayerScore.Count > 0)
            SyncState.TakeUnlessBehind(myScore, responsedData.reconnectPlayerScore);
        if (references.HudWindow.CurrentScoreboard is { } scoreboard)
        {
            scoreboard.UpdateScore(references.MyGamePlayer.ScoreData?.CurrentScore ?? 0, false, false);
            scoreboard.UpdateScore(references.OpponentPlayer?.ScoreData?.CurrentScore ?? 0, true, false);
        }
        if (references.OpponentPlayer is { } opponent)
            opponent.Loaded = true;
    }

    static void ApplyTurn(BaseGameMode round, SyncData data)
    {
        round.currentTurn = data.currentTurn;
        // In mid turn change nobody holds the turn; taking that as ours could let both devices play it.
        if (round.whosTurn != WhosTurn.None && data.whosTurn != WhosTurn.None)
        {
            round.whosTurn = SyncState.ToLocalView(data.whosTurn);
            // This device's clock stood still while it was away and the other's ran on: the time left is taken from there.
            if (data.timeLeft is { } left)
            {
                round.SetTimeLeft(left);
                round.UpdateTimer();
            }
        }
        round.whosStartedGame = SyncState.ToLocalView(data.whosStartedGame);
    }

    /// <summary>
    /// The match clock at which the turn ended on the other device, as far as its time left in the next turn tells: a
    /// turn's clock starts a second after the end of the turn before. Without that, now.
    /// </summary>
    static float TurnEndedAt(BaseGameMode round, float? nextTurnTimeLeft) =>
        nextTurnTimeLeft is { } left && round is TurnBasedGameMode turns
            ? Networking.timestamp - 1 - Math.Max(0, turns.GetMaxTurnTime() - left)
            : Networking.timestamp;

    public void SendGameInitMessage()
    {
        string equipment = sceneReferences is null ? "" : SyncState.Equipment(sceneReferences.MyGamePlayer);
        Networking.SendMessage(NetworkTargets.Others, (int)MessageType.GameInit, 0, equipment, null);
        if (gameNetworkData is { } data)
            data.waitingForSyncData = data.isReconnect = data.StopTime = false;
        ReconnectionModal.Find()?.Reconnected();
    }
}

/// <summary>What both sides of a state sync share.</summary>
static class SyncState
{
    /// <summary>Turns the other device's view of a turn into this device's.</summary>
    public static WhosTurn ToLocalView(WhosTurn remote) =>
        remote == WhosTurn.Player ? WhosTurn.Opponent : WhosTurn.Player;

    /// <summary>This device has booked the round that is being played, and waits for the other or for the next round.</summary>
    public static bool IsAtRoundEnd(GameSceneReferences references) =>
        GameStateData.CurrentGameState is not (GameState.Disabled or GameState.StartAnimation or GameState.Finished)
        && references.MyGamePlayer.ScoreSynced;

    /// <summary>Booked here while the other device's result has not come, so the round here is still the one played.</summary>
    public static bool IsAheadAtRoundEnd(GameSceneReferences references) =>
        IsAtRoundEnd(references) && references.OpponentPlayer is { ScoreSynced: false };

    /// <summary>
    /// Both results of the round are in here, and the next round waits for the other device's readiness: the other has
    /// both results too, so a request for a snapshot from it comes from the next round, begun on this one's readiness.
    /// </summary>
    public static bool IsBehindAtRoundEnd(GameSceneReferences references) =>
        IsAtRoundEnd(references) && references.OpponentPlayer is { ScoreSynced: true };

    /// <summary>This device has booked the round with index <paramref name="finished"/>, and the next one has begun here.</summary>
    public static bool HasBegunRoundAfter(int finished, GameNetworkData data, GameSceneReferences references) =>
        data.lastReadyForRound == finished + 1
        && data.lastSentRoundResult?.Round == finished
        && !references.MyGamePlayer.ScoreSynced;

    /// <summary>False before the first turn and between a round's end and the next round's start.</summary>
    public static bool CanBeTaken(GameSceneReferences references) =>
        GameStateData.CurrentGameState is not (GameState.Disabled or GameState.StartAnimation)
        && !references.MyGamePlayer.ScoreSynced;

    public static string Equipment(GamePlayerController player) =>
        Core.Require<Inventory>().GetComponentsStringFromList(player.CurrentSelectedComponents ?? []);

    /// <summary>The score's entries; none for a player without a score record, which a match without an opponent has.</summary>
    public static Dictionary<string, object?> Serialize(Score? score) =>
        score?.Serialize().ToDictionary(entry => entry.Key, entry => (object?)entry.Value) ?? [];

    /// <summary>Takes the snapshot's record of this player, unless the one here has seen more shots.</summary>
    public static void TakeUnlessBehind(Score local, Dictionary<string, object?> remote)
    {
        var candidate = new Score();
        candidate.Deserialize(remote);
        if (candidate.TotalShotsDone >= local.TotalShotsDone)
            local.Deserialize(remote);
    }
}
