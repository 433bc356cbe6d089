using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The view of one live offer, and the popup of new offers that shows up to two of them.</summary>
static class SpecialOfferContent
{
    public const float Width = 1000;
    public const float Height = 720;
    const float PictureHeight = 440;
    const float RowWidth = 240;

    public static Template<SpecialOffer> View { get; } = Kit.Template<SpecialOffer>(Build);

    [Resource("UI/Shop/SpecialOfferWindow")]
    static RectObject Window() =>
        Kit.Window<SpecialOfferWindow>(
            "SpecialOfferWindow",
            window =>
            {
                window.specialOfferTemplate = View;
                var offers = Kit.Column().Named("Offers").Gap(Metrics.Gap).Into(out window.specialOffersPanel);
                return Kit.Dialog("specialOffers", window.Hide, offers);
            }
        );

    static RectObject Build(SpecialOffer view)
    {
        view.rewardSize = RowWidth + 24;
        var picture = Kit.View(Width, PictureHeight)
            .Set<RawPicture>(raw => raw.KeepsAspect = false)
            .Into(out view.bgImage)
            .At(Alignment.Top);
        var header = Kit.Box(
                Kit.Title().Outlined().Wide(Width - 320).At(Alignment.Top, 0, -24).Into(out view.nameLabel),
                Kit.Badge("new", Tone.Go).At(Alignment.TopLeft, 24, -28).Into(out view.badgeLabel),
                Kit.Column(
                        Kit.Value("x2", TypeScale.Title).Outlined().Into(out view.valueLabel),
                        Kit.Caption("offerValue").Outlined().Tinted(Color.White)
                    )
                    .Gap(0)
                    .Backed(Shapes.Pill(Palette.Red))
                    .Pad(new Insets(24, 8))
                    .At(Alignment.TopRight, -20, -20)
                    .Turned(-8)
                    .Into(out view.valuePanel),
                Kit.Countdown()
                    .Set<Label>(label => view.timeLeftLabel = label)
                    .At(Alignment.Top, 0, -(PictureHeight - 100))
            )
            .Fill();
        var wide = Enumerable.Range(0, 3).Select(_ => Row()).ToList();
        var narrow = Enumerable.Range(0, 3).Select(_ => SmallRow()).ToList();
        view.offerItems = [.. wide.Select(row => row.Require<OfferItem>())];
        view.offerItemsSmall = [.. narrow.Select(row => row.Require<OfferItem>())];
        var rows = Kit.Box(wide.Select(row => row.On(Alignment.Center)))
            .Named("Content")
            .Sized(Width, 260)
            .At(Alignment.Bottom, 0, 150)
            .Into(out view.content);
        var parts = Parts().Into(out view.offerContainsParts);
        var set = DartSet().Into(out view.offerSetItem);
        var small = Kit.Row(Kit.Column(narrow).Gap(8), parts, set)
            .Named("Content small")
            .Gap(Metrics.Gap)
            .At(Alignment.Bottom, 0, 150)
            .Hidden()
            .Into(out view.contentSmall);
        var buy = Kit.Face(
                Tone.Main,
                Kit.Picture("ui/gem", 64).Hidden().Into(out view.hardCurrencyImage),
                Kit.Picture("ui/coin", 64).Hidden().Into(out view.softCurrencyImage),
                Kit.Text().FontSize(TypeScale.Heading).Outlined().Into(out view.priceLabel)
            )
            .Named("buy")
            .Sized(440, 120)
            .Tappable(view.TryBuy)
            .At(Alignment.Bottom, 0, 20);
        var glow = Kit.Picture("ui/glow", 520)
            .Tinted(Palette.Amber.WithAlpha(0.6f))
            .Untouchable()
            .On(Alignment.Bottom, 0, 80)
            .Pulsing(1.08f, 1.2f);
        view.blinkImage = glow.Get<Graphic>();
        var available = Kit.Chip(
                Kit.Caption("purchasesLeft").Outlined(),
                Kit.Value("1/1").Into(out view.availableCountLabel)
            )
            .At(Alignment.BottomRight, -24, 44)
            .Hidden()
            .Into(out view.availablePanel);
        var offer = Kit.Box(picture, header, rows, small, glow, buy, available)
            .Named("Offer")
            .Fill()
            .Hidden()
            .Into(out view.offerPanel);
        var loading = Kit.Box(Kit.Spinner().At(Alignment.Center)).Named("Loading").Fill().Into(out view.loadingPanel);
        return Kit.Box(Kit.Shape(Shapes.Panel).Fill(), offer, loading).Clipped(Metrics.Radius).Sized(Width, Height);
    }

    static RectObject Row() => Item(RowWidth, 260);

    static RectObject SmallRow() => Item(RowWidth, 84, small: true);

