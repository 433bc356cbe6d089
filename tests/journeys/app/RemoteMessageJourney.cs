/*
 * Announces one message through a remote parameter and checks its texts, its picture and its
 * closing, once the archer's name has been confirmed and the popup no longer covers the menu.
 */
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>A message that the server announces in its remote parameters, with a picture of its own.</summary>
public class RemoteMessageJourney : ReturningPlayer
{
    [IsolatedFact]
    public void TheMessageComesOnceWithItsPictureAndOkClosesIt()
    {
        RemoteParameters["REMOTE_MESSAGE_MODAL"] =
            "1;FALSE;https://services.quiverhall.invalid/static/arenas/arena_3;arenaHarbour;harbourNews";
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                var message = WaitFor<RemoteMessageModal>(limit: 60);
                Run(1);
                Screenshot("remote-message");
                Assert.True(Sees("Harbour Cliffs") && Sees("Bring your steadiest bow"));
                Assert.NotNull(message.bgImage.Texture);
                Tap("OK");
                WaitUntilGone("Bring your steadiest bow");
                // The long run gives the message time to return, so the last check covers a repeat
                // as well as the closing.
                Run(10);
                Assert.False(Sees("Bring your steadiest bow"));
            },
            menuTourDone: true
        );
    }
}
