/*
 * Brings a match to the rival's turn, touches the screen before the player may shoot, and checks
 * what comes of it. One test compares screen areas, the warning bubble against the target's face;
 * the other holds a press across the change of turn and reads the bow's state. Both wait for the
 * rival's turn first, because the touch means something else once the player's turn is open.
 */
using Gameplay;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>The rival's turn, as the player waiting for it sees it.</summary>
public class RivalTurnJourney : Archer
{
    /// <summary>A touch on the target while the rival shoots says to wait beside the target, not over it.</summary>
    [IsolatedFact]
    public void TheWaitWarningLeavesTheTargetInSight() =>
        LaunchAfterFirstLesson(() =>
        {
            ToTheFirstRoundFromHome();
            RunUntil(() => Round is { whosTurn: WhosTurn.Opponent }, limit: 60);
            Run(1);
            var target = (RadiusTargetController)TargetInView()!;
            var view = References!.CameraController.MainCamera;
            // Projecting the centre and a point one face radius to the camera's right gives the
            // face's size on screen at the current view: X 300 and 340 make a radius of 40 and a
            // box 80 wide.
            Vector3 centre = view.WorldToScreen(target.TargetCenter.Position);
            Vector3 rim = view.WorldToScreen(
                target.TargetCenter.Position + view.Owner.Right * target.targetCollider!.FaceRadius
            );
            float radius = centre.X < rim.X ? rim.X - centre.X : centre.X - rim.X;
            var face = new Area(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

            Tap(new Vector2(centre.X, centre.Y));
            Run(0.4f);
            Screenshot("rival-turn-wait-warning");
            var bubble = (RectObject)References.HudWindow!.RivalTurn.warningObject.Children[0];
            Assert.True(bubble.IsActiveInScene, "A touch in the rival's turn said nothing.");
            // The face is boxed as a square, so a bubble that reaches only a corner outside the
            // round face fails too.
            var shown = CanvasGeometry.ScreenArea(bubble);
            Assert.False(shown.Overlaps(face), $"The warning {shown} covers the target {face}.");
        });

    /// <summary>A finger put down while the banner says it is the player's turn draws the bow once the turn opens.</summary>
    [IsolatedFact]
    public void APressDuringTheTurnBannerDrawsWhenTheTurnOpens() =>
        LaunchAfterFirstLesson(() =>
        {
            ToTheFirstRoundFromHome();
            RunUntil(() => Round is { whosTurn: WhosTurn.Opponent }, limit: 60);
            RunUntil(
                () =>
                    References?.HudWindow?.PlayerTurnStartInfo is { content.IsActiveInScene: true } bar
                    && bar.canvasGroup.Alpha > 0.5f,
                limit: 60
            );
            Assert.False(IsPlayersToShoot(), "The banner showed after the turn had opened.");
            Press(LaneCentre);
            Run(0.2f);
            Screenshot("press-during-turn-banner");
            RunUntil(
                () => Round is { whosTurn: WhosTurn.Player } && GameStateData.CurrentGameState == GameState.Enabled,
                limit: 10
            );
            Run(0.5f);
            var bow = References!.MyGamePlayer.Bow;
            Assert.True(
                bow.BowState is BowState.Pull or BowState.ReadyToShoot,
                $"The finger held since the banner left the bow in {bow.BowState}."
            );
            // Let go only after the state is read, since the check needs the finger still down.
            Release();
        });
}
