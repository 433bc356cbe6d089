using Keystane;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// The disk is full while a player names the archer: the game says that the progress is not saved, keeps it, and
/// writes it once there is room again, so that the next start has it.
/// </summary>
public class FullDiskSoak : Archer
{
    const string Name = "Robin Fletcher";

    [IsolatedFact]
    public void AFullDiskIsToldPlainlyAndTheProgressIsSavedOnceThereIsRoom() =>
        LaunchAfterFirstLesson(
            () =>
            {
                TolerateError("cannot be written to the disk");
                Files.DiskIsFull = true;
                NameTheArcher(Name);
                for (int second = 0; second < 10 && !Sees("Progress not saved"); second++)
                    Run(1);
                Run(1);
                // Pictures are files too: this one waits until the disk has room again.
                Files.DiskIsFull = false;
                Screenshot("full-disk");
                Assert.True(Sees("Progress not saved"), "A full disk went unmentioned.");
                Tap("OK");
                Run(3);
                Assert.False(Sees("Progress not saved"));
                Relaunch(() =>
                {
                    WaitFor<MenuHud>(limit: 120);
                    Run(2);
                    Assert.Equal(Name, ORVEX.PlayerProfile.myNickname);
                    Assert.False(Sees("Create your archer"));
                });
            },
            menuTourDone: true
        );
}
