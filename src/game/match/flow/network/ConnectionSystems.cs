using Keystane;
using Keystane.Networking;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>What happens when a link is lost: the opponent's, this device's own, or one that a spell in the background broke.</summary>
public class ConnectionSystems : SystemsCascadeData
{
    public ConnectionSystems(IEventBus eventBus)
    {
        Add(new CheckConnectionStateSystem(eventBus));
        Add(new CheckConnectionAfterPauseSystem(eventBus));
        Add(new HandleOpponentDisconnetionSystem(eventBus));
        Add(new PlayerConnectedReactSystem(eventBus));
        Add(new NetworkDisconnectedReactSystem(eventBus));
    }

    /// <summary>Against the bot, outside the lessons and practice.</summary>
    internal static bool IsBotMatch =>
        GameStateData.IsVsAi && !DefinedProperties.TutorialAI && GameStateData.CurrentGameType != GameType.Practice;
}

/// <summary>Gives a rejoin up when its snapshot is overdue, and keeps the bot match's connection icon still.</summary>
public class CheckConnectionStateSystem(IEventBus eventBus) : MatchInitializeSystem, IExecuteSystem
{
    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    public void Execute()
    {
        CheckMatchmakingTimeout();
        if (GameStateData.CurrentGameState != GameState.Enabled)
            return;
        if (ConnectionSystems.IsBotMatch)
            CheckWiFiState();
    }

    public void CheckMatchmakingTimeout()
    {
        if (gameNetworkData is not { waitingForSyncData: true, reconnectionTimeStart: not 0 } data)
            return;
        if (Clock.Time <= data.reconnectionTimeStart + Networking.matchmakingTimeout)
            return;
        data.reconnectionTimeStart = 0;
        data.waitingForSyncData = data.isReconnect = false;
        ReconnectionModal.GiveUp(eventBus, "no snapshot within the time limit");
    }

    public void CheckWiFiState() => sceneReferences.HudWindow.ResetNoWifi();
}

/// <summary>Back from the background: the clock makes up for the time away, and a long absence costs the link.</summary>
public class CheckConnectionAfterPauseSystem(IEventBus eventBus) : MatchReactiveSystem<ReturnFromPauseEvent>(eventBus)
{
    const float TurnChangeAllowance = 3f;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<ReturnFromPauseEvent> entities) =>
        HandleEach(
            entities,
            back =>
            {
                if (IsLesson)
                {
                    HoldLessonClock(back.TimeInPause);
                    return;
                }
                if (
                    GameStateData.CurrentGameState == GameState.Enabled
                    || GameStateData.IsGameStarted
                    || sceneReferences.StartGameAnimation is { IsPlaying: true }
                )
                    UpdateTimerAfterPause(back.TimeInPause);
                CheckConnectionStateAfterPause(back.TimeInPause);
            }
        );

    static bool IsLesson => GameStateData.IsWhileTutorial && GameStateData.CurrentGameType == GameType.Practice;

    /// <summary>
    /// A lesson waits for its player: the time away is taken off its clocks, so that its targets and its round stand
    /// as they were left.
    /// </summary>
    public void HoldLessonClock(float timeInPause)
    {
        if (gameNetworkData is { } clock)
            clock.syncStartDateTime = clock.syncStartDateTime.AddSeconds(timeInPause);
    }

    public void UpdateTimerAfterPause(float timeInPause)
    {
        if (selectedGameModes.Current is not { } round)
            return;
        float added = GameStateData.IsVsAi
            ? gameNetworkData is { isReconnect: true }
                ? 0
                : Math.Min(timeInPause, GameNetworkData.TIME_TO_SHOW_RECONNECT_WITH_BOT)
            : timeInPause;
        var countdown = sceneReferences.HudWindow.shortBowTurnCounting;
        bool isCounting = countdown is { isCounting: true };
        if (GameStateData.CurrentGameState != GameState.Transition || isCounting)
        {
            if (isCounting)
                added = countdown!.SpeedUp(added);
            round.FullTime += added;
            return;
        }
        if (Math.Abs(round.currentTurnTime) < 0.0001f)
            round.FullTime += added - TurnChangeAllowance;
        else
            round.currentTurnTime += added - TurnChangeAllowance;
    }

    public void CheckConnectionStateAfterPause(float timeInPause)
    {
        bool botMatch =
            GameStateData.IsVsAi
            && !DefinedProperties.TutorialAI
            && GameStateData.CurrentGameType is not (GameType.Practice or GameType.Skillshot);
        if (botMatch)
        {
            if (GameStateData.CurrentGameState != GameState.Enabled || BettingManager.isFirstMatch)
                return;
            if (timeInPause > GameNetworkData.TIME_TO_DISCONNECT_WITH_BOT || gameNetworkData is { isReconnect: true })
                eventBus.Fire(new NetworkDisconnectedEvent { Reason = "Disconnect with bot from BG" });
            else if (timeInPause > GameNetworkData.TIME_TO_SHOW_RECONNECT_WITH_BOT)
                FreezeBriefly();
            return;
        }
        if (
            GameStateData.CurrentGameType is not (GameType.Practice or GameType.Skillshot)
            && !GameStateData.IsVsAi
            && !Networking.IsLinked
            && gameNetworkData is not { isReconnect: true }
            && !BettingManager.isFirstMatch
        )
            eventBus.Fire(new NetworkDisconnectedEvent { Reason = "Disconnect with bot from BG" });
    }

    void FreezeBriefly()
    {
        if (gameNetworkData is { } data)
            data.isReconnect = data.StopTime = true;
        Clock.TimeScale = 0;
        ReconnectionModal.Find()?.SetupReconnecting();
        sceneReferences.StartRoutine(HideReconnectWithBot());
    }

    public IEnumerator<Wait> HideReconnectWithBot()
    {
        yield return Wait.RealSeconds(GameNetworkData.TIME_TO_SHOW_RECONNECT_WITH_BOT);
        ResumeGameIfNeeded();
        ReconnectionModal.Find()?.Reconnected();
    }

    public void ResumeGameIfNeeded()
    {
        if (gameNetworkData is { } data)
            data.isReconnect = data.StopTime = false;
        Clock.TimeScale = 1;
    }
}

