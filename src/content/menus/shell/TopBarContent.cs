using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's top bar: avatar, name, level with experience, and the two currencies with their fly-ins.</summary>
static class TopBarContent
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
                    .On(Alignment.BottomRight, -6, 6);
                var experience = Kit.Bar(Palette.Blue, 0).Wide(300).High(44).Into(out bar.experience);
                bar.experienceLabel = experience.Part<Keystane.UI.Label>();
                var player = Kit.Column(Kit.Text().Outlined().AlignLeft().Into(out bar.playerName), experience)
                    .Gap(8)
                    .Align(Alignment.Left)
                    .GrowX();
                var coins = Counter("coins", Money.Coins, 2).Into(out bar.SoftCurrencyCounter);
                var gems = Counter("gems", Money.Gems, 0).Into(out bar.HardCurrencyCounter);
                var row = Kit.Row(
                        Kit.Box(avatar, level).Sized(160, 160).Tappable(bar.OpenPlayerProfile),
                        player,
                        Kit.Column(coins, gems).Gap(12).Align(Alignment.Right)
                    )
                    .Gap(Metrics.Gap)
                    .Backed(Shapes.Slab(Palette.Panel, 8))
                    .Pad(new Insets(Metrics.Margin, 24, Metrics.Margin, 16))
                    .High(MenuSceneContent.TopBarHeight)
                    .Dock(Alignment.Top);
                return Kit.Box(
                        row,
                        Flight("ui/coin", coins.Find("Icon")).Into(out bar.SoftCurrencyAnimationController),
                        Flight("ui/gem", gems.Find("Icon")).Into(out bar.HardCurrencyAnimationController),
                        Flight("ui/star", level).Into(out bar.ExperienceAnimationController),
                        Flight("ui/ranking", level).Into(out bar.LeagueAnimationController)
                    )
                    .Fill();
            }
        );

    static RectObject Counter(string currency, Money money, int shopFocus) =>
        Kit.Widget<CurrencyCounter>(counter =>
        {
            counter.CurrencyKey = currency;
            counter.focusInShop = shopFocus;
            var amount = Kit.Amount(money).Into(out counter.currencyLabel);
            counter.animationTransform = amount;
            return Kit.Chip(amount, Kit.Picture("ui/plus", 48))
                .Named($"{currency}Counter")
                .Tappable(counter.OpenCurrencyShopWindow);
        });

    static RectObject Flight(string icon, SceneObject? target) =>
        Kit.Widget<CurrencyAnimationController>(flight =>
            {
                flight.prefab = Kit.Template<CurrencyObject>(particle =>
                    Kit.Picture(icon, 88).Into(out particle.particleRenderer).Untouchable()
                );
                flight.defaultTarget = target;
                return Kit.Box().Fill().Untouchable();
            })
            .Named($"{icon} flight");
}
