using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// However long a new player leaves a lesson's window standing, or the game minimised once its target is up, the
/// target is there when the lesson goes on.
/// </summary>
public class LessonIdle : Archer
{
    [IsolatedFact]
    public void TheFirstShotKeepsItsTargetThroughTwentyMinutesStandingAndTwentyMinimised()
    {
        Launch();
        WaitFor("Welcome, archer!");
        Tap("Let's start");
        WaitFor("New bow");
        Run(1);
        LeaveFor(TimeSpan.FromMinutes(20));
        Run(2);
        if (CanTap("Arena - Long bow"))
            Tap("Arena - Long bow");
        for (int i = 0; i < 5 && !Sees("Your first shot"); i++)
        {
            if (CanTap("Continue"))
                Tap("Continue");
            Run(2);
        }
        WaitFor("Your first shot");
        Run(2);
        Assert.True(TargetInView() is not null, "The first shot has no target: " + string.Join(" | ", Labels));
        LeaveFor(TimeSpan.FromMinutes(20));
        Run(2);
        Assert.True(
            TargetInView() is not null,
            "The target went while the game was minimised: " + string.Join(" | ", Labels)
        );
        AimAndShoot();
        WaitFor("Good shot!");
    }
}
