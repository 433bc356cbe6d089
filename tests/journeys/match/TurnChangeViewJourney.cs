using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// The views that the screen shows through a whole bot match, frame by frame, and above all from the player's release
/// to the rival's draw: every one stands above the ground where it is, upright, and looks down the range.
/// </summary>
public class TurnChangeViewJourney : Archer
{
    /// <summary>The first arena plays the long bow only; the second adds the short bow's round.</summary>
    [IsolatedTheory]
    [InlineData(0, 0, new[] { "LongBow" })]
    [InlineData(1, 150, new[] { "LongBow", "ParallelShortBow" })]
    public void EveryFrameOfABotMatchLooksAtTheRangeFromAboveTheGround(int arena, int trophies, string[] bows) =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                ReachTheHomePage("the match");
                Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                var faults = new List<string>();
                var shots = new HashSet<(string?, bool)>();
                string moment = "the opening";
                int shot = 0;
                bool listening = false;
                for (int frame = 0; frame < 600 * Clock.StepsPerSecond && faults.Count < 30; frame++)
                {
                    if (Core.UI.GetWindow<ResultModal>() is { IsVisible: true })
                        break;
                    if (IsPlayersToShoot())
                    {
                        // Aimed at the middle and well off the target's side by turns; the score says which hit.
                        if (!listening)
                        {
                            References!.MyPlayerBowReference.OnShootResult += (points, _) =>
                            {
                                string? bow = Round?.BowModeName;
                                shots.Add((bow, points > 0));
                                moment = $"after {bow} shot {shot} ({(points > 0 ? "hit" : "miss")})";
                            };
                            listening = true;
                        }
                        AimedShot(shot++ % 2 == 0 ? default : new Vector2(6f, 3f));
                    }
                    Step();
                    foreach (Camera view in Camera.All)
                        if (!view.IsOrthographic && view.Target is null && view.Sees(0) && Fault(view) is { } fault)
                            faults.Add($"{moment}, frame {frame}: {view.Owner.Name} {fault}");
                }
                Assert.True(faults.Count == 0, string.Join("\n", faults));
                Assert.True(Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, "The match did not end.");
                foreach (string bow in bows)
                foreach (bool hit in new[] { true, false })
                    Assert.Contains((bow, hit), shots);
            },
            menuTourDone: true,
            history: () =>
            {
                if (trophies > 0)
                    BookTrophies(ServerFolder, trophies);
            }
        );

    /// <summary>What is wrong with a view that draws the range, or nothing.</summary>
    static string? Fault(Camera view)
    {
        SceneObject eye = view.Owner;
        Vector3 at = eye.Position;
        if (eye.Up.Y < 0.5f)
            return $"leans over: up {eye.Up} at {at}";
        if (eye.Forward.Z < 0.2f)
            return $"looks away from the range: forward {eye.Forward} at {at}";
        float? ground = Colliders
            .CastAll(new Ray(new Vector3(at.X, at.Y + 500f, at.Z), -Vector3.UnitY), 1000f)
            .Where(hit => hit.Owner.Name == "Ground")
            .Select(hit => (float?)hit.Point.Y)
            .Max();
        return ground is { } height && at.Y < height + 0.2f ? $"stands under the ground at {height}: {at}" : null;
    }
}
