using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The create-profile popup that the menu offers once the tour is over.</summary>
public class ProfileTests : ReturningPlayer
{
    [IsolatedFact]
    public void APlayerWithoutANameCreatesAProfile() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitFor("Create your archer", limit: 40);
                Run(1);
                Screenshot("create-profile");
                Assert.False(CanTap("ui/close button"));
                Escape();
                Run(1);
                Assert.True(Sees("Create your archer"));

                Tap("TextField");
                for (int i = 0; i < 20; i++)
                    Press(Quiverhall.Engine.Key.Backspace);
                Type("Bob");
                Tap("Confirm");
                WaitFor("at least 5 letters");
                // The tap selects the name so far; End goes on after it.
                Tap("TextField");
                Press(Quiverhall.Engine.Key.End);
                Type("ina Longshot");
                Tap("Confirm");
                WaitUntilGone("Create your archer");
                WaitFor("Bobina Longshot");
            },
            menuTourDone: true
        );
}