    static RectObject Item(float width, float height, bool small = false) =>
        Kit.Widget<OfferItem>(row =>
            {
                row.backgroundSprites =
                [
                    Shapes.Slab(Palette.Inset, 24),
                    Shapes.Slab(Palette.Of(Rarity.Legendary).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Common).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Rare).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Epic).Shaded(0.35f), 24),
                ];
                row.currencySprites = [Art.Load("ui/coin"), Art.Load("ui/gem")];
                float icon = small ? 64 : 132;
                var chest = Kit.Box(
                        Kit.Picture("chests/GoldenChest", icon)
                            .At(Alignment.Center, 0, small ? 0 : 24)
                            .Into(out row.chestImage),
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .At(Alignment.Bottom, 0, 6)
                            .Into(out row.chestNameLabel),
                        Kit.Badge("arenaFormat", Tone.Neutral)
                            .Args("1")
                            .At(Alignment.TopRight, -6, -6)
                            .Into(out row.arenaNumberLabel)
                    )
                    .Fill()
                    .Hidden()
                    .Into(out row.chestPanel);
                var other = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill().Into(out row.otherBackground),
                        Kit.Shape(Shapes.Ring(24)).Fill().Hidden().Into(out row.rarityFrameImage),
                        Kit.Picture("ui/gem", icon)
                            .At(Alignment.Center, 0, small ? 0 : 24)
                            .Into(out row.currencyIconImage),
                        Kit.Picture("currency/card", icon)
                            .At(Alignment.Center, 0, small ? 0 : 24)
                            .Hidden()
                            .Named("Cards"),
                        Kit.Value("0", TypeScale.Heading)
                            .Outlined()
                            .At(Alignment.Bottom, 0, 8)
                            .Into(out row.itemCountLabel),
                        Kit.Value("x1", TypeScale.Heading)
                            .Outlined()
                            .At(Alignment.BottomRight, -12, 8)
                            .Hidden()
                            .Into(out row.bottomItemCountLabel),
                        Kit.Picture("ui/question", 48)
                            .At(Alignment.TopRight, -8, -8)
                            .Hidden()
                            .Into(out row.explanationMark)
                    )
                    .Fill()
                    .Into(out row.otherPanel);
                row.componentPanel = other.Part<SceneObject>("Cards");
                var name = Kit.Caption()
                    .Outlined()
                    .Tinted(Color.White)
                    .Wide(width)
                    .At(Alignment.Bottom, 0, -40)
                    .Into(out row.nameLabel);
                return Kit.Box(chest, other, name).Sized(width, height);
            })
            .Named("Offer item");

    static RectObject Parts() =>
        Kit.Widget<OfferContainsParts>(panel =>
            {
                var cards = Enumerable
                    .Range(0, 3)
                    .Select(_ =>
                        PartCardContent
                            .Card(scale: 0.9f)
                            .Having<CanvasGroup>()
                            .With(
                                Kit.Value("?", TypeScale.Title)
                                    .Outlined()
                                    .Tinted(new Color(1, 1, 1, 0))
                                    .On(Alignment.Center)
                                    .Named("Mark")
                            )
                    )
                    .ToList();
                panel.components = [.. cards.Select(card => card.Require<SimpleComponentInfo>())];
                for (int i = 0; i < cards.Count; i++)
                    panel.components[i].ExplanationMarkLabel = cards[i].Part<Label>("Mark");
                return Kit.Column(
                        Kit.Caption("containsLegendaryFormat").Outlined().Args("1").Into(out panel.containsLabel),
                        Kit.Row(cards).Gap(8)
                    )
                    .Gap(8);
            })
            .Hidden();

    static RectObject DartSet() =>
        Kit.Widget<OfferDartSet>(set =>
            {
                set.rarityRibbonSprites =
                [
                    .. new[] { Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary }.Select(rarity =>
                        Shapes.Pill(Palette.Of(rarity))
                    ),
                ];
                var ribbon = Kit.Box(
                        Kit.Shape(Shapes.Pill(Palette.Of(Rarity.Rare))).Fill(),
                        Kit.Text().Outlined().Into(out set.rarityNameLabel)
                    )
                    .Sized(280, 64);
                set.ribbonImages = [ribbon.Get<Picture>()!];
                return Kit.Column(
                        Kit.Box(
                                Kit.View(300, 240).Into(out set.dartImage),
                                Kit.Value("x1", TypeScale.Heading)
                                    .Outlined()
                                    .At(Alignment.BottomRight)
                                    .Into(out set.nameLabel)
                            )
                            .Sized(300, 240),
                        ribbon,
                        Kit.Caption().Outlined().Into(out set.setNameLabel),
                        Kit.Caption().Outlined().Tinted(Color.White).Into(out set.randomBowDescriptionLabel)
                    )
                    .Gap(4);
            })
            .Hidden();
}