/// <summary>The opponent left the room: this device wins, unless the match is over already.</summary>
public class HandleOpponentDisconnetionSystem(IEventBus eventBus)
    : MatchReactiveSystem<OpponentDisconnectedEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<OpponentDisconnectedEvent> entities) =>
        HandleEach(entities, _ => HandleOpponentDisconnection());

    public void HandleOpponentDisconnection()
    {
        if (GameStateData.CurrentGameState == GameState.Finished || sceneReferences is not { } references)
            return;
        references.MyGamePlayer.HasLeftTheGame = false;
        if (references.OpponentPlayer is { } opponent)
            opponent.HasLeftTheGame = true;
        if (Core.UI.DefinedWindows.LoadingWindow is { } loading && (loading.IsShowing || loading.IsVisible))
            loading.Hide(HandleGameEndAfterOpponentDisconnect, HandleGameEndAfterOpponentDisconnect);
        else
            HandleGameEndAfterOpponentDisconnect();
    }

    public void HandleGameEndAfterOpponentDisconnect()
    {
        MatchForfeit.HideRoundSummary();
        StopResultWait(sceneReferences);
        HideWaitingBar(sceneReferences);
        MatchForfeit.ShowThenEnd(sceneReferences.HudWindow.OpponentDisconnectedInfo, selectedGameModes);
    }

    internal static void StopResultWait(GameSceneReferences references)
    {
        references.StopCoroutineIfPossible(references.syncResultWaitCoroutine);
        references.syncResultWaitCoroutine = null;
    }

    internal static void HideWaitingBar(GameSceneReferences references)
    {
        if (references.HudWindow.WaitingForOpponentInfo is { } waiting && waiting.Owner.IsActiveInScene)
            waiting.Hide();
    }
}

/// <summary>This device is back in its room: it asks the opponent where the match stands, and waits a little for the answer.</summary>
public class PlayerConnectedReactSystem(IEventBus eventBus) : MatchReactiveSystem<PlayerConnectedEvent>(eventBus)
{
    const int SyncDataLimit = 6;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Execute(List<PlayerConnectedEvent> entities) =>
        HandleEach(entities, connected => ConnectPlayer(connected.NewPlayer));

