/*
 * Checks what follows once a shot's record is handed to ShootArrow: scoring, the end of a turn,
 * the shortening of far misses and the reuse of arrows. The constructor installs the bow mode and
 * game state, gives the rig the round and collects the announced results from OnShootResult. Each
 * test sets the bow to Release before it shoots, and those that follow an arrow end its flight
 * with FinishHit rather than waiting for it.
 */
using Gameplay;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

public class ShootArrowTests : MatchSoundsTest
{
    readonly MatchRig rig = new();
    readonly List<(int, int)> results = [];
    readonly LongBowGameMode round = new() { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Player };

    public ShootArrowTests()
    {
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
                    arrowFlyTimePer100m = 1,
                    cameraFollowsArrow = true,
                },
            ],
        };
        GameStateData.CurrentGameState = GameState.Enabled;
        rig.Rounds(round);
        rig.Player.Bow.OnShootResult += (points, multiplier) => results.Add((points, multiplier));
    }

    [IsolatedTheory]
    [InlineData(7)]
    [InlineData(0)]
    public void AShotAtATargetThatHasGoneIsScoredAsComputed(int targetId)
    {
        // The range's manager reports a shot at a target it no longer has.
        if (targetId != 0)
            ExpectError($"Couldn't find target with ID: {targetId}");
        var bow = rig.Player.Bow;
        bow.SetBowState(BowState.Release);
        // No frame passes between the shot and the checks: with a landing time of -1 the score is
        // given within the call. The 8.5 points are announced and added as 8, with a multiplier of
        // 1.
        bow.ShootArrow(
            new TargetHitData
            {
                targetID = targetId,
                points = 8.5f,
                hitTime = -1,
            }
        );
        Assert.Equal([(8, 1)], results);
        Assert.Equal(8, rig.Player.ScoreData!.CurrentScore);
        Assert.True(round.anyShotMadeInTurn);
        Assert.True(bow.LastShot);
    }

    [IsolatedFact]
    public void TheBotsLastShotEndsTheTurnShortlyAfterItIsScored()
    {
        var bot = rig.Opponent.Bow;
        round.whosTurn = WhosTurn.Opponent;
        bot.SetBowState(BowState.Release);
        bot.ShootArrow(new TargetHitData { points = 3, hitTime = -1 });
        // The score comes first and the turn changes a little later, so the counter is still 0
        // here.
        Assert.Equal(0, round.currentTurn);
        Run(0.2f);
        Assert.Equal(1, round.currentTurn);
    }

    [IsolatedFact]
    public void AMissFarBehindATargetIsBroughtBackToAMetreBehindItAndLandsSoonerByTheSameShare()
    {
        MatchRig.TargetAtTwentyMetres();
        var bow = rig.Player.Bow;
        float clock = bow.GetCurrentOffsetFromGameStart();
        Vector3 eye = rig.References.CameraController.MainCamera.Owner.Position;
        // This point is kept apart because ShootArrow changes the record itself, and the share
        // below needs the distance as it was before.
        var far = new Vector3(eye.X + 1, eye.Y, 30);
        var miss = new TargetHitData { targetHitOffset = far, hitTime = clock + 2 };
        bow.SetBowState(BowState.Release);
        bow.ShootArrow(miss);

        Assert.Equal(21f, miss.targetHitOffset.Z, 3);
        // The new landing time keeps the arrow's speed. Seen from an eye at depth 0, moving the
        // point from 30 to 21 would give a share of 0.7, and a flight of 2 s would last 1.4 s.
        float share = Vector3.Distance(miss.targetHitOffset, eye) / Vector3.Distance(far, eye);
        Assert.Equal(clock + 2 * share, miss.hitTime, 3);
        Assert.True(miss.destroyProjectileOnHit);
    }

    [IsolatedFact]
    public void AnArrowThatLeavesTheRangeAsItLandsFliesTheNextShotAfresh()
    {
        MatchRig.TargetAtTwentyMetres();
        var bow = rig.Player.Bow;
        bow.bowReferences.arrowObjectNode.Add<ArrowController>();
        MatchRig.BeganAMomentAgo();
        Vector3 eye = rig.References.CameraController.MainCamera.Owner.Position;
        // Fires one miss and returns the single arrow in flight. The miss lies at depth 30, behind
        // the board at 20, which marks the arrow to vanish on landing.
        ArrowController Shoot(float x)
        {
            var miss = new TargetHitData
            {
                targetHitOffset = new Vector3(eye.X + x, eye.Y, 30),
                hitTime = bow.GetCurrentOffsetFromGameStart() + 2,
            };
            // Nocked again, as the bow's reload does.
            bow.bowReferences.arrowObjectNode.SetActive(true);
            bow.SetBowState(BowState.Release);
            bow.ShootArrow(miss);
            return Assert.Single(Scenes.FindAll<ArrowController>(), arrow => arrow.flying);
        }

        ArrowController first = Shoot(1);
        first.FinishHit();
        // The landed arrow is only switched off, not destroyed, which is what lets the next shot
        // take it again.
        Assert.False(first.Owner.IsActive);
        Assert.False(first.IsDestroyed);

        ArrowController second = Shoot(-1);
        Assert.Same(first, second);
        Assert.True(second.Owner.IsActive);
        // A reused arrow must carry nothing over from its last flight: the passed time and look
        // state start again, and the target is now on the other side of the eye.
        Assert.Equal(0f, second.flightPassTime);
        Assert.False(second.targetLookSet);
        Assert.True(second.TargetPosition.X < eye.X);
    }

    [IsolatedFact]
    public void TheOldestArrowThatTheEleventhTakesAwayFliesTheNextShot()
    {
        MatchRig.TargetAtTwentyMetres();
        var bow = rig.Player.Bow;
        bow.bowReferences.arrowObjectNode.Add<ArrowController>();
        MatchRig.BeganAMomentAgo();
        Vector3 eye = rig.References.CameraController.MainCamera.Owner.Position;
        List<ArrowController> landed = [];
        for (int shot = 0; shot < 12; shot++)
        {
            // Misses beside the board, into the ground at its distance, where they stay.
            var hit = new TargetHitData
            {
                targetHitOffset = new Vector3(eye.X + 3 + 0.1f * shot, eye.Y, 20),
                hitTime = bow.GetCurrentOffsetFromGameStart() + 2,
            };
            // Nocked again, as the bow's reload does.
            bow.bowReferences.arrowObjectNode.SetActive(true);
            bow.SetBowState(BowState.Release);
            bow.ShootArrow(hit);
            // FinishHit has to come before the next shot, or two arrows would be flying and
            // Assert.Single would fail.
            ArrowController arrow = Assert.Single(Scenes.FindAll<ArrowController>(), arrow => arrow.flying);
            arrow.FinishHit();
            landed.Add(arrow);
        }
        // The eleventh took the first away, and the twelfth flew it rather than a new copy.
        Assert.Same(landed[0], landed[11]);
        // Twelve shots use eleven arrows: landed[0] and landed[11] are one, and landed[1] is not
        // flown again.
        Assert.Equal(11, landed.Distinct().Count());
        Assert.True(landed[0].Owner.IsActiveInScene);
        Assert.DoesNotContain(landed[1], landed[2..]);
    }
}
