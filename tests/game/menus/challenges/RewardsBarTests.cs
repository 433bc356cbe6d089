/*
 * Lays out a rewards bar of nine wins three times over and compares its ticks and markers with
 * positions worked out from the bar's width.
 */
using Keystane;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using Quiverhall.Harness;
using Store;

namespace Quiverhall.Game.Tests.Challenges;

public class RewardsBarTests : ScreenTest
{
    [IsolatedFact]
    public void Laid_out_again_the_bar_keeps_a_tick_per_win_and_each_marker_on_its_win()
    {
        var bar = Show(RewardBarContent.Bar()).Require<ChallengeRewardsProgressBar>();
        bar.numberOfWins = 9;
        var rewards = new[] { 3, 6, 9 }.ToDictionary(
            wins => wins,
            _ => new GameShopOfferContent
            {
                Type = GameShopOfferContent.ContentType.Currency,
                Name = "coins",
                Amount = 1,
            }
        );
        // Ticks or markers left over from an earlier layout would lengthen the lists, so repeating
        // it shows that the old ones are gone.
        for (int layout = 0; layout < 3; layout++)
        {
            bar.ForceLayoutUpdate(rewards, 0, 3, 3);
            Run(0.1f);
            var ticks = bar
                .separatorParent.GetAllInChildren<Picture>()
                .Select(tick => MathF.Round(tick.Owner.LocalPosition.X))
                .Order()
                .ToList();
            // Positions count from the parent's centre, so the left end is minus half the width.
            // At a width of 900 the step is 100: ticks run from -350 to 350, and the marker for
            // win 3 stands at -150.
            float step = bar.separatorParent.Size.X / 9;
            float left = -bar.separatorParent.Size.X / 2;
            Assert.Equal([.. Enumerable.Range(1, 8).Select(i => MathF.Round(left + step * i))], ticks);
            var markers = bar
                .rewardMarkerParent.GetAllInChildren<ChallengeRewardMarker>()
                .Select(marker => (marker.Wins, MathF.Round(marker.Owner.LocalPosition.X)))
                .ToList();
            Assert.Equal([.. rewards.Keys.Select(wins => (wins, MathF.Round(left + step * wins)))], markers);
        }
    }
}
