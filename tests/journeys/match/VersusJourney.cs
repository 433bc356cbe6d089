using Gameplay.UI;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>The search's versus screen announces the rival that the match is then played against.</summary>
public class VersusJourney : Archer
{
    [IsolatedFact]
    public void TheRivalFoundIsTheRivalMet() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            for (int bow = 0; bow < 3; bow++)
                DefinedProperties.SetBowModeTutorialPassed(bow, true);
            Tap("Play");
            Tap("Start");
            WaitFor<BettingSelectHud>();
            Run(1);
            Tap("Play");
            var search = WaitFor<DrawingOpponentWindow>();
            WaitFor("Opponent found!");
            Assert.False(
                Sees(Core.Locale.GetString("searchingOpponent")),
                $"The search says it still looks for an opponent it has found: {string.Join(" | ", Labels)}"
            );
            // As the roulette slows onto the rival: once it lands the match is entered, and its loading screen comes over.
            RunUntil(() => search.IsVisible && Screenshots.Unsettled() is [], limit: 5);
            Screenshot("versus-found");
            RunUntil(() => search.drawingAnimation.CurrentState == AtlasImageScrollController.State.Stopped);
            string name = search.opponentNameLabel.Text;
            var face = search.drawingAnimation.Face;
            Assert.False(string.IsNullOrWhiteSpace(name), "The versus screen names no rival.");
            Assert.NotNull(face);

            var hud = WaitFor<GameplayHudWindow>(60);
            var board = hud.CurrentScoreboard!;
            Run(1);
            RunUntil(TargetsHaveRisen, limit: 5);
            Screenshot("versus-met");
            Assert.Equal(name, board.opponentNameLabel?.Text);
            Assert.Same(face, board.opponentAvatar?.Sprite);

            // Drawn, the long bow's zoom counts up to the bonus of its part and rests on it.
            RunUntil(IsPlayersToShoot, limit: 60);
            Press(LaneCentre);
            RunUntil(() => hud.zoomInfo.Owner.IsActiveInScene, limit: 10);
            Run(2.5f);
            Screenshot("zoom-drawn");
            string shown = hud.zoomInfo.zoomValueLabel.Text;
            Release();
            float bonus = References!.MyGamePlayer.Bow.statisticsHandler.ZoomBonusPercentage * 100;
            Assert.True(bonus >= 1, $"The long bow's zoom bonus is {bonus} %.");
            Assert.Equal(MathF.Round(bonus).ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
        });
}
