using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Hooks a match against a person to the room's events, and unhooks it.</summary>
public class NetworkEventsSystems : SystemsCascadeData
{
    public NetworkEventsSystems(IEventBus eventBus)
    {
        Add(new SetupNetworkEventsSystem(eventBus));
        Add(new RemoveNetworkEventsSystem(eventBus));
    }
}

public class SetupNetworkEventsSystem(IEventBus eventBus) : MatchInitializeSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    public override void Initialize()
    {
        base.Initialize();
        if (sceneReferences.OpponentPlayer is not { IsAI: false })
            return;
        var holder = new NetworkEventsHolder(eventBus);
        holder.Subscribe();
        GameDIContainer.Required.Register(holder);
    }
}

/// <summary>Unhooks on request and when the match goes away; twice does no harm.</summary>
public class RemoveNetworkEventsSystem(IEventBus eventBus)
    : MatchReactiveSystem<RemoveNetworkEventsRequestEvent>(eventBus),
        ITearDownSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    // None in a match against the bot or alone, where nothing was hooked to a room.
    [DIInject]
    public NetworkEventsHolder? holder;

    protected override void Execute(List<RemoveNetworkEventsRequestEvent> entities) =>
        HandleEach(entities, _ => Remove());

    public void TearDown() => Remove();

    void Remove()
    {
        RemoveMultiplayerEvents();
        RemoveMultiplayer();
    }

    public void RemoveMultiplayerEvents() => holder?.Unsubscribe();

    public void RemoveMultiplayer()
    {
        if (
            sceneReferences.OpponentPlayer is { IsAI: false }
            && GameStateData.CurrentGameType != GameType.Practice
            && Networking.connection is not null
        )
            Networking.Disconect();
    }
}
