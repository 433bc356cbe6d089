/*
 * Opens the menu on the bow-parts page, taps through it as a player would, and checks both what
 * the screen shows and what the inventory and the store hold afterwards. Tests set up parts and
 * coins, call OpenMenu, which loads the menu and scrolls to the page, and go on with named taps
 * and timed runs. Those runs matter, since scrolls, windows and the turning bow move with the
 * game's time. One index, 0 to 2, stands for a bow on the page, on the preview stage and in the
 * equipped sets.
 */
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The bow-parts page in the menu, with the preview stage, on a profile that owns a few parts.</summary>
public class DartsPageGallery() : PartsScreenTest(MenuModules)
{
    /// <summary>
    /// Returns the menu once its page has scrolled into place. Parts and coins that a test wants
    /// there from the first view must be given before this call.
    /// </summary>
    MenuHud OpenMenu()
    {
        // The menu comes only after the first bow's lesson, which opens its parts: the page counts those.
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        var menu = LoadMenu();
        ItemsRenderer.Instance!.Initialize();
        menu.ShowWithoutTransition();
        Run(0.5f);
        menu.PageScroll.LerpToPage(MenuHud.DartsPageIndex);
        // The scroll to the page takes time, and taps or measurements made before it ends would
        // meet a page still moving.
        Run(1.5f);
        // As the menu always has it, the top bar over the page. Shown together with the menu's window, it ended up
        // under that window here, so it comes once the page has.
        Core.UI.RequireWindow<TopBarHud>().ShowWithoutTransition();
        Run(0.5f);
        return menu;
    }

