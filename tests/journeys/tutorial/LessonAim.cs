using Gameplay;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The aim obeys the hand: a small drag turns the view a little and steadily, a larger one faster in proportion, and
/// a sight put on the gold sends the arrow there.
/// </summary>
public class LessonAim : Archer
{
    /// <summary>Screen units to a pixel of a window half the reference size, the size that players are asked to try.</summary>
    const float Pixel = 2;

    [IsolatedFact]
    public void TheTurnGrowsSmoothlyWithTheDrag()
    {
        ToTheFirstShot();
        Run(2);
        var view = References!.CameraController.MainCamera.Owner;
        var press = new Vector2(540, 700);
        Press(press);
        RunUntil(() => References.MyPlayerBowReference.BowState == BowState.ReadyToShoot, limit: 5);
        Run(1);
        // Held at the press point only the sway turns the view, and slowly enough to follow.
        float resting = MathF.Abs(TurnRate(view, press, seconds: 2, handOnly: false));
        var rates = new List<(float Pixels, float Rate)>();
        foreach (float pixels in (float[])[2, 5, 10, 20, 40])
        {
            // Smoothly, a pixel a frame, as a hand moves the mouse; then held there.
            MoveTo(press + new Vector2(pixels * Pixel, 0), pixels / Clock.StepsPerSecond);
            rates.Add((pixels, TurnRate(view, press + new Vector2(pixels * Pixel, 0), seconds: 1)));
            MoveTo(press, pixels / Clock.StepsPerSecond);
            Run(0.5f);
        }
        string table =
            $"resting {resting:0.00} °/s; " + string.Join(", ", rates.Select(r => $"{r.Pixels} px {r.Rate:0.00} °/s"));
        Console.WriteLine(table);
        Assert.True(resting < 1, table);
        // Moving smoothly never swings the view: no frame turns it by more than a tenth of a degree.
        Assert.True(largestStep < 0.1f, $"A frame turned the view by {largestStep:0.00}°; {table}");
        // A few pixels turn the view a little: less than a degree in a second.
        Assert.InRange(rates[0].Rate, 0.05f, 1f);
        for (int i = 1; i < rates.Count; i++)
        {
            // More pixels turn faster, and in proportion, less the sway: no dead zone, no jump.
            Assert.True(rates[i].Rate > rates[i - 1].Rate, table);
            float perPixel = rates[i].Rate / rates[i].Pixels;
            float before = rates[i - 1].Rate / rates[i - 1].Pixels;
            Assert.True(perPixel < before * 1.6f && perPixel > before / 1.6f, table);
        }
        Release();
    }

    /// <summary>
    /// The lesson's first two shots, one near and one far, each released with the sight on the gold, score: the near
    /// one the gold, the far one below it, by the drop that the next step asks the player to allow for.
    /// </summary>
    [IsolatedFact]
    public void ShotsWithTheSightOnTheGoldScore()
    {
        ToTheFirstShot();
        Run(1);
        var scored = new List<int>();
        References!.MyPlayerBowReference.OnShootResult += (points, _) => scored.Add(points);
        AimAndShoot();
        RunUntil(() => scored.Count == 1, limit: 6);
        Assert.True(scored[0] >= 9, $"The sight on the near gold scored {scored[0]}.");
        WaitFor("Arrows drop");
        Tap("Continue");
        WaitFor("Aim a little higher");
        Run(1);
        AimAndShoot();
        RunUntil(() => scored.Count == 2, limit: 10);
        Assert.True(scored[1] > 0, $"The sight on the far gold scored {scored[1]}.");
        WaitFor("Once more");
    }

    float largestStep;

    /// <summary>
    /// Degrees a second that the view turns, measured over so many seconds with the finger held at a place. With
    /// <paramref name="handOnly"/> the share that the sway turned is taken off, frame by frame, as the sway reads it.
    /// </summary>
    float TurnRate(SceneObject view, Vector2 finger, float seconds, bool handOnly = true)
    {
        var bow = References!.MyPlayerBowReference;
        float speed = Items.ComponentsStatsConfig.Instance.cameraRotationSpeed;
        float turned = 0;
        for (int frame = 0; frame < seconds * Clock.StepsPerSecond; frame++)
        {
            float yaw = Yaw(view);
            MoveTo(finger);
            float step = Yaw(view) - yaw;
            largestStep = MathF.Max(largestStep, MathF.Abs(step));
            turned += handOnly ? step - bow.FloatingOffset.X * 10 * speed : step;
        }
        return turned / seconds;
    }

    static float Yaw(SceneObject view)
    {
        float yaw = view.LocalEulerAngles.Y;
        return yaw > 180 ? yaw - 360 : yaw;
    }
}
