using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The receiving side of the in-match messages: queue, working off, one handler per id, and the fallback.</summary>
public class NetworkMessageSystems : SystemsCascadeData
{
    public NetworkMessageSystems(IEventBus eventBus)
    {
        Add(new MessageEnqueueSystem(eventBus));
        Add(new MessageQueueExecuteSystem(eventBus));
        Add(new MessageGameInitReceivedSystem(eventBus));
        Add(new MessageGameCanBeStartedReceivedSystem(eventBus));
        Add(new MessageNextRoundCanBeStartedReceivedSystem(eventBus));
        Add(new MessageRoundResultSyncReceivedSystem(eventBus));
        Add(new MessageTurnEndReceivedSystem(eventBus));
        Add(new MessageSyncDataRequestReceivedSystem(eventBus));
        Add(new MessageSyncDataResponseReceivedSystem(eventBus));
        Add(new MessageReceivedFallbackSystem(eventBus));
    }
}

/// <summary>Appends the transport's messages to the match's queue.</summary>
public class MessageEnqueueSystem(IEventBus eventBus) : MatchReactiveSystem<MessageEnqueuedEvent>(eventBus)
{
    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Execute(List<MessageEnqueuedEvent> entities) =>
        HandleEach(
            entities,
            enqueued =>
            {
                if (enqueued.MessageData is { } message)
                    gameNetworkData.messagesQueue.Add(message);
            }
        );
}

/// <summary>Offers the queued messages, oldest first; while the connection is being restored they wait, unless sync data is awaited.</summary>
public class MessageQueueExecuteSystem(IEventBus eventBus) : MatchInitializeSystem, IExecuteSystem
{
    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    public void Execute()
    {
        if (gameNetworkData is not { } data)
            return;
        while (data.messagesQueue.Count > 0 && (!data.isReconnect || data.waitingForSyncData))
        {
            MessageData oldest = data.messagesQueue[0];
            OnMessageReceived(oldest);
            data.messagesQueue.Remove(oldest);
            // What came after the snapshot is newer than it: it waits for the next frame, when the snapshot is in.
            if (data.waitingForSyncData && IsLastSyncPiece(oldest))
                break;
        }
    }

    // A message's parameter may be none.
    static string Brief(object? value) =>
        value?.ToString() is { Length: > 120 } text ? text[..120] + "..." : $"{value}";

    static bool IsLastSyncPiece(MessageData message) =>
        message.mID == (int)MessageType.SyncDataResponse
        && SyncDataResponsePayload.Decode(message.param2, message.param3, message.param4) is { Last: true };

    public void OnMessageReceived(MessageData messageData)
    {
        if (messageData.mID is not ((int)MessageType.Pull or (int)MessageType.PullUpdate or (int)MessageType.Position))
            EngineLog.Info(
                $"Received {(MessageType)messageData.mID} ({Brief(messageData.param2)}, {Brief(messageData.param3)}, {Brief(messageData.param4)})"
            );
        if (messageData.mID == (int)MessageType.GameEnd && gameNetworkData is not null)
            gameNetworkData.opponentEnded = true;
        // An ended match still says again how its last round ended, to a device that rejoined without hearing it.
        if (
            GameStateData.CurrentGameState == GameState.Finished
            && !(
                messageData.mID == (int)MessageType.SyncDataRequest
                && SyncDataRequestPayload.Decode(messageData.param2, null, null) is { FinishedRound: not null }
            )
        )
            return;
        // While a snapshot is awaited, all else is superseded by it; but the other side may be waiting for one too.
        if (
            gameNetworkData is { waitingForSyncData: true }
            && messageData.mID is not ((int)MessageType.SyncDataResponse or (int)MessageType.SyncDataRequest)
        )
            return;
        eventBus.Fire(new MessageReceivedEvent { MessageData = messageData });
    }
}