    [IsolatedFact]
    public void ThePageShowsTheTurningBowItsPartsAndTheCollection()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        foreach (string name in new[] { "RiverreedQuiver", "YewwardenLongbow", "HedgerowLongbow", "SeawatchString" })
            Inventory.IncreaseComponentCount(Part(name), 6, "test");
        Core.Store.AddCurrency("coins", 500);
        var menu = OpenMenu();
        var page = menu.GetDartPage()!;
        var root = ItemsRenderer.Instance!.itemsRotation[page.currentBowIndex];
        // The heading is read before the run, so that the later comparison shows the bow has
        // really turned and is not just marked as rotating.
        float yaw = root.LocalEulerAngles.Y;
        Run(2);
        UntilTheBowShowsItsSide(page.currentBowIndex);
        Screenshot("parts-page");
        Assert.True(ItemsRenderer.Instance.IsRotating(page.currentBowIndex), "Only the shown bow turns.");
        Assert.NotEqual(yaw, root.LocalEulerAngles.Y);
        Assert.Equal(4, page.equipedComponentSlots.Count(slot => slot.ComponentButton is not null));
        // Position 1 is the top of the list and 0 its foot. Going to the foot takes the equipped
        // slots out of view, which is what makes them give up their cards.
        page.pageScroll!.VerticalPosition = 0;
        Run(1);
        Screenshot("parts-page-collection");
        Assert.False(
            page.equipedComponentSlots.Exists(slot => slot.ComponentButton is not null),
            "Slots out of view give their cards back."
        );
        Assert.Contains(
            page.CollectionSlots,
            slot => slot.CurrentComponent?.Name == "RiverreedQuiver" && slot.Owner.IsActive
        );
    }

    /// <summary>
    /// On the page's first view no text shows cut at the foot of the list, over the bottom bar: with the tip under
    /// the parts, and once it is tapped away.
    /// </summary>
    [IsolatedFact]
    public void NoTextShowsCutAtTheFootOfThePage()
    {
        Quiverhall.Game.App.DefinedProperties.TutorialMenuPassed.Value = true;
        var menu = OpenMenu();
        var page = menu.GetDartPage()!;
        Run(1);
        Screenshot("parts-page-foot");
        // Faults of both views are gathered before the assertion, so a failure in the first view
        // does not hide one in the second.
        var faults = CutTexts(page);
        Tap("Training info");
        Run(1);
        Assert.False(page.trainingInfo.IsActiveInScene);
        Screenshot("parts-page-foot-no-tip");
        faults.AddRange(CutTexts(page).Select(text => $"with the tip gone: {text}"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Finds labels that straddle the list's lower edge. With the foot at 100, a text from 90 to
    /// 120 is cut, while one from 60 to 90 is wholly out of view and does not count. One from 99.5
    /// to 120 passes, as a unit is allowed for rounding.
    /// </summary>
    static List<string> CutTexts(DartsPage page)
    {
        var view = CanvasGeometry.ScreenArea((RectObject)page.pageScroll!.Owner);
        return page
            .pageScroll.Owner.GetAllInChildren<Label>()
            .Where(label => !string.IsNullOrWhiteSpace(label.Text))
            .Select(label => (label.Text, Area: CanvasGeometry.ScreenArea((RectObject)label.Owner)))
            // The screen's height runs upwards: the list's foot is its least height.
            .Where(text => text.Area.Y < view.Y - 1 && text.Area.Max.Y > view.Y)
            .Select(text =>
                $"\"{text.Text}\" runs from {text.Area.Max.Y:0} down to {text.Area.Y:0}, past the list's foot at {view.Y:0}"
            )
            .ToList();
    }

    /// <summary>Each bow's tab turns its own bow on the stage, with the parts of a set of each rarity equipped.</summary>
    [IsolatedTheory]
    [InlineData("compoundBow tab", 0, new[] { "BluewaterRiser", "BluewaterSight", "BluewaterStabilizer" })]
    [InlineData("longBow tab", 1, new[] { "KingsyewLongbow", "KingsyewQuiver" })]
    [InlineData("shortBow tab", 2, new[] { "ViperShortbow", "ViperLimbs" })]
    public void EachBowsTabTurnsThatBow(string tab, int bowIndex, string[] parts)
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        foreach (string name in parts)
        {
            // Each part is owned before it is equipped, and equipped in the set of the bow under
            // test, not the one shown first. All of this comes before the menu opens, so the tab
            // has only to switch to it.
            Inventory.IncreaseComponentCount(Part(name), 1, "test");
            Inventory.EquipComponent(Part(name), bowIndex, logChange: false);
        }
        var page = OpenMenu().GetDartPage()!;
        Tap(tab);
        // Pictures a second apart catch the bow at several angles of its turn.
        for (int second = 0; second < 4; second++)
        {
            Run(1);
            Screenshot($"parts-page-{BowNames[bowIndex]}-{second + 1}s");
        }
        Assert.Equal(bowIndex, page.currentBowIndex);
        Assert.True(ItemsRenderer.Instance!.IsRotating(bowIndex), "The chosen bow turns.");
    }

    /// <summary>
    /// Indexed by the bow's index and used only to name the pictures.
    /// </summary>
    static readonly string[] BowNames = ["composite", "long", "short"];

    /// <summary>
    /// Runs on until the turning bow shows its side, its limbs' curve and string, to the stage's camera, as it does for
    /// most of its turn; edge on, a moment twice a turn, it is a thin upright line.
    /// </summary>
    void UntilTheBowShowsItsSide(int slot)
    {
        var renderer = ItemsRenderer.Instance!;
        var root = renderer.itemsRotation[slot];
        var eye = renderer.RenderCameras[slot].Owner;
        RunUntil(
            () =>
            {
                // Only the headings on the ground plane are compared, so a camera placed higher or
                // lower does not change the angle.
                var toEye = eye.Position - root.Position;
                float off =
                    MathF.Abs(MathF.Atan2(root.Right.X, root.Right.Z) - MathF.Atan2(toEye.X, toEye.Z))
                    * 180
                    / MathF.PI
                    % 180;
                // Folds the angle to between 0 and 90, since the bow shows a side whether its
                // right axis points to the camera or away from it. A difference of 160 becomes 20
                // and passes, 200 becomes 20 too, and 90 stays 90 and waits on.
                return MathF.Min(off, 180 - off) < 35;
            },
            limit: 5
        );
    }

    [IsolatedFact]
    public void AnUpgradeSpendsCardsAndCoinsRaisesTheStatisticsAndGivesExperience()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        var main = Part("HedgerowLongbow");
        Inventory.IncreaseComponentCount(main, 5, "test");
        // Adds the difference to 100, which may be negative, so that the purse holds exactly 100
        // whatever the profile began with.
        Core.Store.AddCurrency("coins", 100 - Core.Store.GetCurrencyCount("coins"));
        var leveling = Core.Require<Quiverhall.Game.Progression.LevelingController>();
        int experience = leveling.OverallProgress.Value;
        var stats = ComponentsConfig.Instance.GetStatsForComponent("LongBow", "MainPart");
        // Levels are stored from 0, so this is the statistic of a part not upgraded yet.
        int before = main.GetStatValue(stats[0], 0);
        var page = OpenMenu().GetDartPage()!;
        Run(1);

        // The upgrade is reached in three steps: the card raises the selected panel, the panel's
        // button opens the information window, and that window's button pays and opens the upgrade
        // modal. The button has the same name in both places, so each tap says where to look.
        Tap("ComponentButton", within: "Equipped slot 0");
        Run(0.5f);
        Assert.True(page.selectedPanel.IsOpen, $"card at {page.equipedComponentSlots[0].Owner.Position}");
        Screenshot("parts-selected-panel");
        Tap("Upgrade button", within: "Selected part");
        var info = WaitFor<ComponentInfoWindow>();
        Run(0.5f);
        Screenshot("parts-info-window");
        Tap("Upgrade button", within: "ComponentInfoWindow");
        var modal = WaitFor<ComponentUpgradeModal>();
        // Stops partway through the upgrade's show for a picture. The 3 seconds that follow let it
        // finish, which the check of InAnimation relies on.
        Run(1.2f);
        Screenshot("parts-upgrade-playing");
        Run(3);
        Screenshot("parts-upgrade-done");

        var owned = Inventory.GetOwnedComponent(main.Name)!;
        // The price is listed under the level being reached, 1, not under the level the part
        // leaves.
        var paid = ComponentsConfig.Instance.GetRarityLevel(main.Rarity, 1)!;
        Assert.Equal(1, owned.Level);
        // The count starts from 6 because the profile already owns one of this part before the 5
        // are added.
        Assert.Equal(6 - paid.cardsNeeded, owned.Count);
        Assert.Equal(100 - paid.softCurrencyNeeded, Core.Store.GetCurrencyCount("coins"));
        Assert.Equal(experience + paid.xpGain, leveling.OverallProgress.Value);
        Assert.False(modal.InAnimation);
        // The label must show the statistic at the new level, written with invariant digits so
        // that the machine's culture cannot change the expected text.
        Assert.Equal(
            main.GetStatValue(stats[0], 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            modal.componentInfo.firstStatValueLabel!.Text
        );
        Assert.True(main.GetStatValue(stats[0], 1) > before);
        // The card under the new level's title wears that level too, once it has flashed.
        Assert.Equal("2", modal.levelLabel!.Text.Where(char.IsAsciiDigit).Aggregate("", (text, digit) => text + digit));
        // The shown level is one more than the stored one, so stored level 1 reads "2".
        Assert.Equal("2", modal.simpleComponentInfo.levelLabel!.Text);
        Tap("continue button");
        RunUntil(() => modal.IsHidden);
        // Closing the upgrade returns to the information window, which stayed open beneath it.
        Assert.True(info.IsVisible);
    }

    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void TheBowItselfComesFirstInTheReadingDirection(string language)
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var page = OpenMenu().GetDartPage()!;
        Run(1);
        UntilTheBowShowsItsSide(page.currentBowIndex);
        Screenshot($"parts-page-{language}");
        // Measures where a slot's centre falls across the screen, so the order is judged by what
        // is seen and not by the slots' order in the list, which is the same in both languages.
        float Middle(int slot) =>
            CanvasGeometry.ScreenArea((RectObject)page.equipedComponentSlots[slot].Owner).Center.X;
        Assert.True(
            language == "Arabic" ? Middle(0) > Middle(3) : Middle(0) < Middle(3),
            $"The bow's slot stands at {Middle(0):0}, the last part's at {Middle(3):0}."
        );
        var card = page.equipedComponentSlots[0].ComponentButton;
        Assert.NotNull(card);
        // The card is placed apart from its slot, so it is checked too: the two centres must agree
        // to one decimal place.
        Assert.Equal(Middle(0), CanvasGeometry.ScreenArea((RectObject)card.Owner).Center.X, 1);
    }

    /// <summary>
    /// The cards of parts still to find keep their words inside the well of their frame, clear of its coloured rim: the
    /// arena that gives the part, on its chip, and the word that the part is not found yet; the chip hides none of the
    /// part's icon.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages), MemberType = typeof(GameGallery))]
    public void ACardStillToFindKeepsItsWordsInsideItsRim(string language)
    {
        // The frame's rim is 15 wide; letters keep clear of it by more than their own outline.
        const float Rim = 15,
            Letters = Rim + 9;
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var page = OpenMenu().GetDartPage()!;
        Run(1);
        // The parts still to find are in the collection lower down, and only a slot in view holds
        // a card to measure.
        page.pageScroll!.VerticalPosition = 0;
        Run(1.5f);
        Screenshot($"parts-to-find-{language}");
        var cards = page
            .CollectionSlots.Select(slot => slot.ComponentButton)
            .OfType<ComponentButton>()
            .Where(card => card.notFoundLabel.IsActiveInScene)
            .ToList();
        // Without this the loops below would pass with no card to check.
        Assert.NotEmpty(cards);
        var faults = new List<string>();
        // The chip along the card's top leaves the part's icon whole, but for a sliver of its clear margin.
        foreach (var card in cards)
        {
            var icon = CanvasGeometry.ScreenArea(card.iconImage!.Rect);
            var chip = CanvasGeometry.ScreenArea((RectObject)card.arenaLockedPanel);
            // The height shared by icon and chip is the lower of their tops less the higher of
            // their bottoms, and is negative when they are apart. An icon from 100 to 200 under a
            // chip from 190 to 230 has 10 hidden, over the 5 allowed.
            float hidden = Math.Min(icon.Max.Y, chip.Max.Y) - Math.Max(icon.Min.Y, chip.Min.Y);
            if (hidden > 0.05f * icon.Height)
            {
                faults.Add(
                    $"the chip \"{Sight.Plain(card.arenaLockedLabel.Text)}\" lies over {hidden:0} of its icon's {icon.Height:0}"
                );
                break;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        using var coverage = Coverage.Take();
        foreach (var card in cards)
        {
            var frame = CanvasGeometry.ScreenArea((RectObject)card.Owner);
            var chip = CanvasGeometry.ScreenArea((RectObject)card.arenaLockedPanel);
            // The chip may reach up to the rim, while the letters below must keep 9 more. On a
            // frame from 100 to 300 the chip has 115 to 285 and the letters 124 to 276.
            if (chip.Min.X < frame.Min.X + Rim || chip.Max.X > frame.Max.X - Rim)
                faults.Add(
                    $"the chip \"{Sight.Plain(card.arenaLockedLabel.Text)}\" spans {chip.Min.X:0}..{chip.Max.X:0}"
                );
            var word = card.notFoundLabel.Get<TextBlock>()!;
            // Measures the ink of the letters instead of the label's box, which may be wider than
            // its words. A word with no ink to measure is passed over.
            if (
                coverage.InkOf(word) is { } letters
                && (letters.Min.X < frame.Min.X + Letters || letters.Max.X > frame.Max.X - Letters)
            )
                faults.Add($"\"{Sight.Plain(word.Text)}\" spans {letters.Min.X:0}..{letters.Max.X:0}");
            if (faults.Count > 0)
            {
                // The heading goes in front of the faults found, and the loop ends, so the message
                // tells of one card only.
                faults.Insert(0, $"on the card {frame.Min.X:0}..{frame.Max.X:0}, whose rim is {Rim} wide:");
                break;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Opens the page with the long bow's main part ready to upgrade, and taps its card.</summary>
    DartsPage SelectTheBow()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        Inventory.IncreaseComponentCount(Part("HedgerowLongbow"), 5, "test");
        var page = OpenMenu().GetDartPage()!;
        Run(1);
        Tap("ComponentButton", within: "Equipped slot 0");
        Run(1);
        return page;
    }

    [IsolatedFact]
    public void TheUpgradeButtonShowsItsPriceAtAReadableSize()
    {
        var page = SelectTheBow();
        var price = Assert.IsAssignableFrom<Label>(page.selectedPanel.upgradeCostLabel);
        // The cheapest upgrade of the catalogue shows at full size; the dearest may shrink, but not under the
        // smallest size that any text takes.
        foreach (var (cost, least) in (ValueTuple<string, float>[])[("5", TypeScale.Body), ("16,000", 30)])
        {
            // Sets the price text by hand, so both lengths can be tried on one button without
            // finding parts that cost so much.
            price.SetTextDirectly(cost);
            Run(0.2f);
            Screenshot($"upgrade-button-{cost.Length}");
            // This is the size the layout settled on after any shrinking, so it tells what the
            // player reads and not what the label was given.
            Assert.True(
                price.Layout.Request.Size >= least,
                $"The price {cost} is drawn at {price.Layout.Request.Size} pixels."
            );
        }
    }

    [IsolatedFact]
    public void TheRaisedCardStaysOverItsSlotWhenThePageScrollsToIt()
    {
        var page = SelectTheBow();
        var slot = page.equipedComponentSlots[0];
        var held = page.selectedPanel.HeldButton;
        Assert.NotNull(held);
        // The list opens at position 1, so anything less proves that the tap scrolled it.
        // Otherwise the gap below would be measured on a page that had not moved.
        Assert.True(page.pageScroll!.VerticalPosition < 1, "The page scrolls the tapped card into view.");
        var gap = held.Owner.Position - slot.Owner.Position;
        Assert.True(gap.Length() < 2, $"The raised card is {gap} away from its slot.");
        page.pageScroll.VerticalPosition = 0.5f;
        Run(0.5f);
        gap = held.Owner.Position - slot.Owner.Position;
        // A scroll may also close the panel, and then the card need not follow its slot. Only a
        // panel still open must keep it within 2 units.
        Assert.True(!page.selectedPanel.IsOpen || gap.Length() < 2, $"After a scroll the card is {gap} away.");
    }

    [IsolatedFact]
    public void ATypeTabListsTheOwnedPartsOfThatTypeFirst()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        Inventory.IncreaseComponentCount(Part("YewwardenLongbow"), 1, "test");
        var page = OpenMenu().GetDartPage()!;
        page.SetTab(1);
        Run(2);
        var first = page.CollectionSlots[0];
        Assert.Equal("YewwardenLongbow", first.CurrentComponent?.Name);
        Assert.True(first.Owner.IsActive);
        // A slot's part and its card are separate, so naming the right part does not prove that a
        // card was put there. The message gives the slot's place and the pool's count to tell why
        // one is missing.
        Assert.True(first.ComponentButton is not null, $"{first.Owner.Position} pool {page.PooledButtons}");
    }

    [IsolatedFact]
    public void AnUpgradeShortOfCoinsOffersThemAndTheBadgeCountsWhatCanBeUpgraded()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        var main = Part("HedgerowLongbow");
        Inventory.IncreaseComponentCount(main, 5, "test");
        // Takes away whatever the profile holds, leaving exactly zero coins.
        Core.Store.AddCurrency("coins", -Core.Store.GetCurrencyCount("coins"));
        var menu = OpenMenu();
        var badge = menu.Owner.GetInChildren<UpgradableComponentsCount>(includeInactive: true);
        Assert.True(
            badge is not null,
            string.Join(
                ",",
                menu.Owner.Subtree()
                    .Where(n => n.Name.Contains("partsTab"))
                    .Select(n => n.Path + ":" + string.Join("/", n.Children.Select(c => c.Name)))
            )
        );
        Assert.False(badge.badge.IsActive, "Without coins nothing can be upgraded.");
        // With enough cards but only 3 coins the part is still too dear, so the badge must stay
        // off: having some coins is not enough.
        Core.Store.AddCurrency("coins", 3);
        Run(0.2f);
        Assert.False(badge.badge.IsActive);

        Tap("ComponentButton", within: "Equipped slot 0");
        Tap("Upgrade button", within: "Selected part");
        WaitFor<ComponentInfoWindow>();
        Tap("Upgrade button", within: "ComponentInfoWindow");
        var offer = WaitFor<Quiverhall.Game.Shop.OutOfSoftCurrencyModal>();
        Run(1);
        Screenshot("parts-upgrade-short-of-coins");
        // The offer opens in place of the upgrade, so the part must still be at level 0.
        Assert.Equal(0, Inventory.GetOwnedComponent(main.Name)!.Level);
        long gems = Core.Store.GetCurrencyCount("gems");
        Tap("exchange", within: "OutOfSoftCurrencyModal");
        RunUntil(() => offer.IsHidden);
        Assert.True(Core.Store.GetCurrencyCount("gems") < gems, "The exchange costs gems.");
        var card = Core.UI.RequireWindow<ComponentInfoWindow>().componentInfo;
        // The window behind the offer has to notice the new coins by itself: its price is white
        // once the exchange is done, with no reopening.
        Assert.Equal(Color.White, card.upgradeCostLabel!.Color);
        // The exchange only brings the coins. The upgrade has to be asked for again, and this time
        // it goes through.
        Tap("Upgrade button", within: "ComponentInfoWindow");
        WaitFor<ComponentUpgradeModal>();
        Assert.Equal(1, Inventory.GetOwnedComponent(main.Name)!.Level);

        Inventory.IncreaseComponentCount(main, 10, "test");
        Core.Store.AddCurrency("coins", 100);
        Run(0.2f);
        Assert.True(badge.badge.IsActive);
        // The badge counts parts, not levels or spare cards: one part that can be upgraded reads
        // "1".
        Assert.Equal("1", badge.countLabel!.Text);
    }

    [IsolatedFact]
    public void TheConfirmationClosesOnceItsItemIsBought()
    {
        OpenMenu();
        Core.Store.AddCurrency("gems", 50);
        var window = Core.UI.RequireWindow<ConfirmBuyWindow>();
        window.Show("gems_exchange4", UI.Menu.SpritesProvider.Instance?.currencySprites[0], new Vector2(220, 220));
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Screenshot("parts-confirm-buy");
        // Read after the 50 gems were added, so the difference of 4 at the end is the price of
        // this item alone.
        long gems = Core.Store.GetCurrencyCount("gems");
        Tap("ShopItem", within: "ConfirmBuyWindow");
        RunUntil(() => window.IsHidden);
        Assert.Equal(gems - 4, Core.Store.GetCurrencyCount("gems"));
    }

    /// <summary>
    /// The offer costs 180. With 200 gems it is bought and 20 remain, while with 50 the window for
    /// more gems opens asking for 130, and neither gems nor coins may change.
    /// </summary>
    [IsolatedTheory]
    [InlineData(200)]
    [InlineData(50)]
    public void AnOfferConfirmedForGemsIsBoughtOrSendsThePlayerForMore(int gems)
    {
        OpenMenu();
        // Sets the count outright instead of adding, since the shortfall checked below depends on
        // the exact number.
        Core.Store.SetCurrencyCount("gems", gems);
        long coins = Core.Store.GetCurrencyCount("coins");
        var window = Core.UI.RequireWindow<ConfirmBuyWindow>();
        // The weekend festival costs 180 gems and holds 3000 coins among its parts.
        window.ShowForOffer(new GameShopOffer.GameShopOfferData("weekend_festival"));
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Screenshot($"parts-confirm-offer-{gems}");
        Assert.True(window.hardCurrencyImage!.IsActiveInScene);
        Assert.False(window.softCurrencyImage!.IsActiveInScene);
        // An offer is shown without the shop item that the window uses for a single purchase, so
        // the tap that follows finds the button by its price.
        Assert.False(window.shopItem.Owner.IsActiveInScene);

        Tap("180");
        Run(1);
        if (gems >= 180)
        {
            RunUntil(() => window.IsHidden);
            Assert.Equal(gems - 180, Core.Store.GetCurrencyCount("gems"));
            Assert.Equal(coins + 3000, Core.Store.GetCurrencyCount("coins"));
        }
        else
        {
            var more = Core.UI.RequireWindow<Quiverhall.Game.Shop.OutOfHardCurrencyModal>();
            RunUntil(() => more.IsVisible);
            Assert.Equal(180 - gems, more.Needed);
            Assert.Equal(gems, Core.Store.GetCurrencyCount("gems"));
            Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
        }
    }

    [IsolatedFact]
    public void AnotherBowsTabBringsItsPartsIntoTheSlotsOneAfterAnother()
    {
        var menu = OpenMenu();
        var page = menu.GetDartPage()!;
        Tap("shortBow tab");
        // Checked straight after the tap: the page already counts as changing and has the new
        // index while the old cards are still leaving.
        Assert.True(page.IsChangingItem);
        Assert.Equal(2, page.CurrentIndex);
        Run(0.3f);
        // Reads the cards afresh at each call, since the slots may hold other cards once the
        // change is over. It needs a card in each slot.
        float[] Alphas() =>
            [.. page.equipedComponentSlots.Select(slot => slot.ComponentButton!.Owner.Get<CanvasGroup>()!.Alpha)];
        // The first slot's card has gone further than the last's.
        var midway = Alphas();
        // The old cards are fading out at this point, so the one that has gone further has the
        // lower alpha.
        Assert.True(midway[0] < midway[^1], string.Join(", ", midway));
        // A part cannot be picked while the cards change.
        Tap("ComponentButton", within: "Equipped slot 0");
        // The tap fell on a slot in the middle of the change, and it must be dropped, not kept
        // until the cards have settled.
        Assert.False(page.selectedPanel.IsOpen);

        RunUntil(() => !page.IsChangingItem, limit: 5);
        Run(0.5f);
        Screenshot("parts-bow-changed");
        Assert.All(Alphas(), alpha => Assert.Equal(1, alpha, 0.01f));
        var equipped = Inventory.EquippedItems.Value[2].components;
        // Slots and equipped names must agree place by place. A slot without a part counts as an
        // empty name, and names beyond the number of slots are left out.
        Assert.Equal(
            equipped.Take(page.equipedComponentSlots.Count),
            page.equipedComponentSlots.Select(slot => slot.CurrentComponent?.Name ?? "")
        );
    }
}
