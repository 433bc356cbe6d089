using System.Globalization;
using Gameplay.Player.AI;
using Items;
using Keystane;
using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The opponent's start record: its equipment and, on the device that is not the master, the master's seed and clock.</summary>
public class MessageGameInitReceivedSystem(IEventBus eventBus) : MessageHandlerSystem(eventBus, MessageType.GameInit)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    // None when the room was already gone at the start, and the match ended before its agreement.
    [DIInject]
    public GameInitData? gameInitData;

    protected override void Handle(MessageData message) =>
        InitializePlayer(message.param2, message.param3, message.param4);

    public void InitializePlayer(object? param2, object? param3, object? param4)
    {
        if (sceneReferences.OpponentPlayer is not { } opponent || opponent.Loaded)
            return;
        // The device that is not the master takes the master's start from the message, and cannot start without it.
        if (
            !Networking.isMasterClient
            && !MessagePayload.TryRead(MessageType.GameInit, param2, param3, param4, out MasterGameInitPayload _)
        )
            return;
        MessagePayload.TryRead(MessageType.GameInit, param2, param3, param4, out GameInitPayload init);
        SetupOpponentItems(init.Equipment);
        SaveSyncStartDateTime(param2, param4);
        ShareMyPlayerItems();
        CanStartGame();
    }

    public void SetupOpponentItems(string componentsList)
    {
        GamePlayerController opponent = sceneReferences.OpponentPlayer!;
        opponent.Loaded = true;
        var components = Core.Require<Inventory>().GetOwnedComponentsListFromString(componentsList);
        // The bows stand already when the equipment comes after the arena was ready: the opponent's is built again.
        if (sceneReferences.MyGamePlayer.Bow.CurrentComponentsList is not null)
            opponent.SetBow(components);
        else
            opponent.CurrentSelectedComponents = components;
    }

    /// <summary>The device that is not the master adopts the master's seed, clock base and start time.</summary>
    public void SaveSyncStartDateTime(object? param2, object? param4)
    {
        if (
            Networking.isMasterClient
            || gameInitData is null
            || gameNetworkData is null
            || !MessagePayload.TryRead(MessageType.GameInit, param2, null, param4, out MasterGameInitPayload master)
        )
            return;
        gameInitData.Deserialize(master.InitData);
        gameNetworkData.syncStartDateTime = DateTime.ParseExact(
            master.StartTime,
            GameNetworkData.TIME_SEND_FORMAT,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal
        );
        gameNetworkData.syncNetworkTimestamp = gameInitData.networkTimestamp;
        GameStateData.SetSeed(gameInitData.randomSeed);
    }

    public void ShareMyPlayerItems()
    {
        string equipment = Core.Require<Inventory>()
            .GetComponentsStringFromList(sceneReferences.MyGamePlayer.CurrentSelectedComponents ?? []);
        Networking.SendMessage(
            NetworkTargets.Others,
            (int)MessageType.GameInit,
            gameInitData?.Serialize(),
            equipment,
            gameNetworkData.syncStartDateTime.ToString(GameNetworkData.TIME_SEND_FORMAT, CultureInfo.InvariantCulture)
        );
    }

    public void CanStartGame()
    {
        if (
            sceneReferences is { MyGamePlayer.Loaded: true } references
            && references.OpponentPlayer is not { Loaded: false }
        )
            eventBus.Fire(new GameStartRequestEvent());
    }
}

public class MessageGameCanBeStartedReceivedSystem(IEventBus eventBus)
    : MessageHandlerSystem(eventBus, MessageType.GameCanBeStarted)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Handle(MessageData message)
    {
        if (sceneReferences.OpponentPlayer is { } opponent)
            opponent.MapLoaded = true;
    }
}

public class MessageNextRoundCanBeStartedReceivedSystem(IEventBus eventBus)
    : MessageHandlerSystem(eventBus, MessageType.NextRoundCanBeStarted)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Handle(MessageData message)
    {
        if (!MessagePayload.TryRead(message, out NextRoundPayload ready))
            return;
        // It always comes while this device has booked its round; afterwards it is a repeat, sent after a lost link.
        if (sceneReferences is not { MyGamePlayer.ScoreSynced: true })
            return;
        // A late repeat of the readiness for a round that has begun since: only the round after the booked one counts.
        if (ready.Round is int round && gameNetworkData.lastSentRoundResult is var (booked, _) && round <= booked)
            return;
        if (sceneReferences.OpponentPlayer is { } opponent)
            opponent.ReadyToStartRound = true;
        StartNewRoundIfPossible();
    }

    public void StartNewRoundIfPossible() =>
        SyncGameBeforeNextRoundSystem.StartNewRoundIfPossible(sceneReferences, eventBus);
}

public class MessageRoundResultSyncReceivedSystem(IEventBus eventBus)
    : MessageHandlerSystem(eventBus, MessageType.RoundResultSync)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Handle(MessageData message)
    {
        if (
            sceneReferences.OpponentPlayer is not { } opponent
            || !MessagePayload.TryRead(message, out RoundResultPayload result)
        )
            return;
        // A repeat, sent after a lost link, of a result that came already or that belongs to another round.
        if (opponent.ScoreSynced || result.Round is int round && round != selectedGameModes.GetCurrentModeIndex())
            return;
        if (opponent.ScoreData is { } score && result.Points is int points)
        {
            score.SetScore(points);
            sceneReferences.HudWindow.CurrentScoreboard?.UpdateScore(score.CurrentScore, true, false);
        }
        opponent.ScoreSynced = true;
        eventBus.Fire(new ValidateRoundResultEvent());
    }
}

/// <summary>The opponent's turn ended on its device: end it here too, from the time it ended there.</summary>
public class MessageTurnEndReceivedSystem(IEventBus eventBus) : MessageHandlerSystem(eventBus, MessageType.TurnEnd)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Handle(MessageData message) =>
        OnTurnEndMessage(message.param2, message.param3, message.param4);

    public void OnTurnEndMessage(object? param2, object? param3, object? param4)
    {
        if (!MessagePayload.TryRead(MessageType.TurnEnd, param2, param3, param4, out TurnEndPayload turnEnd))
            return;
        (int sender, float timestamp, int turn) = turnEnd;
        if (selectedGameModes.Current is not { } round || turn != round.currentTurn)
            return;
        WhosTurn local = sender == (int)WhosTurn.Player ? WhosTurn.Opponent : WhosTurn.Player;
        if (sceneReferences.StartGameAnimation is { IsPlaying: true } opening)
        {
            // This device is behind: it skips its opening and joins the turn as it ended.
            opening.Skip(gameNetworkData.CurrentOffsetFromGameStart);
            eventBus.Fire(new GameStartedEvent());
            round.whosTurn = local;
        }
        else if (sender is not ((int)WhosTurn.Player or (int)WhosTurn.Opponent) || local != round.whosTurn)
            return;
        round.HandleTurnEnd(true, timestamp);
    }
}
