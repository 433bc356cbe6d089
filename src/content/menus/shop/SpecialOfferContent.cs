using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The view of one live offer, and the popup of new offers that shows up to two of them.</summary>
public static class SpecialOfferContent
{
    public const float Width = 1000;
    public const float Height = 760;
    const float PictureHeight = 370;
    const float RowHeight = 200;
    const float RowGap = 12;

    // The picture lies inside the frame's brass rim, which stays in sight all round it; below it the frame shows.
    const float Rim = 17;
    static readonly Insets InsideRim = new(Rim, Rim, Rim, 8);

    // Three rewards side by side keep a margin inside the rim, and their names room for a chest's two words.
    const float RowWidth = (Width - 2 * Rim - 2 * 15 - 2 * RowGap) / 3;

    // A set's tile: the middle of its bow beside its amount, rarity and bow.
    const float SetWidth = 500;
    const float SetHeight = 236;
    const float SetBow = SetHeight - 16;
    const float SetTextWidth = SetWidth - SetBow - 12 - 2 * 16;

    // Wide enough for a chest's name of two words on one line beside its icon.
    const float SmallRowWidth = 380;
    const float SmallRowHeight = 112;

    public static Template<SpecialOffer> View { get; } = Kit.Template<SpecialOffer>(Build);

    [Resource("UI/Shop/SpecialOfferWindow")]
    static RectObject Window() =>
        Kit.Window<SpecialOfferWindow>(
            "SpecialOfferWindow",
            window =>
            {
                window.specialOfferTemplate = View;
                var offers = Kit.Column().Named("Offers").Gap(Metrics.Gap).Into(out window.specialOffersPanel);
                // The ribbon's foot lies on the first offer as it does on a window's frame, and the close button on
                // the ribbon's line, clear of the offer's value badge and of the screen's margin.
                var frame = Kit.Column(offers)
                    .Named("Frame")
                    .Pad(new Insets(0, 44, 0, 0))
                    .With(Kit.Ribbon(Kit.Title("specialOffers").FontSize(64)).On(Alignment.Top, y: -4))
                    .With(Kit.CloseButton(window.Hide).On(Alignment.TopRight, -60, -12));
                return Kit.Box(Kit.Dimmer(), frame.At(Alignment.Center, y: -16).PopsIn()).Fill();
            }
        );

    static RectObject Build(SpecialOffer view)
    {
        view.rewardSize = RowWidth + RowGap;
        var picture = Kit.View(Width, PictureHeight)
            .Set<RawPicture>(raw => raw.Window = new Area(0, 0.1f, 1, PictureHeight / Width * 2))
            .Into(out view.bgImage)
            .At(Alignment.Top);
        var header = Kit.Box(
                Kit.Shape(Shapes.Slab(Palette.Night.WithAlpha(0.55f), 0)).Sized(Width, 120).At(Alignment.Top),
                // Between the "new" badge and the tilted value badge, clear of both.
                Kit.Title().Outlined().Wide(Width - 480).At(Alignment.Top, -10, -24).Into(out view.nameLabel),
                Kit.Badge("new", Tone.Go).At(Alignment.TopLeft, 28, -36).Into(out view.badgeLabel),
                Kit.Column(
                        Kit.Value("x2", TypeScale.Title).Outlined().Into(out view.valueLabel),
                        Kit.Caption("offerValue").Outlined().Tinted(Color.White)
                    )
                    .Gap(0)
                    .Backed(Shapes.Pill(Palette.Red.Shaded(0.15f)))
                    .Pad(new Insets(28, 4, 28, 12))
                    .At(Alignment.TopRight, -24, -32)
                    .Turned(-8)
                    .Into(out view.valuePanel),
                Kit.Countdown()
                    .Set<Label>(label => view.timeLeftLabel = label)
                    // As high over the rewards as it stood before the rim came into sight.
                    .At(Alignment.Top, 0, -(PictureHeight - 88 - (Rim - 8)))
            )
            .Fill();
        var wide = Enumerable.Range(0, 3).Select(_ => Row()).ToList();
        var narrow = Enumerable.Range(0, 3).Select(_ => SmallRow()).ToList();
        view.offerItems = [.. wide.Select(row => row.Require<OfferItem>())];
        view.offerItemsSmall = [.. narrow.Select(row => row.Require<OfferItem>())];
        var rows = Kit.Box(wide.Select(row => row.On(Alignment.Center)))
            .Named("Content")
            .Sized(Width, RowHeight)
            .At(Alignment.Bottom, 0, 150)
            .Into(out view.content);
        var parts = Parts().Into(out view.offerContainsParts);
        var set = DartSet().Into(out view.offerSetItem);
        var small = Kit.Row(Kit.Column(narrow).Gap(8), parts, set)
            .Named("Content small")
            .Gap(Metrics.Gap)
            .At(Alignment.Bottom, 0, 144)
            .Hidden()
            .Into(out view.contentSmall);
        var buy = Kit.Face(
                Tone.Main,
                Kit.Picture("ui/gem", 64).Hidden().Into(out view.hardCurrencyImage),
                Kit.Picture("ui/coin", 64).Hidden().Into(out view.softCurrencyImage),
                Kit.Text().FontSize(TypeScale.Heading).Outlined().Into(out view.priceLabel)
            )
            .Named("buy")
            // Narrow enough to leave room beside it for the purchases left, in the longest language.
            .Sized(320, 112)
            .Tappable(view.TryBuy)
            .At(Alignment.Bottom, 0, 22);
        var glow = Kit.Picture("ui/glow", 400)
            .Tinted(Palette.Amber.WithAlpha(0.5f))
            .Untouchable()
            .On(Alignment.Bottom, 0, 72)
            .Pulsing(1.08f, 1.2f);
        view.blinkImage = glow.Get<Graphic>();
        var available = Kit.Chip(
                Kit.Caption("purchasesLeft").Outlined(),
                Kit.Value("1/1").Into(out view.availableCountLabel)
            )
            .At(Alignment.BottomRight, -16, 36)
            .Hidden()
            .Into(out view.availablePanel);
        // The button's glow lies behind the rows, which it would otherwise dim as it pulses.
        var offer = Kit.Box(picture, header, glow, rows, small, buy, available)
            .Named("Offer")
            .Fill()
            .Hidden()
            .Into(out view.offerPanel);
        var loading = Kit.Box(Kit.Spinner().At(Alignment.Center)).Named("Loading").Fill().Into(out view.loadingPanel);
        return Kit.Box(Kit.Shape(Shapes.Frame).Fill(), Kit.Box(offer, loading).Fill(InsideRim).Clipped(Metrics.Radius))
            .Sized(Width, Height);
    }