    public void ConnectPlayer(IPlayer? player)
    {
        // Neither the player nor this device's own player is known while the room is between links.
        if (player is null || player.actorID != Networking.myPlayer?.actorID)
            return;
        if (gameNetworkData is { waitingForOpponentEnd: true, lastSentRoundResult: var (last, _) } ended)
        {
            EngineLog.Info($"Rejoined the room after the match's end; saying the result of round {last + 1} again");
            // A rejoin begun just before the end has nothing else left to restore.
            if (ended.isReconnect)
            {
                ended.isReconnect = ended.waitingForSyncData = false;
                ended.reconnectionTimeStart = 0;
                ReconnectionModal.Find()?.Reconnected();
            }
            ended.ResendRoundEnd(last);
            return;
        }
        if (gameNetworkData is not { isReconnect: true } data || sceneReferences is not { } references)
            return;
        if (Networking.players.Length == 1)
        {
            ReconnectionModal.GiveUp(eventBus, "alone in the room");
            return;
        }
        references.StopCoroutineIfPossible(references.connectionProblemLostCoroutine);
        references.connectionProblemLostCoroutine = null;
        if (SyncState.IsAtRoundEnd(references) && data.lastSentRoundResult is var (finished, _))
        {
            ResumeAtRoundEnd(references, data, finished);
            return;
        }
        // Rejoined where a snapshot cannot tell what was missed, such as the match's opening: it cannot go on.
        if (!SyncState.CanBeTaken(references))
        {
            ReconnectionModal.GiveUp(eventBus, "rejoined where no snapshot can be taken");
            return;
        }
        ReconnectionModal.Find()?.SetupReconnecting();
        EngineLog.Info("Rejoined the room; asking for a snapshot");
        data.waitingForSyncData = true;
        AskForSnapshot(references, eventBus);
    }

    /// <summary>
    /// Back in the room once this device has booked its round: no snapshot is needed, since the round is over here.
    /// The match goes on at once, and both devices say again what they said at the round's end, which either may have
    /// missed; the other device's repeat is asked for with a request that names the finished round.
    /// </summary>
    static void ResumeAtRoundEnd(GameSceneReferences references, GameNetworkData data, int finished)
    {
        EngineLog.Info($"Rejoined the room at the end of round {finished + 1}; saying it again");
        data.waitingForSyncData = data.isReconnect = false;
        data.reconnectionTimeStart = 0;
        // Between rounds the round's clock stands still; the next round's start sets it going.
        data.StopTime = true;
        ReconnectionModal.Find()?.Reconnected();
        data.ResendTurnEnd(finished);
        data.ResendRoundEnd(finished);
        Networking.SendMessage(NetworkTargets.Others, (int)MessageType.SyncDataRequest, finished, null, null);
    }

    /// <summary>Sends the request, and gives the match up when no snapshot has come a while after the last one.</summary>
    internal static void AskForSnapshot(GameSceneReferences references, IEventBus eventBus)
    {
        SendRequest();
        references.StopCoroutineIfPossible(references.syncDataWaitCoroutine);
        references.syncDataWaitCoroutine = references.StartRoutine(WaitForSyncData(references, eventBus));
    }

    public IEnumerator<Wait> WaitForSyncDataCoroutine() => WaitForSyncData(sceneReferences, eventBus);

    static void SendRequest() =>
        Networking.SendMessage(NetworkTargets.Others, (int)MessageType.SyncDataRequest, null, null, null);

    static IEnumerator<Wait> WaitForSyncData(GameSceneReferences? references, IEventBus eventBus)
    {
        // The service passes nothing to a seat held for a player who is away, so when both lost the link, a request
        // made before the other is back is lost: it is repeated while the wait lasts.
        for (int second = 1; second <= SyncDataLimit; second++)
        {
            yield return Wait.RealSeconds(1);
            if (second < SyncDataLimit)
                SendRequest();
        }
        if (references is not null)
            references.syncDataWaitCoroutine = null;
        ReconnectionModal.GiveUp(eventBus, "no snapshot within 6 s of the request");
    }
}

