using GameShopOffer;
using Keystane;
using Quiverhall.Content;
using Quiverhall.Engine;
using Quiverhall.Game.Shop;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The views of the shipped live offers, each as it fills and lays out its contents.</summary>
public class ShopOffersTests : GameGallery
{
    // An offer's time left is counted on the server's clock, against the live-ops data's record of its trigger: the
    // game shows the offers only once that clock has its time. The clock stands on a day when every shipped offer is
    // on: the first weekend festival, inside the dated offers' windows.
    static readonly DateTimeOffset OffersOn = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    public ShopOffersTests()
    {
        Serve(
            new Quiverhall.Server.ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = new Quiverhall.Testing.VirtualTime(OffersOn),
            }
        );
        StartMenus(MenuModules);
        RunUntil(() => Core.Require<ServerDateTimeService>().WasReceived);
    }

    // The offers show in the menu, whose stage turns a bow set's bow.
    SpecialOffer View()
    {
        LoadMenu();
        var root = Show(
            Kit.Box(SpecialOfferContent.View.Build().Rect.At(Quiverhall.Engine.Ui.Alignment.Center)).Fill()
        );
        Catalog.Load<Template>(SpritesProviderContent.Path).Build().SetParent(root, keepWorldPose: false);
        var view = root.GetInChildren<SpecialOffer>()!;
        view.Initialize();
        return view;
    }

    static int ShownRows(SpecialOffer view) =>
        (view.content.IsActive ? view.offerItems : view.offerItemsSmall).Count(row => row.Owner.IsActive);

    /// <summary>Every shipped offer in every language.</summary>
    public static TheoryData<string, string> OffersInLanguages
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (
                string offer in (string[])
                    ["starter_pack", "arena_climber", "weekend_festival", "coin_vault", "gem_hoard", "royal_chest"]
            )
            foreach (string language in Languages)
                data.Add(offer, language);
            return data;
        }
    }

    [IsolatedTheory]
    [MemberData(nameof(OffersInLanguages))]
    public void Offers(string offer, string language)
    {
        Core.Locale.SetActiveLanguage(language);
        // A phone set to the language, as its players' are: the amounts are written the phone's way.
        Devices.SpeakingThe(language);
        var view = View();
        view.SetOffer(Live(offer));
        view.bgImage.Texture = Catalog
            .Load<Quiverhall.Engine.Ui.Sprite>(
                "offers/" + GameShopOfferConfig.Instance.GetGameShopOffer(offer)!.PictureUrl
            )
            .ToTexture(1f);
        view.loadingPanel.SetActive(false);
        view.offerPanel.SetActive(true);
        Run(1);
        // An offer that is on counts its time down; "last chance" is for one whose time is up.
        Assert.NotEqual(Core.Locale.ApplyBiDi(Core.Locale.GetString("lastChance")), view.timeLeftLabel.Text);
        var faults = Proof
            .OfTheScreen()
            .Concat(LettersOverIcons(view))
            .Concat(Proof.IconsCovered())
            .Concat(ThousandsWrittenAnotherWay(view, language))
            .Concat(PurchasesLeftBesideTheButton(view))
            .Concat(PictureInsideTheRim(view))
            .ToList();
        Assert.True(
            faults.Count == 0,
            $"What an art director would send back in {language}:\n{string.Join("\n", faults)}"
        );
        // The rewards come in the reading direction: the first on the right where the page reads from right to left.
        var across = view
            .offerItems.Where(row => row.Owner.IsActiveInScene)
            .Select(row => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(row.Rect).Center.X)
            .ToList();
        Assert.True(
            across.SequenceEqual(Quiverhall.Engine.Ui.Layouts.RightToLeft ? across.OrderDescending() : across.Order()),
            $"In {language} the rewards stand at {string.Join(", ", across)}, against the reading direction"
        );
        // An amount is drawn over the pictures of its tile, the mystery card's too, so that it reads in full.
        foreach (var row in view.offerItems)
        {
            var tile = row.itemCountLabel.Owner.Parent!;
            int mark = tile.Children.ToList().IndexOf(row.explanationMark!);
            Assert.True(
                mark < tile.Children.ToList().IndexOf(row.itemCountLabel.Owner),
                "The mystery card covers the amount."
            );
            Assert.True(
                mark < tile.Children.ToList().IndexOf(row.bottomItemCountLabel.Owner),
                "The mystery card covers the count."
            );
        }
        // As drawn: shaped and in visual order where the language reads from right to left.
        Assert.Equal(
            view.nameLabel.Text,
            Core.Locale.ApplyBiDi(
                Core.Locale.GetString(GameShopOfferConfig.Instance.GetGameShopOffer(offer)!.LocalizedNameKey!)
            )
        );
    }

    /// <summary>
    /// The offer's picture and name lie inside the card's brass rim, which shows all round them as a window's frame does:
    /// drawn over the rim, the card reads as running past its frame.
    /// </summary>
    static IEnumerable<string> PictureInsideTheRim(SpecialOffer view)
    {
        const float Rim = 14;
        var card = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(view.Rect);
        var shown = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)view.offerPanel.Parent!);
        float scale = card.Width / view.Rect.Width;
        if (shown.Min.X - card.Min.X < Rim * scale || card.Max.X - shown.Max.X < Rim * scale)
            yield return $"The offer's picture spans {shown.Min.X:0}..{shown.Max.X:0} on the card's {card.Min.X:0}..{card.Max.X:0}, over its rim";
        if (card.Max.Y - shown.Max.Y < Rim * scale)
            yield return $"The offer's picture reaches {shown.Max.Y:0} under the card's top at {card.Max.Y:0}, over its rim";
    }

    /// <summary>What an offer that sells more than once says of the purchases left stands beside its button, not on it.</summary>
    static IEnumerable<string> PurchasesLeftBesideTheButton(SpecialOffer view)
    {
        if (!view.availablePanel.IsActiveInScene)
            yield break;
        var left = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)view.availablePanel);
        var buy = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(
            (RectObject)view.priceLabel.Owner.GetInParents<UI.Controls.CustomButton>()!.Owner
        );
        if (left.Overlaps(buy))
            yield return $"The purchases left span {left.Min.X:0}..{left.Max.X:0}, on the buy button at {buy.Min.X:0}..{buy.Max.X:0}";
    }

    /// <summary>
    /// The offer as the game holds it once it is on: its trigger fired, where it has one, as reaching its arena fires it,
    /// and its window open on the server's clock.
    /// </summary>
    static GameShopOfferData Live(string offer)
    {
        var time = GameShopOfferConfig.Instance.GetGameShopOffer(offer)!.Time;
        var liveOps = Core.Require<LiveOpsDataModule>();
        // Its trigger fires, and the controller marks the moment its offer became current, from which it runs.
        if (time.Trigger != "")
        {
            liveOps.SetTriggerForType(time.Trigger);
            liveOps.GetTriggerForType(time.Trigger)!.SetCurrentRealStartForTrigger();
        }
        Assert.True(
            time.IsLegit(LiveOpsDataModule.ServerNow, liveOps.GetTriggerForType(time.Trigger), DateTime.MinValue),
            $"{offer} is not on at {LiveOpsDataModule.ServerNow:u}"
        );
        return new GameShopOfferData(offer);
    }

    /// <summary>
    /// Each amount of the offer whose thousands are grouped otherwise than the language's players write them, as
    /// "12,000" in German where "12.000" belongs.
    /// </summary>
    static IEnumerable<string> ThousandsWrittenAnotherWay(SpecialOffer view, string language)
    {
        string group = Quiverhall.Engine.Device.Culture.NumberFormat.NumberGroupSeparator;
        foreach (var text in view.Owner.GetAllInChildren<Quiverhall.Engine.Ui.TextBlock>())
            if (text.Owner.IsActiveInScene)
                foreach (
                    System.Text.RegularExpressions.Match number in System.Text.RegularExpressions.Regex.Matches(
                        text.Text,
                        @"\d(\D)\d{3}(?!\d)"
                    )
                )
                    if (
                        number.Groups[1].Value != group
                        && number.Groups[1].Value is "," or "." or "'" or " " or "\u00A0" or "\u202F"
                    )
                        yield return $"\"{text.Text}\" groups its thousands with \"{number.Groups[1].Value}\" where {language} writes \"{group}\"";
    }

    /// <summary>
    /// Each letter of a tile that runs into the middle of its icon: an amount, a name or an arena written across the
    /// picture that it is about. The icons' outer fifth is their clear margin.
    /// </summary>
    static List<string> LettersOverIcons(SpecialOffer view)
    {
        using var coverage = Quiverhall.Engine.Ui.Coverage.Take();
        var found = new List<string>();
        foreach (var row in view.offerItems.Where(row => row.Owner.IsActiveInScene))
        foreach (var icon in new[] { row.chestImage, row.currencyIconImage }.Where(icon => icon.Owner.IsActiveInScene))
        {
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)icon.Owner);
            var inset = area.Size * 0.2f;
            var middle = Area.Between(area.Min + inset, area.Max - inset);
            foreach (var text in row.Owner.GetAllInChildren<Quiverhall.Engine.Ui.TextBlock>())
                if (text.Owner.IsActiveInScene && text.Text.Length > 0 && coverage.InkOf(text) is { } ink)
                    if (ink.Overlaps(middle))
                        found.Add($"\"{text.Text}\" over {icon.Owner.Path}");
        }
        return found;
    }

    // A view that shows another offer must not keep advertising what the earlier one held.
    [IsolatedFact]
    public void A_reused_view_hides_the_rows_the_new_offer_leaves_empty()
    {
        var view = View();
        view.SetOffer(new GameShopOfferData("royal_chest"));
        Assert.Equal(3, ShownRows(view));

        view.SetOffer(new GameShopOfferData("coin_vault"));
        Assert.Equal(2, ShownRows(view));

        view.SetOffer(new GameShopOfferData("arena_climber"));
        Assert.Equal(2, ShownRows(view));
        Assert.True(view.offerContainsParts.Owner.IsActive);
        Assert.Equal("new", view.badgeLabel.LocaleKey);
    }

    [IsolatedFact]
    public void A_used_offer_is_greyed_and_a_press_buys_nothing()
    {
        var view = View();
        view.SetOffer(new GameShopOfferData("royal_chest") { offerUsed = true, BoughtCount = 1 });
        Assert.Contains(
            view.offerPanel.GetAllInChildren<Quiverhall.Engine.Ui.Graphic>(true),
            graphic => graphic.Material is not null
        );
        long coins = Core.Store.GetCurrencyCount("coins");
        view.TryBuy();
        Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
    }

    OutOfSoftCurrencyModal CoinsPopup()
    {
        var root = Show("UI/Shop/OutOfSoftCurrencyModal");
        var modal = root.Require<OutOfSoftCurrencyModal>();
        // The menu scene carries the gems' popup beside it, which the exchange leads to without the gems.
        var gems = Catalog.Load<Template>("UI/Shop/OutOfHardCurrencyModal").Build();
        gems.SetParent(root, keepWorldPose: false);
        Core.UI.RegisterWindow(modal);
        Core.UI.RegisterWindow(gems.Require<OutOfHardCurrencyModal>());
        modal.TryInitialize();
        gems.Require<OutOfHardCurrencyModal>().TryInitialize();
        RunUntil(() => Core.Store.State == Keystane.Store.StoreState.Idle);
        return modal;
    }

    [IsolatedFact]
    public void A_coin_shortfall_is_rounded_up_to_whole_units()
    {
        var modal = CoinsPopup();
        modal.Show(1, null);
        Run(0.6f);
        Assert.Equal(1, modal.CountNeeded);
        Assert.Equal("1", modal.priceLabel.Text);
    }

    [IsolatedFact]
    public void The_exchange_buys_the_fewest_packs_and_calls_back_once_when_the_last_is_granted()
    {
        var modal = CoinsPopup();
        var store = Core.Store;
        int unit = int.Parse(store.GetItemParameters("gems_exchange1")!["count"]);
        store.SetCurrencyCount("gems", 2000);
        long coins = store.GetCurrencyCount("coins");
        var bought = new List<string>();
        store.ItemPurchaseSuccess += bought.Add;
        int calls = 0;

        modal.Show(1300L * unit, () => calls++);
        modal.Exchange();

        Assert.Equal(["gems_exchange1024", "gems_exchange256", "gems_exchange16", "gems_exchange4"], bought);
        Assert.Equal(2000 - 1300, store.GetCurrencyCount("gems"));
        Assert.Equal(coins + 1300L * unit, store.GetCurrencyCount("coins"));
        Assert.Equal(1, calls);
        Assert.Equal(0, modal.CountNeeded);
    }

    [IsolatedFact]
    public void Without_the_gems_the_exchange_buys_nothing()
    {
        var modal = CoinsPopup();
        Core.Store.SetCurrencyCount("gems", 3);
        long coins = Core.Store.GetCurrencyCount("coins");

        modal.Show(100, null);
        modal.Exchange();

        Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
        Assert.Equal(3, Core.Store.GetCurrencyCount("gems"));
    }
}
