/*
 * Builds the shop page and registers it under its resource path. Page calls a helper for each
 * section; the helpers return rects for the scrolling list and, where the page needs a part later,
 * store it in the ShopPage they are given. The lucky wheel and the tutorial note are separate
 * layers over that list, both hidden at first, and buttons call the page to open the wheel and to
 * return. Gem and coin packs come from one method, Pack, which takes a key, a picture and a
 * currency.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using UI.Controls;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>
/// The shop page: live offers, the daily parts with their countdown and the part for a video, the gem packs, the
/// subscription, the lucky wheel, the free coins of a video and the coin packs; before the menu tutorial is done, a
/// note that asks to finish it.
/// </summary>
static class ShopPageContent
{
    /// <summary>
    /// Order matters: a pack's place here sets its place in the grid and in hardCurrencyButtons,
    /// and also its picture. "gems_3" at index 2 gets "shop/gems_3", so a key inserted in the
    /// middle shifts the pictures of those after it.
    /// </summary>
    static readonly string[] GemPacks = ["gems_1", "gems_2", "gems_3", "gems_4", "gems_5", "gems_6"];
    /// <summary>
    /// The position picks the picture here too, as "shop/coins_" and the index plus one.
    /// </summary>
    static readonly string[] CoinPacks = ["coins_1", "coins_2", "coins_3"];
    /// <summary>
    /// Handed to DisplayVideoRewardValue as its videoKey, on the label that shows the free coins.
    /// </summary>
    const string FreeCoinsVideo = "free_cash_ad";
    /// <summary>
    /// Both the grid's cell width and the pack's own width. Three packs and two gaps of 24 take 3 *
    /// 312 + 2 * 24 = 984.
    /// </summary>
    const float PackWidth = 312;
    const float PackHeight = 420;

    [Resource("UI/Menu/Pages/Shop")]
    static RectObject Page() =>
        Kit.Widget<ShopPage>(page =>
            {
                // The order of the arguments is the order on the page. The helpers also fill the
                // page's fields, so dropping a section here leaves its fields unset too.
                var list = Kit.List(
                        Offers(page),
                        DailyHeader(page),
                        DailyCards(page),
                        Section("gemsSection", Gems(page)),
                        Subscription(page),
                        Wheel(page),
                        Section("coinsSection", Coins(page))
                    )
                    .Named("Shop list")
                    .Set<NestedScrollRect>(scroll => page.pageScroll = scroll);
                // The sections are children of the list's inner "Content", so the gap between them
                // is set on that child's layout and not on the list.
                list.Part<RectObject>("Content").Set<StackLayout>(layout => layout.Spacing = Metrics.Gap);
                // Points at the inner content, while pageScroll and shopPanel belong to the
                // scrolling list around it.
                page.sizeFitter = list.Part<RectObject>("Content");
                page.shopPanel = list;
                var tutorial = Kit.Column(
                        Kit.Picture("tabs/shop", 280),
                        Kit.Title("shopLockedTitle"),
                        Kit.Paper(Kit.Paragraph("shopLockedInfo", lines: 3))
                    )
                    .Gap(Metrics.Gap)
                    .Pad(Metrics.Margin)
                    .At(Alignment.Center)
                    .Wide(1000)
                    .Hidden();
                page.completeTutorialPanel = tutorial;
                // List, wheel view and tutorial note share one box, the later ones on top, so
                // visibility alone keeps them apart. The last two start hidden.
                return Kit.Box(list.Fill(), WheelView(page), tutorial).Fill();
            })
            .Fill();

    /// <summary>
    /// Puts the margin on an outer column, because padding a row that has a backing would widen the
    /// backing instead of setting it off from the edge. In Wheel it comes after Into, so
    /// luckyWheelPanel holds the inner row without the margin.
    /// </summary>
    static RectObject Wrapped(this RectObject row, Insets margin) => Kit.Column(row).Pad(margin);

    /// <summary>
    /// Pads the sides alone; the room above and below comes from the list's own spacing.
    /// </summary>
    static RectObject Section(string titleKey, RectObject body) =>
        Kit.Column(Kit.Section(titleKey), body).Gap(Metrics.Gap).Pad(new Insets(Metrics.Margin, 0));

    /// <summary>
    /// The panel starts hidden and with no height, and the base size of 0 repeats that height, so
    /// the two have to change together. The size per offer counts its height and one gap: by that
    /// measure two offers take twice the sum, with a gap after the last one as well.
    /// </summary>
    static RectObject Offers(ShopPage page)
    {
        page.specialOfferPrefab = SpecialOfferContent.View;
        page.specialOffersPanelBaseSize = 0;
        page.specialOfferSize = SpecialOfferContent.Height + Metrics.Gap;
        return Kit.Box().Named("Offers").Sized(1080, 0).Hidden().Into(out page.specialOffersPanel);
    }

    static RectObject DailyHeader(ShopPage page) =>
        Kit.Row(
                Kit.Picture("currency/card", 96),
                Kit.Heading("dailyDeals").AlignLeft().Lines(2),
                Kit.Countdown()
                    .Set<Label>(label =>
                    {
                        // Fills the format with an empty argument, so the label has its words
                        // before a time is put in.
                        label.SetText("newCardsInFormat", "");
                        page.nextComponentsTimeLabel = label;
                    })
            )
            .Named("Daily header")
            .Gap(Metrics.Gap)
            .Pad(new Insets(Metrics.Margin, Metrics.Gap, Metrics.Margin, 0));

    static RectObject DailyCards(ShopPage page)
    {
        // ToList matters, because the cards are read twice, for componentItems and for the grid.
        // Left lazy, Select would build six new cards on each reading, and the page would hold
        // cards other than those on screen. The names count from one, so i = 0 gives "dailyPart
        // 1".
        var cards = Enumerable
            .Range(0, 6)
            .Select(i => ShopCardsContent.PartCard(forAd: false).Named($"dailyPart {i + 1}"))
            .ToList();
        page.componentItems = [.. cards.Select(card => card.Require<ComponentShopItem>())];
        // The six part cards fill two rows of three, so the chest, as the seventh child, opens a
        // third row when it is shown.
        var chest = ShopCardsContent.ChestCard().Hidden().Into(out page.legendaryChestItem);
        var grid = Kit.Grid(3, ShopCardsContent.Width, ShopCardsContent.Height, [.. cards, chest]).Gap(24);
        // Has its own field and stays out of componentItems, so a loop over the daily cards does
        // not meet it.
        var forAd = ShopCardsContent.PartCard(forAd: true).Into(out page.componentForAd);
        var video = Kit.ListRow(
                forAd,
                Kit.Column(Kit.Heading("partForVideo"), Kit.Paragraph("partForVideoInfo", lines: 3)).GrowX()
            )
            .Named("Part for video")
            .Gap(Metrics.Gap);
        return Kit.Column(grid, video).Named("Daily cards").Gap(Metrics.Gap).Pad(new Insets(Metrics.Margin, 0));
    }

    static RectObject Gems(ShopPage page)
    {
        // Made into a list for the same reason as the daily cards: hardCurrencyButtons and the
        // grid must hold the same objects.
        var packs = GemPacks.Select((key, i) => Pack(key, $"shop/gems_{i + 1}", Money.Gems)).ToList();
        page.hardCurrencyButtons = [.. packs.Select(pack => pack.Require<ShopItem>())];
        // Hidden at first and reached by the page through gemsForVideoButton.
        var video = VideoForGems().Hidden();
        page.gemsForVideoButton = video;
        // The video face leads the grid. With it shown, seven faces make rows of 3, 3 and 1, and
        // the single one is centred.
        return Kit.Grid(3, PackWidth, PackHeight, [video, .. packs])
            .Named("Gem packs")
            .Gap(24)
            .Set<GridLayout>(CentreLastRow);
    }

    /// <summary>
    /// Four faces, the video first, make rows of 3 and 1, and the last is centred. The lazy Select
    /// is read once, by the grid, so it needs no list. Unlike the gem packs, the coin packs are not
    /// stored in the page.
    /// </summary>
    static RectObject Coins(ShopPage page) =>
        Kit.Grid(
                3,
                PackWidth,
                PackHeight,
                [VideoForCoins(page), .. CoinPacks.Select((key, i) => Pack(key, $"shop/coins_{i + 1}", Money.Coins))]
            )
            .Named("Coin packs")
            .Gap(24)
            .Set<GridLayout>(CentreLastRow);

    // A pack's face keeps narrower sides than a button's, so that its name and price fit in its cell and the packs
    // keep the grid's gap between them.
    static RectObject Snug(this RectObject face)
    {
        // Expects a child named "Face", so it is meant for what Kit.Face returns. The bottom takes
        // Shapes.Lip in addition to the 4 used at the top, which keeps the contents above the lip.
        face.Part<RectObject>("Face").Pad(new Insets(20, 4, 20, 4 + Shapes.Lip));
        return face;
    }

    // A pack left alone on the last row sits in the middle, so the packs do not lean to one side.
    static void CentreLastRow(GridLayout grid) => grid.CentresLastRow = true;

    /// <summary>The free coins of a video, whose amount the offer's remote parameter may change.</summary>
    static RectObject VideoForCoins(ShopPage page) =>
        Kit.Face(
                Tone.Go,
                Kit.Column(
                        Kit.Box(Kit.Picture("shop/coins_1", 172), Kit.Picture("ui/video", 96).At(Alignment.BottomRight))
                            .Sized(172),
                        Kit.Amount(Money.Coins, TypeScale.Heading)
                            .Set<Label>(label =>
                                label.Owner.Add(
                                    new Quiverhall.Game.Rewards.DisplayVideoRewardValue { videoKey = FreeCoinsVideo }
                                )
                            ),
                        Kit.Caption("freeCoins").Outlined().Tinted(Color.White).Lines(2).Wide(PackWidth - 40)
                    )
                    .Gap(4)
            )
            .Snug()
            .Sized(PackWidth, PackHeight)
            .Named("coinsForVideo")
            .Tappable(page.ShowAdButton);

    static RectObject Pack(string key, string picture, Money money) =>
        Kit.Widget<ShopItem>(item =>
            {
                // The key serves twice: as the item's store key and, at the end, as the widget's
                // name.
                item.StoreItemKey = key;
                item.clickAnimation = true;
                // Coins are bought with gems in the game: such a purchase is confirmed first. Gems cost real money,
                // which the store's own sheet confirms.
                item.openConfirmationInsteadBuy = money == Money.Coins;
                // The row and each icon are hidden separately, so a price in gems needs both the
                // row and the gem icon shown. A price in real money can leave all three hidden.
                var icons = Kit.Row(
                        Kit.Picture("ui/gem", 56).Hidden().Into(out item.hardCurrencyObject),
                        Kit.Picture("ui/coin", 56).Hidden().Into(out item.softCurrencyObject)
                    )
                    .Hidden()
                    .Into(out item.currencyIconsObject);
                // A price in money, as "49.99 USD", keeps clear of its pill's ends at this size.
                var price = Kit.Row(icons, Kit.Text().FontSize(TypeScale.Body).Outlined().Into(out item.itemPriceLabel))
                    .Gap(8)
                    .Into(out item.pricePanel);
                // The currency picks the tone, neutral for gem packs and main for coin packs, and
                // also the kind of amount shown under the picture.
                var face = Kit.Face(
                        money == Money.Gems ? Tone.Neutral : Tone.Main,
                        Kit.Column(
                                Kit.Picture(picture, 172).Into(out item.iconImage),
                                Kit.Amount(money, TypeScale.Heading).Set<Label>(label => item.itemCountLabel = label),
                                // A pack's name may take two lines, as many are two words.
                                Kit.Caption()
                                    .Outlined()
                                    .Tinted(Color.White)
                                    .Lines(2)
                                    .Wide(PackWidth - 40)
                                    .Into(out item.itemNameLabel),
                                Kit.Box(Kit.Shape(Shapes.Track).Fill(), price.At(Alignment.Center))
                                    .Sized(PackWidth - 48, 76)
                            )
                            .Gap(4)
                    )
                    .Snug()
                    .Sized(PackWidth, PackHeight);
                // The face is what moves; the box around it keeps the size of the cell, so the
                // neighbours stay in place.
                item.animationTransform = face;
                return Kit.Box(face.Fill()).Sized(PackWidth, PackHeight).Having<CanvasGroup>();
            })
            .Named(key);

    static RectObject VideoForGems() =>
        Kit.Widget<VideoForGemsButton>(button =>
            {
                button.clickAnimation = true;
                var countdown = Kit.Countdown().Hidden();
                // The rect shows or hides the countdown as a whole, and the label found inside it
                // takes the time.
                button.timeLeftRect = countdown;
                button.timeLeftLabel = countdown.Part<Label>();
                // The video icon and the gift share one corner of the picture. The gift starts
                // hidden, so showing it calls for hiding the video icon, or the two overlap.
                var face = Kit.Face(
                        Tone.Go,
                        Kit.Column(
                                Kit.Box(
                                        Kit.Picture("shop/gems_1", 172),
                                        Kit.Picture("ui/video", 96)
                                            .At(Alignment.BottomRight)
                                            .Into(out button.videoIcon),
                                        Kit.Picture("ui/gift", 96)
                                            .At(Alignment.BottomRight)
                                            .Hidden()
                                            .Into(out button.claimObject)
                                    )
                                    .Sized(172),
                                Kit.Amount(Money.Gems, TypeScale.Heading)
                                    .Set<Label>(label => button.countAmountLabel = label),
                                Kit.Caption("freeGems").Outlined().Tinted(Color.White).Lines(2).Wide(PackWidth - 40),
                                countdown
                            )
                            .Gap(4)
                    )
                    .Snug()
                    .Sized(PackWidth, PackHeight);
                button.animationTransform = face;
                // Gathered once the face is complete, with inactive children included, so the
                // hidden gift and countdown are in the array too. A graphic added to the face
                // after this line would be missed.
                button.videoButtonGraphics = [.. face.GetAllInChildren<Graphic>(includeInactive: true)];
                // Besides having a CanvasGroup, as the packs do, this button keeps it in a field,
                // hence the callback.
                return Kit.Box(face.Fill())
                    .Sized(PackWidth, PackHeight)
                    .Having<CanvasGroup>(group => button.canvasGroup = group);
            })
            .Named("gemsForVideo");

    static RectObject Subscription(ShopPage page) =>
        Kit.Widget<SubscriptionShopPanel>(panel =>
            {
                // A deep gold, against which its white letters read as well as on the other panels.
                var gold = Shapes.Button(Palette.Amber.Shaded(0.5f));
                // The panel gets both of its backgrounds here and is built with the gold one, the
                // look for an available reward.
                panel.rewardAvailableBg = gold;
                panel.rewardNotAvailableBg = Shapes.Slab(Palette.Panel);
                var face = Kit.Box(
                        Kit.Shape(gold).Fill().Into(out panel.background),
                        Kit.Row(
                                Kit.Picture("shop/subscription", 200),
                                Kit.Column(
                                        Kit.Heading("subscriptionTitle").AlignLeft(),
                                        Kit.Text().Outlined().AlignLeft().Lines(2).Into(out panel.rewardLabel),
                                        Kit.Row(
                                                Kit.Caption("nextRewardIn").Outlined(),
                                                Kit.Countdown().Set<Label>(label => panel.nextRewardLabel = label)
                                            )
                                            .Gap(12)
                                            .Hidden()
                                            .Into(out panel.nextRewardPanel)
                                    )
                                    .GrowX()
                                    .Gap(8)
                            )
                            .Gap(Metrics.Gap)
                            .Fill(new Insets(32, 16))
                    )
                    .Named("Subscription")
                    .High(260)
                    .GrowX()
                    .Tappable(panel.SubscriptionShopButton);
                // Looked up after the face is finished, Tappable included, since Require needs the
                // button to be there already. The collider is the background picture, which fills
                // the whole face.
                panel.button = face.Require<CustomButton>();
                panel.buttonCollider = panel.background;
                page.subPanel = panel;
                return Kit.Column(face).Pad(new Insets(Metrics.Margin, 0));
            })
            .Named("Subscription panel");

    // The lucky wheel in place of the shop, with the way back to it.
    static RectObject WheelView(ShopPage page)
    {
        // The wheel has its own template, loaded by path and built here along with the page. The
        // cast expects the template's root to be a RectObject, and Require expects a
        // LuckyWheelWindow on it; a template without these cannot be used here.
        var wheel = (RectObject)Catalog.Load<Template>(LuckyWheelContent.Path).Build();
        page.luckyWheel = wheel.Require<Quiverhall.Game.Rewards.LuckyWheelWindow>();
        // The top padding of 120 keeps the wheel below the back button, which is placed in the top
        // left corner and calls page.ShowShop.
        var view = Kit.Column(wheel)
            .Named("Lucky wheel view")
            .Pad(new Insets(Metrics.Margin, 120, Metrics.Margin, Metrics.Gap))
            .Align(Alignment.Top)
            .With(Kit.BackButton(page.ShowShop).At(Alignment.TopLeft, Metrics.Margin, -Metrics.Gap))
            .Fill()
            .Hidden();
        page.luckyWheelView = view;
        return view;
    }

    /// <summary>
    /// The entry in the list, not the wheel itself: its button calls page.ShowLuckyWheel, the
    /// counterpart of ShowShop on the back button in WheelView. VideoSpin adds a line that holds
    /// two panels, the free spin and the time left, of which the second starts hidden.
    /// </summary>
    static RectObject Wheel(ShopPage page) =>
        Kit.Row(
                Kit.Picture("wheel/icon", 160),
                Kit.Column(
                        // One edge for the name, the words and the free spin, as the guild's panel above it reads.
                        Kit.Heading("luckyWheel").AlignLeft(),
                        Kit.Paragraph("luckyWheelInfo", lines: 3).AlignLeft(),
                        VideoSpin().AlignLeft()
                    )
                    .GrowX(),
                Kit.Button(Tone.Go, "spin", page.ShowLuckyWheel)
            )
            .Named("Lucky wheel entry")
            .Gap(Metrics.Gap)
            .Backed(Shapes.Panel)
            .Pad(new Insets(32, 24))
            .Into(out page.luckyWheelPanel)
            .Wrapped(new Insets(Metrics.Margin, 0));

    /// <summary>Whether the wheel's video spin is ready, or how long until it is.</summary>
    static RectObject VideoSpin() =>
        Kit.Widget<Quiverhall.Game.Rewards.LuckyWheelVideoAvailability>(spin =>
                Kit.Row(
                    Kit.Row(Kit.Picture("ui/video", 56), Kit.Text("freeSpin").Outlined())
                        .Gap(12)
                        .Into(out spin.videoPanel),
                    Kit.Row(Clocks.Icon(52), Kit.Value("", TypeScale.Body).Into(out spin.resetTimeLabel))
                        .Gap(12)
                        .Hidden()
                        .Into(out spin.timeLeftPanel)
                )
            )
            .Named("Video spin");
}