/// <summary>This device lost its link: against a person it rejoins within limits, against the bot it loses.</summary>
public class NetworkDisconnectedReactSystem(IEventBus eventBus)
    : MatchReactiveSystem<NetworkDisconnectedEvent>(eventBus)
{
    const float ConnectionProblemLimit = 30f;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<NetworkDisconnectedEvent> entities) =>
        HandleEach(entities, lost => OnDisconnect(lost.Reason ?? "", lost.DuringMatchMaking));

    public void OnDisconnect(string value, bool disconnectedDuringMatchmaking)
    {
        EngineLog.Info($"Disconnected in the match: {value}");
        if (value == Networking.MatchLostReason && GameStateData.CurrentGameState != GameState.Finished)
        {
            EndAsNeverCounted();
            return;
        }
        BeginDisconnectionProcessing(value);
        if (GameStateData.CurrentGameState == GameState.Finished)
        {
            if (gameNetworkData is { waitingForOpponentEnd: true } data)
                RejoinToSayTheEndAgain(sceneReferences, data);
            return;
        }
        if (disconnectedDuringMatchmaking)
            Core.Require<CommunicationModule>().disconnectedDuringMatchmaking = true;
        FinishDisconnectionProcessing();
    }

    /// <summary>
    /// The service lost the match's room, and with it every result that either side could prove: the match ends as one
    /// whose set-up was lost, a draw that gives the stake back and moves no trophies, on both sides alike.
    /// </summary>
    void EndAsNeverCounted()
    {
        Core.Require<CommunicationModule>().disconnectedDuringMatchmaking = true;
        if (sceneReferences is { } references)
        {
            references.StopCoroutineIfPossible(references.connectionProblemLostCoroutine);
            references.connectionProblemLostCoroutine = null;
        }
        if (gameNetworkData is { } data)
        {
            data.waitingForSyncData = data.isReconnect = false;
            data.reconnectionTimeStart = 0;
        }
        ReconnectionModal.GiveUp(eventBus, "the service no longer knows the match");
    }

    public void BeginDisconnectionProcessing(string value)
    {
        if (gameNetworkData is not { isReconnect: true } data || sceneReferences is not { } references)
            return;
        if (value is "ExceptionOnConnect" or "OnRoomLinkJoinRoomFailed")
        {
            // The rejoin itself failed: try again at once, but not for ever.
            references.connectionProblemLostCoroutine ??= references.StartRoutine(ConnectionProblemCoroutine());
            data.isReconnect = false;
        }
        else if (references.delayedReconnectCoroutine is null)
        {
            data.waitingForSyncData = data.isReconnect = false;
            ReconnectionModal.GiveUp(eventBus, "the link was lost again while rejoining");
        }
    }

    public void FinishDisconnectionProcessing()
    {
        if (!ConnectionSystems.IsBotMatch)
        {
            OnDisconnectWithRealOpponent();
            return;
        }
        GameStateData.CurrentGameState = GameState.Finished;
        if (sceneReferences is { } references)
            references.MyGamePlayer.HasLeftTheGame = true;
        MatchForfeit.HideRoundSummary();
        HandleOpponentDisconnetionSystem.StopResultWait(sceneReferences);
        HandleOpponentDisconnetionSystem.HideWaitingBar(sceneReferences);
        MatchForfeit.ShowThenEnd(sceneReferences.HudWindow.DisconnectedInfo, selectedGameModes);
    }

    public void OnDisconnectWithRealOpponent()
    {
        if (Networking.connection is not null)
            Networking.Disconect("Security force disconnect for reconnect", true);
        if (!Networking.IsReconectingPossible())
        {
            // Nothing to rejoin: the match is given up as any failed rejoin is, so that the player is not stranded.
            ReconnectionModal.GiveUp(eventBus, "there is no room to rejoin");
            return;
        }
        if (gameNetworkData is not { isReconnect: false } data || sceneReferences is not { } references)
            return;
        data.waitingForSyncData = data.isReconnect = data.StopTime = true;
        ReconnectionModal.Find()?.SetupReconnecting();
        data.reconnectionTimeStart = Clock.Time;
        references.delayedReconnectCoroutine = references.StartRoutine(DelayedReconnectCoroutine());
    }

    /// <summary>
    /// The match has ended here, but the other device may not have heard this one's last round result, which was
    /// perhaps lost with the link: without it, it would take this device for gone. The room is rejoined quietly, with
    /// no window, and once back the result is said again; a failed rejoin is tried again while the end's wait lasts.
    /// </summary>
    internal static void RejoinToSayTheEndAgain(GameSceneReferences? references, GameNetworkData data)
    {
        if (Networking.connection is not null)
            Networking.Disconect("Security force disconnect for reconnect", true);
        if (!Networking.IsReconectingPossible() || references is not { delayedReconnectCoroutine: null })
            return;
        EngineLog.Info("The link was lost while the opponent may still wait for this side's last result; rejoining");
        references.delayedReconnectCoroutine = references.StartRoutine(RejoinWhileTheEndWaits(references, data));
    }

    /// <summary>Rejoins a frame later, unless the room has been left meanwhile: a link made then would stay open.</summary>
    static IEnumerator<Wait> RejoinWhileTheEndWaits(GameSceneReferences references, GameNetworkData data)
    {
        yield return Wait.NextFrame;
        references.delayedReconnectCoroutine = null;
        if (data.waitingForOpponentEnd)
            Networking.Reconnect();
    }

    public IEnumerator<Wait> ConnectionProblemCoroutine()
    {
        yield return Wait.RealSeconds(ConnectionProblemLimit);
        if (sceneReferences is not null)
            sceneReferences.connectionProblemLostCoroutine = null;
        GameStateData.CurrentGameState = GameState.Finished;
        eventBus.Fire(new RemoveNetworkEventsRequestEvent());
    }

    public IEnumerator<Wait> DelayedReconnectCoroutine()
    {
        yield return Wait.NextFrame;
        if (sceneReferences is not null)
            sceneReferences.delayedReconnectCoroutine = null;
        Networking.Reconnect();
    }
}
