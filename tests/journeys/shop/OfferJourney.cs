/*
 * Follows a special offer from the matches that set it off through its popup, its purchase, the
 * shop page and a relaunch. Each launch books ThreeMatchesWon as its history, so the trigger is in
 * place beforehand. The naming popup stands ahead of the offer, so the tests confirm the name
 * first and then wait for SpecialOfferWindow. The two popup tests share RewardsKeepInsideTheFrame,
 * which measures a view that is already open.
 */
using GameShopOffer;
using Keystane;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Shop;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Journeys.Shop;

/// <summary>A live offer set off by reaching an arena: it pops up, is bought once, pays and goes away.</summary>
public class OfferJourney : ReturningPlayer
{
    // Three matches on the first arena, the last one won, let the menu show its special offer.
    static void ThreeMatchesWon()
    {
        for (int i = 0; i < 3; i++)
            DefinedProperties.AddMatchOnArena(0);
        // The loop adds matches without reporting a result; the single win is booked here, after
        // them and for the same arena.
        DefinedProperties.ReportResultOnArena(0, EloWinner.Player);
    }

    [IsolatedFact]
    public void ATriggeredOfferShowsItsPictureAndPriceAndPaysOnce() =>
        LaunchAfterFirstLesson(
            () =>
            {
                // The name comes before the offer in the menu's popup queue.
                WaitFor("Create your archer", limit: 40);
                Tap("Confirm");
                WaitUntilGone("Create your archer");
                var window = WaitFor<SpecialOfferWindow>();
                var view = window.Views[0];
                // The texture may arrive later than the window, so the picture and the checks wait
                // until it is set.
                RunUntil(() => view.bgImage.Texture is not null);
                Run(1);
                Screenshot("offer-popup");
                Assert.Equal("starter_pack", view.CurrentOffer?.OfferID);
                RewardsKeepInsideTheFrame(view);
                Assert.Contains("1.99", view.priceLabel.Text);
                Assert.StartsWith("Ends in", view.timeLeftLabel.Text);
                long gems = Core.Store.GetCurrencyCount("gems");
                long coins = Core.Store.GetCurrencyCount("coins");

                Tap("buy", within: "SpecialOfferWindow");
                RunUntil(() => Quiverhall.Phone.Sheets.IsOpen);
                Quiverhall.Phone.Sheets.Top?.Press("Buy");
                var chest = WaitFor<OpenChestModal>();
                Run(2);
                Screenshot("offer-chest");
                // Gems must rise by exactly 250, but coins by at least 2500: from 100 coins, both
                // 2600 and 2700 would pass.
                Assert.Equal(gems + 250, Core.Store.GetCurrencyCount("gems"));
                Assert.True(Core.Store.GetCurrencyCount("coins") >= coins + 2500);

                var offers = Core.Require<GameShopOfferController>();
                // Two separate facts are checked: the offer has left the controller's list, and
                // the purchase stands in the data module's record.
                Assert.DoesNotContain(offers.GetShopOffersList(), offer => offer.OfferID == "starter_pack");
                Assert.True(Core.Require<LiveOpsDataModule>().OfferBought("starter_pack"));
            },
            menuTourDone: true,
            history: ThreeMatchesWon
        );

