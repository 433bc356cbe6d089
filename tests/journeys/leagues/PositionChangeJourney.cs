/*
 * Wins a league match from the home page and follows the ranking window that then climbs from the
 * old place to the new. The place noted before the match is compared with the one
 * CachedLeagueListModule holds afterwards, and the window's scroll lock tells when the climb is
 * over. PlaceReadsBesideItsChest checks the layout both during the climb and at its end.
 */
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using Quiverhall.Harness;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Leagues;

/// <summary>Back from a won league match that lifted the player up the week's ranking, the ranking climbs to the new place.</summary>
public class PositionChangeJourney : Archer
{
    [IsolatedFact]
    public void AWinThatClimbsTheRankingScrollsItFromTheOldPlaceToTheNew() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameAnArcherWhoKnowsEveryBow();
                var leagues = Core.Require<CachedLeagueListModule>();
                // The ranking may arrive after the menu does, and the starting place can't be read
                // until it has.
                RunUntil(() => leagues.PlayerRanking is not null, limit: 30);
                int before = leagues.PlayerRanking!.rank;

                // A lost match can move the player, so the starting place is read again after it:
                // from 20, a loss to 22 and a win to 15 count as a climb from 22. Without a
                // ranking the earlier place stands.
                WinAMatchFromHome(afterALoss: () => before = leagues.PlayerRanking?.rank ?? before);

                var hud = Core.UI.RequireWindow<TierPositionChangeHud>();
                // The gains fly in first; then the menu's queue comes to the ranking.
                for (int frame = 0; frame < 20 * Clock.StepsPerSecond && !hud.IsVisible; frame++)
                    Step();
                int after = leagues.PlayerRanking?.rank ?? -1;
                Assert.True(hud.IsVisible, $"No ranking climbed from place {before} to place {after}.");
                // A lower number is a better place, and the climb must cover at least two: 12 to
                // 10 passes, 12 to 11 does not.
                Assert.True(after <= before - 2, $"The ranking showed a climb from {before} to {after}.");
                Run(0.8f);
                Screenshot("league-position-climbing");
                PlaceReadsBesideItsChest(hud.userPanel);
                Assert.False(hud.scrollRect.Vertical, "The ranking could be dragged while it climbed.");
                // Dragging is locked during the climb, so its return marks the end.
                RunUntil(() => hud.scrollRect.Vertical, limit: 20);
                Run(0.5f);
                Screenshot("league-position-reached");
                Assert.Equal($"{after}.", hud.userPanel.positionLabel.Text);
                PlaceReadsBesideItsChest(hud.userPanel);
                foreach (var row in hud.leaderboardsList.elements.OfType<LeaderboardsPanel>())
                    if (row.toDisableWhenInactive.IsActiveInScene)
                        PlaceReadsBesideItsChest(row);
                Assert.True(Sees(leagues.PlayerRanking!.nickname!));
                // The climb has been shown, so the module must no longer ask for it.
                Assert.False(leagues.ShouldShowTierPositionChangeHud);

                Tap("Continue");
                WaitUntilGone("TierPositionChangeHud");
                Run(2);
                Assert.False(hud.IsVisible);
            },
            menuTourDone: true
        );

    /// <summary>A league row that earns a chest shows its place and the chest, neither over the other.</summary>
    static void PlaceReadsBesideItsChest(LeaderboardsPanel row)
    {
        Assert.True(
            row.positionLabel.Owner.IsActiveInScene,
            $"The row of {row.DisplayedRanking?.nickname} shows no place."
        );
        // A row without a chest has nothing that could cover its place.
        if (!row.medalImage.Owner.IsActiveInScene)
            return;
        var place = CanvasGeometry.ScreenArea((RectObject)row.positionLabel.Owner);
        var chest = CanvasGeometry.ScreenArea((RectObject)row.medalImage.Owner);
        Assert.False(
            place.Overlaps(chest),
            $"The chest at {chest} covers the place \"{row.positionLabel.Text}\" at {place}."
        );
    }
}
