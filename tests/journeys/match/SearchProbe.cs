/*
 * Starts a match in arena 0 with that arena's match count preset to 5, and passes if the game
 * state is reached within 40 polls of one second each.
 */
using Gameplay;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

public class SearchProbe : Archer
{
    [IsolatedFact]
    public void AfterTheForcedBotMatchesASearchStillFindsAMatch() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitUntilGone("playAsGuest");
                Run(2);
                Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(0, false);
                for (int i = 0; i < 40 && Core.States.CurrentState?.Key != "game"; i++)
                {
                    Run(1);
                    // The folder must exist beforehand, as AppendAllText creates the file but not
                    // its directory; lines from earlier runs stay above the new ones.
                    System.IO.File.AppendAllText(
                        "/tmp/play/probe.txt",
                        $"{i} {ORVEX.Client.Instance.userStatus} {string.Join("|", Labels)}\n"
                    );
                }
                Assert.Equal("game", Core.States.CurrentState?.Key);
            },
            history: () => DefinedProperties.MatchesInArena.Value[0] = 5
        );
}