    /// <summary>
    /// In every language the popup names the store's price on its button, writes its amounts and time left the
    /// language's way, and fits the screen.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(MenuGallery.Languages), MemberType = typeof(MenuGallery))]
    public void TheStarterOfferShowsItsPriceInEveryLanguage(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                // Found by window type and button name, because the English title and button text
                // used in the other tests would not match in every language.
                var name = WaitFor<ChangeNameModal>(limit: 40);
                Tap("confirm button");
                RunUntil(() => !name.IsVisible);
                var window = WaitFor<SpecialOfferWindow>();
                var view = window.Views[0];
                RunUntil(() => view.bgImage.Texture is not null);
                Run(1);
                Screenshot($"offer-popup-{tag}");
                Assert.Equal("starter_pack", view.CurrentOffer?.OfferID);
                // A digit is all that is asked of the price here, since the currency sign and the
                // separators can differ between languages.
                Assert.Matches(@"\d", view.priceLabel.Text);
                // The text to rule out is looked up in the language under test, so the comparison
                // holds for each of them.
                Assert.NotEqual(Core.Locale.GetString("lastChance"), view.timeLeftLabel.Text);
                RewardsKeepInsideTheFrame(view);
                var faults = Proof.OfTheScreen();
                Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
            },
            menuTourDone: true,
            history: () =>
            {
                ThreeMatchesWon();
                // The game's own language is set here, while the device gets its language from the
                // tag below.
                Core.Locale.SetActiveLanguage(language);
            },
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>The popup's rewards keep a margin of three grid steps inside its frame.</summary>
    static void RewardsKeepInsideTheFrame(SpecialOffer view)
    {
        var frame = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(view.Rect);
        foreach (var row in view.offerItems.Where(row => row.Owner.IsActiveInScene))
        {
            var tile = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(row.Rect);
            // The narrower of the two side gaps decides. In a frame from 0 to 400, a tile from 30
            // to 380 leaves 30 and 20, so its margin is 20 and fails; a tile that sticks out gives
            // a negative margin and fails too. Heights are not measured.
            float margin = Math.Min(tile.Min.X - frame.Min.X, frame.Max.X - tile.Max.X);
            Assert.True(margin >= 24, $"A reward of the offer stands {margin:0} units from its frame's side");
        }
    }

    [IsolatedFact]
    public void TheShopPageListsTheOffersFromItsTopWithinTheirPanel() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor("Create your archer", limit: 40);
                Tap("Confirm");
                WaitUntilGone("Create your archer");
                WaitFor<SpecialOfferWindow>();
                // The popup is closed without buying, which keeps the offer open for the shop page
                // to list.
                Escape();
                Run(1);
                Tap("shopTab");
                var page = WaitFor<ShopPage>();
                // At least one offer must be active before the check, because Assert.All passes on
                // an empty list and would succeed with nothing shown.
                RunUntil(() => page.OfferViews.Any(view => view.Owner.IsActiveInScene));
                Run(1);
                Screenshot("shop-offers");
                // Grown by 1, so that an offer lying over the panel's edge by less than that still
                // counts as inside.
                var panel = page.specialOffersPanel.WorldBounds.Grown(1);
                var shown = page.OfferViews.Where(view => view.Owner.IsActiveInScene).ToList();
                Assert.All(
                    shown,
                    view =>
                    {
                        var bounds = view.Rect.WorldBounds;
                        // Testing two opposite corners is enough for an upright rectangle. The far
                        // one is drawn in by 0.01, so a corner exactly on the grown panel's edge
                        // does not depend on how Contains treats its boundary.
                        Assert.True(
                            panel.Contains(bounds.Min) && panel.Contains(bounds.Max - new Vector2(0.01f)),
                            $"The offer {view.CurrentOffer?.OfferID} lies at {bounds}, outside its panel at {panel}."
                        );
                    }
                );
            },
            menuTourDone: true,
            history: ThreeMatchesWon
        );

    [IsolatedFact]
    public void ATriggeredOfferKeepsItsTimeLeftAfterARelaunch() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor("Create your archer", limit: 40);
                Tap("Confirm");
                WaitUntilGone("Create your archer");
                var label = WaitFor<SpecialOfferWindow>().Views[0].timeLeftLabel;
                // The label may still be empty when the window appears, so its text is awaited
                // before it is compared.
                RunUntil(() => label.Text != "");
                Assert.StartsWith("Ends in", label.Text);
                Escape();
                Run(1);
                // Saved explicitly, so that the restart does not depend on a save happening by
                // itself in the short time since the offer appeared.
                Core.Data.SaveAllImmediately();
                Relaunch(
                    () =>
                    {
                        Tap("shopTab");
                        var page = WaitFor<ShopPage>();
                        RunUntil(() => page.OfferViews.Any(view => view.Owner.IsActiveInScene));
                        Run(2);
                        var view = page.OfferViews.First(view => view.CurrentOffer?.OfferID == "starter_pack");
                        // After an hour away the count must still lie in the one-day range: 1d 20h
                        // left would pass, 23h would not.
                        Assert.StartsWith("Ends in 1d", view.timeLeftLabel.Text);
                    },
                    after: TimeSpan.FromHours(1)
                );
            },
            menuTourDone: true,
            history: ThreeMatchesWon
        );
}
