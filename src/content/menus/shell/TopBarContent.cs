/*
 * Builds the bar across the top of the menu and binds its parts to a TopBarHud. The row of avatar,
 * player column, counters and settings button is made first; a second layer then holds the flights
 * for coins, gems, experience and league points. The order matters, because the flights read bar
 * fields that are filled while the counters and the experience bar are built.
 */
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's top bar: avatar, name, level with experience, and the two currencies.</summary>
public static class TopBarContent
{
    public static RectObject Bar() =>
        Kit.Window<TopBarHud>(
            "TopBarHud",
            bar =>
            {
                var avatar = Kit.Picture("avatars/avatar_0", 150).Into(out bar.avatar);
                var level = Kit.Stack(
                        Kit.Picture("ui/star", 84),
                        Kit.Value("1", TypeScale.Small).Outlined().Into(out bar.level)
                    )
                    // Inside the bar, so that it covers nothing of the pages below.
                    .On(Alignment.BottomRight, -6, 20);
                var player = Kit.Column(
                        Kit.Text().Outlined().AlignLeft().Into(out bar.playerName),
                        Kit.Row(
                            // The bar takes what the counters leave, so that the achievements button never reaches them.
                            Kit.Bar(Palette.Blue, 0).GrowX().High(44).Into(out bar.experience),
                            ProgressionContent.AchievementsButton(bar.ShowAchievements)
                        )
                    )
                    .Gap(8)
                    .Align(Alignment.Left)
                    .GrowX();
                // The experience bar brings its own label, so it is looked up beneath the bar's
                // owner. The ! only quiets the compiler; the lookup relies on Kit.Bar having a
                // label.
                bar.experienceLabel = bar.experience.Owner.GetInChildren<Keystane.UI.Label>()!;
                var coins = FlightContent
                    .Counter(Money.Coins, focusInShop: 0)
                    .Named("coinCounter")
                    .Into(out bar.SoftCurrencyCounter);
                var gems = FlightContent
                    .Counter(Money.Gems, focusInShop: 1)
                    .Named("gemCounter")
                    .Into(out bar.HardCurrencyCounter);
                // Avatar and level lie in one 160 by 160 box, so a tap on either opens the
                // profile.
                var row = Kit.Row(
                        Kit.Box(avatar, level).Sized(160, 160).Tappable(bar.OpenPlayerProfile).Named("playerAvatar"),
                        player,
                        Kit.Column(coins, gems).Gap(12).Align(Alignment.Right),
                        Kit.IconButton("ui/settings", bar.OpenSettings).Named("settingsButton")
                    )
                    .Gap(Metrics.Gap)
                    .Backed(Shapes.Slab(Palette.Panel, 8))
                    .Pad(new Insets(Metrics.Margin, 24, Metrics.Margin, 16))
                    .High(MenuSceneContent.TopBarHeight)
                    .Dock(Alignment.Top);
                // Must stay after the counters and the player column: built earlier,
                // SoftCurrencyCounter would not be set yet and reading its animationTransform
                // would fail. League points have no counter on this bar, so their flight gets
                // null.
                var flights = Kit.Box(
                        FlightContent
                            .Flight("ui/coin", bar.SoftCurrencyCounter.animationTransform)
                            .Into(out bar.SoftCurrencyAnimationController),
                        FlightContent
                            .Flight("ui/gem", bar.HardCurrencyCounter.animationTransform)
                            .Into(out bar.HardCurrencyAnimationController),
                        FlightContent
                            .Flight("currency/experience", bar.experience.Owner)
                            .Into(out bar.ExperienceAnimationController),
                        FlightContent.Flight("currency/league_point", null).Into(out bar.LeagueAnimationController)
                    )
                    .Named("Flights")
                    .Fill()
                    .Untouchable();
                // The flights come second so that they lie over the row. They fill the window but
                // are untouchable, so taps still reach the buttons beneath.
                return Kit.Box(row, flights);
            }
        );
}
