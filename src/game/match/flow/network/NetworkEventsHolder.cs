using Keystane.Events;
using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>Turns the room's events into events of the match, so that the match acts on them in its own frame pass.</summary>
public class NetworkEventsHolder(IEventBus eventBus)
{
    public void OnPlayerConnected(IPlayer player) => eventBus.Fire(new PlayerConnectedEvent { NewPlayer = player });

    public void OnPlayerDisconnected(IPlayer player)
    {
        if (player.actorID != Networking.myID)
            eventBus.Fire(new OpponentDisconnectedEvent());
    }

    public void OnDisconnect(string value) =>
        eventBus.Fire(
            new NetworkDisconnectedEvent
            {
                Reason = value,
                DuringMatchMaking = GameStateData.CurrentGameState == GameState.Disabled,
            }
        );

    public void OnMessageRecived(int param1, object? param2, object? param3, object? param4)
    {
        if (GameStateData.CurrentGameState == GameState.Finished && !IsHeardAfterTheEnd(param1, param2))
            return;
        eventBus.Fire(new MessageEnqueuedEvent { MessageData = new MessageData(param1, param2, param3, param4) });
    }

    /// <summary>
    /// An ended match still hears the other device end, and a request from one that rejoined without the last round's
    /// result, which it says again.
    /// </summary>
    public static bool IsHeardAfterTheEnd(int id, object? param2) =>
        id == (int)MessageType.GameEnd
        || id == (int)MessageType.SyncDataRequest
            && SyncDataRequestPayload.Decode(param2, null, null) is { FinishedRound: not null };

    public void Subscribe() => Callbacks().Subscribe();

    public void Unsubscribe() => Callbacks().Unsubscribe();

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(Networking))
            .On(nameof(Networking.PlayerConnectedEvent), OnPlayerConnected)
            .On(nameof(Networking.PlayerDisconectedEvent), OnPlayerDisconnected)
            .On(nameof(Networking.DisconectedEvent), OnDisconnect)
            .On(nameof(Networking.onMessageRecived), OnMessageRecived);
}
