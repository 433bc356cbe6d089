using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// However long a new player leaves a lesson's window standing, or the game minimised once its target is up, the
/// target is there when the lesson goes on, until it is hit; and wherever the view was left turned, it can be found.
/// </summary>
public class LessonIdle : Archer
{
    [IsolatedFact]
    public void TheFirstShotKeepsItsTargetThroughTwentyMinutesStandingAndTwentyMinimised()
    {
        ReachTheFirstShot();
        MinimiseThenHitTheTarget(TimeSpan.FromMinutes(20));
    }

    /// <summary>A standing target's showing is longer than any round, but a lesson is not a round: it waits.</summary>
    [IsolatedFact]
    public void TheFirstShotKeepsItsTargetThroughSixteenMinutesUpAndThenAMinimise()
    {
        ReachTheFirstShot();
        Run(16 * 60);
        Assert.True(TargetInView() is not null, "The target went during the stay: " + string.Join(" | ", Labels));
        MinimiseThenHitTheTarget(TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// Short pulls that are let go before the bow is drawn turn the view and leave it turned; at its corner, where it
    /// turns no further up or aside, the player still finds the target and hits it.
    /// </summary>
    [IsolatedFact]
    public void TheFirstShotIsFoundFromTheCornerOfTheView()
    {
        ReachTheFirstShot();
        var view = Scenes.Find<Quiverhall.Game.Match.Cameras.CameraController>()!.MainCamera.Owner;
        Vector3 before;
        int pulls = 0;
        do
        {
            before = view.LocalEulerAngles;
            Press(new Vector2(540, 700));
            MoveTo(new Vector2(1040, 1200), 0.05f);
            Run(0.4f);
            Release();
            Run(1);
            Assert.True(++pulls < 30, "The view went on turning.");
        } while (view.LocalEulerAngles != before);
        AimAndShoot();
        WaitFor("Good shot!");
    }

    void MinimiseThenHitTheTarget(TimeSpan away)
    {
        LeaveFor(away);
        Run(2);
        Assert.True(
            TargetInView() is not null,
            "The target went while the game was minimised: " + string.Join(" | ", Labels)
        );
        AimAndShoot();
        WaitFor("Good shot!");
    }

    void ReachTheFirstShot()
    {
        Launch();
        WaitFor("Welcome, archer!");
        Tap("Let's start");
        WaitFor("New bow");
        Run(1);
        LeaveFor(TimeSpan.FromMinutes(20));
        Run(2);
        if (CanTap("Arena 1 - Long bow"))
            Tap("Arena 1 - Long bow");
        for (int i = 0; i < 5 && !Sees("Your first shot"); i++)
        {
            if (CanTap("Continue"))
                Tap("Continue");
            Run(2);
        }
        WaitFor("Your first shot");
        Run(2);
        Assert.True(TargetInView() is not null, "The first shot has no target: " + string.Join(" | ", Labels));
    }
}
