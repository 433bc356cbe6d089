using Gameplay;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Cameras;

namespace Quiverhall.Game.Tests;

/// <summary>
/// The zoom onto a hit comes to rest on its end point with the narrowest field of view and looks at its look point:
/// from there, a hit anywhere on the face must be in the picture, clear of the panels along the top of the screen.
/// </summary>
public class HitZoomTests : EngineTest
{
    /// <summary>The long bow's face: ten rings on 0.8 m.</summary>
    const float FaceRadius = 0.4f;
    const float RingWidth = FaceRadius / 10;

    /// <summary>The share of the screen from its top that the score and the lesson's panels cover.</summary>
    const float UnderThePanels = 0.2f;
    const float Margin = 0.04f;

    [IsolatedTheory]
    [InlineData("LongBow", 1, true)]
    [InlineData("ParallelShortBow", 2, false)]
    [InlineData("CompositeBow", 0, false)]
    public void AHitOnEveryRingOfTheFaceStaysInViewAtTheEndOfTheZoom(string name, int bow, bool focusOnArrow)
    {
        var mode = new BowMode
        {
            Name = name,
            BowIndex = bow,
            focusOnArrow = focusOnArrow,
        };
        var camera = SceneObject.Spawn("follow").Add(new Camera { FieldOfView = 30f });
        var centre = new Vector3(1.5f, 1.2f, 40f);
        for (int ring = 1; ring <= 10; ring++)
        for (int direction = 0; direction < 8; direction++)
        {
            // Just inside the ring's outer edge, all the way round.
            float radius = (11 - ring) * RingWidth - 0.005f;
            float angle = direction * MathF.PI / 4;
            Vector3 hit = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius;
            var (look, end) = ArrowCameraController.ZoomFraming(mode, centre, hit);
            camera.Owner.Position = end;
            camera.Owner.Rotation = Quaternion.LookRotation(look - end, Vector3.Up);
            Vector3 seen = camera.WorldToViewport(hit);
            float fromTop = 1 - seen.Y;
            Assert.True(
                seen.Z > 0
                    && seen.X > Margin
                    && seen.X < 1 - Margin
                    && fromTop > UnderThePanels
                    && fromTop < 1 - Margin,
                $"A {name} hit in ring {ring} at {angle * 180 / MathF.PI:0}° is seen at ({seen.X:0.00}, {fromTop:0.00} from the top)."
            );
        }
    }
}