    static RectObject Row() => Item(RowWidth, RowHeight);

    static RectObject SmallRow() => Item(SmallRowWidth, SmallRowHeight, small: true);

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
                // A tile stacks its icon, its amount or arena and its name, each clear of the others.
                float icon = small ? 52 : 88;
                RectObject Icon(RectObject picture) =>
                    small ? picture.At(Alignment.Left, 12) : picture.At(Alignment.Top, 0, -12);
                RectObject Count(RectObject label) =>
                    small ? label.At(Alignment.Right, -16) : label.At(Alignment.Bottom, 0, 44);
                var chest = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill(),
                        Icon(Kit.Picture("chests/GoldenChest", icon).Into(out row.chestImage)),
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .Wide(width - (small ? 80 : 24))
                            .At(small ? Alignment.TopRight : Alignment.Bottom, small ? -12 : 0, small ? -6 : 12)
                            .Into(out row.chestNameLabel),
                        Kit.Badge("arenaFormat", Tone.Neutral)
                            .Args("1")
                            .At(small ? Alignment.BottomRight : Alignment.Bottom, small ? -12 : 0, small ? 6 : 46)
                            .Into(out row.arenaNumberLabel)
                    )
                    .Fill()
                    .Hidden()
                    .Into(out row.chestPanel);
                var other = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill().Into(out row.otherBackground),
                        Kit.Shape(Shapes.Ring(24)).Fill().Hidden().Into(out row.rarityFrameImage),
                        Icon(Kit.Picture("ui/gem", icon).Into(out row.currencyIconImage)),
                        // The mystery card lies under the amounts, as the currency's icon does, so that they read.
                        Kit.Box(
                                Icon(Kit.Picture("currency/mystery_card", icon)),
                                Kit.Picture("ui/question", 44)
                                    .At(small ? Alignment.Left : Alignment.TopRight, small ? 44 : -8, small ? 14 : -8)
                            )
                            .Fill()
                            .Hidden()
                            .Into(out row.explanationMark),
                        Count(Kit.Value("0", TypeScale.Heading).Outlined().Into(out row.itemCountLabel)),
                        Count(Kit.Value("x1", TypeScale.Heading).Outlined().Hidden().Into(out row.bottomItemCountLabel))
                    )
                    .Fill()
                    .Into(out row.otherPanel);
                var name = Kit.Caption()
                    .Outlined()
                    .Tinted(Color.White)
                    .Wide(width - 16)
                    .At(Alignment.Bottom, 0, 10)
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
                            .Card(scale: 0.8f)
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
                    .Sized(SetTextWidth, 46);
                set.ribbonImages = [ribbon.Part<Picture>()];
                // The middle of the turning bow, where its parts sit, fills a square beside what it is, as it does
                // among the free rewards: a slender bow whole in a small view is a dark sliver. A pale light behind it
                // sets its dark wood off.
                var bow = Kit.Box(
                        Kit.Picture("ui/glow", SetBow * 1.3f)
                            .Tinted(Palette.Paper.WithAlpha(0.45f))
                            .On(Alignment.Center)
                            .Untouchable(),
                        Kit.Picture("ui/glow", SetBow)
                            .Tinted(Palette.Amber.WithAlpha(0.3f))
                            .On(Alignment.Center)
                            .Untouchable(),
                        Kit.View(SetBow, SetBow)
                            .Set<RawPicture>(picture => picture.Window = new Area(0.1f, 0.225f, 0.8f, 0.55f))
                            .On(Alignment.Center)
                            .Into(out set.dartImage)
                    )
                    .Sized(SetBow, SetBow);
                var about = Kit.Column(
                        Kit.Value("x1", TypeScale.Heading).Outlined().Into(out set.nameLabel),
                        ribbon,
                        Kit.Caption().Outlined().Hidden().Into(out set.setNameLabel),
                        // "A random long bow" takes two lines in some languages rather than shrinking.
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .Lines(2)
                            .Wide(SetTextWidth)
                            .Into(out set.randomBowDescriptionLabel)
                    )
                    .Gap(8);
                return Kit.Row(bow, about)
                    .Gap(12)
                    .Pad(new Insets(16, 8))
                    .Backed(Shapes.Slab(Palette.Inset, 24))
                    .Sized(SetWidth, SetHeight);
            })
            .Hidden();
}
