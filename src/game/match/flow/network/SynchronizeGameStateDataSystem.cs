using System.Globalization;
using Items;
using Keystane;
using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>
/// Starts the match's agreement: without a person to wait for it asks for the start at once; against a person it
/// sends this device's seed, clock base, equipment and start time, and places the bows with the master on the left.
/// </summary>
public class SynchronizeGameStateDataSystem(IEventBus eventBus) : MatchInitializeSystem
{
    static readonly Vector3 LeftPlace = new(-0.5f, 1.75f, 0);
    static readonly Vector3 RightPlace = new(0.5f, 1.75f, 0);

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    public override void Initialize()
    {
        base.Initialize();
        if (StopInitializationIfNotConnected())
            return;
        SynchronizeGameStateData();
    }

    /// <summary>A person's match whose room is already gone ends at once, as lost during matchmaking.</summary>
    public bool StopInitializationIfNotConnected()
    {
        if (sceneReferences.OpponentPlayer is not { IsAI: false } || GameStateData.IsVsAi)
            return false;
        if (Networking.connection is not null && Networking.IsLinked)
            return false;
        Core.Require<CommunicationModule>().disconnectedDuringMatchmaking = true;
        GameStateData.CurrentGameState = GameState.Finished;
        eventBus.Fire(new RemoveNetworkEventsRequestEvent());
        // Nothing else would close this match: the match end gives it its verdict and its way back.
        Core.UI.DefinedWindows.LoadingWindow?.Hide();
        eventBus.Fire(new RoundEndRequestEvent { IsLastRound = true, Disconnection = true });
        return true;
    }

    public void SynchronizeGameStateData()
    {
        var initData = new GameInitData
        {
            randomSeed = GameStateData.RandomSeed,
            networkTimestamp = gameNetworkData.syncNetworkTimestamp,
        };
        GameDIContainer.Required.Register(initData);
        if (sceneReferences.OpponentPlayer is not { IsAI: false })
        {
            eventBus.Fire(new GameStartRequestEvent());
            return;
        }
        string equipment = Core.Require<Inventory>()
            .GetComponentsStringFromList(sceneReferences.MyGamePlayer.CurrentSelectedComponents ?? []);
        Networking.SendMessage(
            NetworkTargets.Others,
            (int)MessageType.GameInit,
            initData.Serialize(),
            equipment,
            gameNetworkData.syncStartDateTime.ToString(GameNetworkData.TIME_SEND_FORMAT, CultureInfo.InvariantCulture)
        );
        SetupPlayersPosition(Networking.isMasterClient);
    }

    public void SetupPlayersPosition(bool myPlayerOnLeft)
    {
        if (sceneReferences is null)
            return;
        sceneReferences.MyPlayerBowReference.Owner.Position = myPlayerOnLeft ? LeftPlace : RightPlace;
        sceneReferences.OpponentBowReference.Owner.Position = myPlayerOnLeft ? RightPlace : LeftPlace;
    }
}
