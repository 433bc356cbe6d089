using Gameplay;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>A new player's road, by clicks alone: the first lesson, the bot match, the reward and the menu's pointer.</summary>
public class NewPlayerRoad : Journey
{
    static readonly Vector2 Lane = new(540, 700);

    [IsolatedFact]
    public void TheFirstLessonTeachesTheLongBow()
    {
        Launch();
        WaitFor("Welcome, archer!");
        Screenshot("lesson-welcome");
        Tap("Let's start");
        WaitFor("New bow");
        Run(1);
        Screenshot("lesson-bow-introduction");
        Tap("Arena - Long bow");
        Tap("Continue");
        WaitFor("Your first shot");
        Run(1);
        AimAndShoot();
        WaitFor("Good shot!");
        Screenshot("lesson-first-hit");
        WaitFor("Arrows drop");
        Tap("Continue");
        WaitFor("Aim a little higher");
        Screenshot("lesson-gravity");
        ShootUntil("Once more");
        ShootUntil("Mind the wind");
        Tap("Continue");
        WaitFor("Shoot into the wind");
        Screenshot("lesson-wind");
        ShootUntil("Long bow learned!");
        Screenshot("lesson-learned");
        Tap("Continue");
        WaitFor("Coach Bramble");
        Screenshot("bot-match-rival-drawn");
        WaitFor("Round 1");
        Run(2);
        Screenshot("bot-match-start");
    }

    /// <summary>
    /// Draws, drags the sight onto the middle of the target that stands nearest the sight, as a player's eye would
    /// guide the hand, and lets go.
    /// </summary>
    /// <summary>Shoots, aiming a little higher or further aside after each miss, until the lesson moves on.</summary>
    void ShootUntil(string next)
    {
        foreach (float above in (float[])[0, 0.3f, 0.6f, 1f, 1.5f, 2f, 2.6f, 3.3f])
        foreach (float aside in (float[])[0, -0.5f, 0.5f, -1f, 1f])
        {
            AimAndShoot(new Vector3(aside, above, 0));
            Run(3);
            if (Sees(next))
                return;
        }
        throw new Xunit.Sdk.XunitException($"No shot brought the lesson on to \"{next}\".");
    }

    void AimAndShoot(Vector3 aimOff = default)
    {
        Press(Lane);
        Run(1.5f);
        // The drag steers like a joystick: how far the pointer stands from where it went down is how fast the view turns.
        Vector2 Error() => SightError(aimOff);
        float RateOf(Vector2 deflection, Func<Vector2, float> axis)
        {
            float before = axis(Error());
            MoveTo(Lane + deflection, 0.05f);
            Run(0.2f);
            float rate = (axis(Error()) - before) / 0.25f / deflection.Length();
            MoveTo(Lane, 0.05f);
            return rate;
        }
        float rateX = RateOf(new Vector2(40, 0), error => error.X);
        float rateY = RateOf(new Vector2(0, 40), error => error.Y);
        for (int frame = 0; frame < 600; frame++)
        {
            Vector2 error = Error();
            if (error.Length() < 0.003f)
                break;
            var deflection = new Vector2(-error.X / rateX, -error.Y / rateY) * 2f;
            if (deflection.Length() > 200)
                deflection = Vector2.Normalize(deflection) * 200;
            MoveTo(Lane + deflection);
        }
        MoveTo(Lane, 0.05f);
        Run(0.3f);
        Release();
    }

    /// <summary>How far, in shares of the screen, the sight stands from the middle of the nearest target.</summary>
    static Vector2 SightError(Vector3 aimOff)
    {
        var view =
            Scenes.Find<Quiverhall.Game.Match.Cameras.CameraController>()?.MainCamera
            ?? throw new Xunit.Sdk.XunitException("The match has no camera.");
        var sight =
            GameDIContainer.Instance?.GetReference<GameSceneReferences>()?.MyPlayerBowReference.crossHair
            ?? throw new Xunit.Sdk.XunitException("The bow has no sight.");
        Vector2 sightPoint =
            Quiverhall.Engine.Ui.CanvasGeometry.LocalToScreen(sight.Owner, Vector2.Zero) / Display.Size;
        var target = Scenes
            .FindAll<TargetController>()
            .Where(target => target.Owner.IsActiveInScene)
            .Select(target => view.WorldToViewport(target.TargetCenter.Position + aimOff))
            .Where(point => point.Z > 0)
            .MinBy(point => Vector2.Distance(point.AsVector2(), sightPoint));
        return target.AsVector2() - sightPoint;
    }
}
