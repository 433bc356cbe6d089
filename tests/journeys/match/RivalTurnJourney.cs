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
            var shown = CanvasGeometry.ScreenArea(bubble);
            Assert.False(shown.Overlaps(face), $"The warning {shown} covers the target {face}.");
        });
}
