/*
 * Builds a match whose bows have no crosshair and checks that the missing field is reported for
 * both bows during set-up, and that a touch and the frames after it add no failure and leave the
 * bow at rest.
 */
using Gameplay;

namespace Quiverhall.Game.Tests.Match;

public class BowWiringTests : EngineTest
{
    [IsolatedFact]
    public void ABowWithoutItsSightIsReportedAsItIsInstalledAndThenStaysAtRest()
    {
        ExpectError("field crossHair of Gameplay.PlayerBowStateHandler");
        ExpectError("field crossHair of Gameplay.OpponentBowStateHandler");
        BowModesConfig.Instance = new BowModesConfig { modes = [MatchRig.LongBowRow()] };
        GameStateData.CurrentGameState = GameState.Enabled;
        var rig = new MatchRig(botOpponent: false, sights: false);
        rig.Rounds(new LongBowGameMode { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Player });
        // The count is taken after the set-up, so that the expected errors are not mistaken for
        // new ones.
        int reported = Logged.Count(entry => entry.IsFailure);

        rig.Player.HandleTouchDown();
        Step(30);

        // The frames that follow neither fail nor draw the bow.
        Assert.Equal(reported, Logged.Count(entry => entry.IsFailure));
        Assert.Equal(BowState.None, rig.Player.Bow.BowState);
    }
}
