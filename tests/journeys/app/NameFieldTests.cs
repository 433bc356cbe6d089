/*
 * Runs two journeys over the archer's name, both starting from the relaunch that follows the
 * recorded first lesson. The first leaves the menu tour unfinished and compares the top bar with
 * the stored nickname. The second marks the tour as done so that the naming popup comes, edits its
 * field by tap and keyboard, and then finds the confirmed name in the top bar.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The archer's name as a new player gives it: typed into its field, then shown wherever the player is named.</summary>
public class NameFieldTests : ReturningPlayer
{
    [IsolatedFact]
    public void DuringTheTourTheBarNamesTheArcherAsTheMatchDid() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            Run(3);
            Screenshot("tour-top-bar");
            // Checked first, because two empty names would pass the comparison below.
            Assert.NotEqual("", ORVEX.PlayerProfile.myNickname);
            Assert.Equal(
                ORVEX.PlayerProfile.myNickname,
                Sight.Plain(Core.UI.RequireWindow<TopBarHud>().playerName.Text)
            );
        });

    [IsolatedFact]
    public void TheNameFieldShowsItsCaretSelectsItsTextAndSaysWhenItIsFull() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitFor("Create your archer", limit: 40);
                // The field is kept for the whole test: its content is read once more after the
                // popup has gone.
                var field = Core.UI.RequireWindow<ChangeNameModal>().input;
                string suggested = field.Content;
                Tap("TextField");
                Run(0.2f);
                Screenshot("name-field-focused");
                Assert.True(field.IsFocused);
                Assert.True(field.Caret?.Enabled, "The focused name field shows no caret.");
                // A tap into the field takes the whole name, so that typing replaces it, as a phone's fields do.
                Assert.Equal(suggested, field.SelectedText);

                Type("Robin");
                Run(0.1f);
                Assert.Equal("Robin", field.Content);
                // Shift extends the selection one letter to the left per press, so two presses
                // from the end of "Robin" select "in".
                Press(Quiverhall.Engine.Key.Left | Quiverhall.Engine.Key.Shift);
                Press(Quiverhall.Engine.Key.Left | Quiverhall.Engine.Key.Shift);
                Run(0.1f);
                Assert.Equal("in", field.SelectedText);
                // The text replaces the selected "in": "Rob" and these 21 letters would make 24,
                // and the field keeps the first 16, "Robn Hoodwinkers".
                Type("n Hoodwinkers Longbow");
                Run(0.2f);
                Screenshot("name-field-full");
                Assert.Equal(16, field.Content.Length);
                Assert.Equal("Robn Hoodwinkers", field.Content);
                Assert.True(Sees("16/16"), "The full name field does not say that it is full.");

                Tap("Confirm");
                WaitUntilGone("Create your archer");
                Run(1);
                Assert.Equal(field.Content, Sight.Plain(Core.UI.RequireWindow<TopBarHud>().playerName.Text));
            },
            menuTourDone: true
        );
}
