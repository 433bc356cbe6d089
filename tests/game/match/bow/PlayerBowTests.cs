/*
 * Checks the state changes of the player's own bow: when a touch starts a draw, how an abandoned
 * draw unwinds, and what a release does during a reconnect. The constructor starts the services,
 * sets the shared bow modes and game state and only then gives the rig its round, the rig itself
 * being created earlier as a field. The tests put the bow into a state with SetBowState and drive
 * it by a touch, a direct handler call or frames.
 */
using Gameplay;

namespace Quiverhall.Game.Tests.Match;

public class PlayerBowTests : FrameworkTest
{
    readonly MatchRig rig = new(botOpponent: false);
    readonly LongBowGameMode round = new() { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Player };

    public PlayerBowTests()
    {
        // The bow sounds as it is drawn, and a touch in the rival's turn warns with a sound, which the sounds' content
        // names; the match alone has none of it.
        StartCore(typeof(Keystane.Data.DataService), typeof(Keystane.Audio.AudioService));
        TolerateError("There is no audio key with name");
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                new BowMode
                {
                    Name = "LongBow",
                    BowIndex = 1,
                    isTurnbased = true,
                    turnsNumber = 3,
                    pullAnimationTime = 1,
                    arrowFlyTimePer100m = 1,
                    cameraFollowsArrow = true,
                    zoomBaseValue = 50,
                },
            ],
        };
        GameStateData.CurrentGameState = GameState.Enabled;
        rig.Rounds(round);
    }

    BowController Bow => rig.Player.Bow;

    [IsolatedFact]
    public void AReleaseWhileTheLinkIsBeingRestoredLetsTheDrawDownInsteadOfHangingInRelease()
    {
        // The flag is set on the network data held by the match's own container, where the bow's
        // side can see it.
        rig.Scene.Container.GetReference<GameNetworkData>()!.isReconnect = true;
        Bow.SetBowState(BowState.Pull);
        Bow.SetBowState(BowState.ReadyToShoot);
        Bow.stateHandler!.OnReadyToShootUpdate();
        Assert.Equal(BowState.None, Bow.BowState);
        Assert.Equal(0, rig.Player.ScoreData!.TotalShotsDone);
    }

    [IsolatedTheory]
    [InlineData(WhosTurn.Player, BowState.None, BowState.Pull)]
    [InlineData(WhosTurn.Player, BowState.ReadyToShoot, BowState.ReadyToShoot)]
    [InlineData(WhosTurn.Opponent, BowState.None, BowState.None)]
    [InlineData(WhosTurn.None, BowState.None, BowState.None)]
    public void ATouchStartsADrawOnlyOnThePlayersOwnTurnFromRest(WhosTurn turn, BowState before, BowState after)
    {
        // The rig was given this same round object, so changing the turn here takes effect in the
        // match.
        round.whosTurn = turn;
        Bow.SetBowState(before);
        rig.Player.HandleTouchDown();
        Assert.Equal(after, Bow.BowState);
    }

    [IsolatedFact]
    public void ADrawLetGoEarlyUnwindsTenTimesFasterBackToRest()
    {
        Bow.SetBowState(BowState.Pull);
        // With a pull time of 1, a draw of 0.4 would unwind in 0.4 s at the normal rate; ten times
        // faster it takes about 0.04 s, hence only a few frames.
        Bow.stateHandler!.UpdatePullBowTime(0.4f);
        int frames = 0;
        // The limit of 100 frames ends the loop if the bow never leaves Pull, and the assertion
        // below then fails.
        while (Bow.BowState == BowState.Pull && frames < 100)
        {
            Step();
            frames++;
        }
        Assert.Equal(BowState.None, Bow.BowState);
        Assert.InRange(frames, 2, 4);
    }
}
