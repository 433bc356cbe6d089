/*
 * Reads the stake's position data when the match is ready, puts each bow on the left or right
 * spot, and gives the camera controller the same choice of side with the resulting positions.
 */
using Modes;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Places both bows from the stake (the device that starts stands left) and chooses the camera set-up.</summary>
public class SetupBowsInitialPositionSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => Place());

    void Place()
    {
        if (MatchStake.OfSelectedRow(selectedGameModes) is not { } stake)
            return;
        GameModePositionData positions = stake.PositionData;
        // Without an opponent the player takes the left. Otherwise whosStartedGame must already be
        // set, which SelectWhoStartsGameSystem does on this same event, so that system has to
        // react first.
        bool isHostPlayer =
            sceneReferences.OpponentPlayer is null || selectedGameModes.Current is { whosStartedGame: WhosTurn.Player };
        var myBow = sceneReferences.MyPlayerBowReference.Owner;
        var opponentBow = sceneReferences.OpponentBowReference.Owner;
        myBow.Position = isHostPlayer ? positions.leftPlayerPosition : positions.rightPlayerPosition;
        opponentBow.Position = isHostPlayer ? positions.rightPlayerPosition : positions.leftPlayerPosition;
        // Called after both bows are placed, because it is given their new positions.
        sceneReferences.CameraController.SelectCameraSetup(
            isHostPlayer,
            positions,
            myBow.Position,
            opponentBow.Position
        );
    }
}
